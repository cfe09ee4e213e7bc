using System.Text;

namespace Zendu.Tools.ArtBuilder.Imaging;

/// <summary>
/// Writes generated files under the assets folder and remembers each one (path and size) for the
/// summary and the contact sheet. Files are only rewritten when their bytes change, so a rebuild
/// with no recipe change leaves git clean.
/// </summary>
public sealed class AssetWriter(string assetsRoot)
{
    private readonly List<WrittenAsset> _written = [];

    public string Root { get; } = assetsRoot;
    public IReadOnlyList<WrittenAsset> Written => _written;

    public void Png(string relativePath, Picture picture) => Bytes(relativePath, picture.EncodePng());

    /// <summary>A nine-slice sprite: the PNG plus its "&lt;name&gt;.atlas.json" sidecar holding the border.</summary>
    public void NineSlicePng(string relativePath, Picture picture, NineSliceBorder border)
    {
        Png(relativePath, picture);
        Text(Path.ChangeExtension(relativePath, null) + ".atlas.json", border.ToJson() + "\n");
    }

    public void Text(string relativePath, string text) => Bytes(relativePath, Encoding.UTF8.GetBytes(text));

    public void Bytes(string relativePath, byte[] bytes)
    {
        var full = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var changed = !File.Exists(full) || !File.ReadAllBytes(full).AsSpan().SequenceEqual(bytes);
        if (changed)
            File.WriteAllBytes(full, bytes);
        _written.Add(new WrittenAsset(relativePath.Replace('\\', '/'), full, bytes.LongLength, changed));
    }

    /// <summary>Files in the given asset folders that this run did not produce.</summary>
    public IEnumerable<string> Strays(params string[] folders)
    {
        var made = _written.Select(w => Path.GetFullPath(w.FullPath)).ToHashSet(StringComparer.Ordinal);
        foreach (var folder in folders)
        {
            var dir = Path.Combine(Root, folder);
            if (!Directory.Exists(dir))
                continue;
            foreach (var file in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories))
                if (!made.Contains(Path.GetFullPath(file)))
                    yield return Path.GetRelativePath(Root, file);
        }
    }
}
