/*
 * Loads a file's bytes whole as a TextAsset named by its full resource path; .bytes is tried
 * before .txt, .json and .xml.
 */
namespace Zendu.Engine.Assets;

internal sealed class TextAssetLoader : IAssetLoader
{
    private static readonly string[] s_extensions = [".bytes", ".txt", ".json", ".xml"];

    public Type Kind => typeof(TextAsset);
    public IReadOnlyList<string> Extensions => s_extensions;

    public object Load(string resourcePath, string filePath) => new TextAsset(resourcePath, File.ReadAllBytes(filePath));
}
