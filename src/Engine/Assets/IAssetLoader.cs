namespace Zendu.Engine.Assets;

/// <summary>Reads one kind of asset from the files under the assets folder.</summary>
public interface IAssetLoader
{
    /// <summary>The asset type this loader makes (TextAsset, Texture, AudioClip ...).</summary>
    Type Kind { get; }

    /// <summary>File extensions tried in order after the resource path, each with its dot.</summary>
    IReadOnlyList<string> Extensions { get; }

    object Load(string resourcePath, string filePath);
}
