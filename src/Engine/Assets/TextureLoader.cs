using Zendu.Engine.IO;
using Zendu.Engine.Rendering;

namespace Zendu.Engine.Assets;

/// <summary>Textures from PNG files; only the size is read here, the backend decodes the pixels.</summary>
internal sealed class TextureLoader : IAssetLoader
{
    private static readonly string[] s_extensions = [".png"];

    public Type Kind => typeof(Texture);
    public IReadOnlyList<string> Extensions => s_extensions;

    public object Load(string resourcePath, string filePath)
    {
        var info = PngInfo.Read(filePath);
        return new Texture(Path.GetFileName(resourcePath), info.Width, info.Height, filePath);
    }
}
