namespace Zendu.Engine.Assets;

/// <summary>
/// Makes assets whose path is not one file, such as a named sprite inside an atlas picture. The
/// store asks resolvers of the requested kind when no loader found a file for the path.
/// </summary>
public interface IAssetResolver
{
    Type Kind { get; }

    /// <summary>The asset at <paramref name="path"/>, or null when this resolver has nothing there.</summary>
    object? Resolve(AssetStore store, string path);

    /// <summary>Every asset of this kind under <paramref name="path"/> (the sprites of an atlas); empty when none.</summary>
    IReadOnlyList<object> ResolveAll(AssetStore store, string path);
}
