namespace Zendu.Tools.ArtBuilder.Imaging;

/// <summary>Slicing border in pixels, written in the order the engine reads it: left, bottom, right, top.</summary>
public readonly record struct NineSliceBorder(int Left, int Bottom, int Right, int Top)
{
    public static NineSliceBorder All(int px) => new(px, px, px, px);

    public string ToJson() => $"{{\"border\":[{Left},{Bottom},{Right},{Top}]}}";
}
