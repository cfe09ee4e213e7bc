/*
 * Reports on the files an AssetWriter has recorded, as a text listing and as one image of the
 * pictures. Print and WriteSheet are independent, but both read writer.Written, so a file recorded
 * after the call is missing from the result. Print also asks the writer for strays, judged against
 * the folders its caller names.
 */
using System.Globalization;
using Zendu.Tools.ArtBuilder.Imaging;

namespace Zendu.Tools.ArtBuilder;

/// <summary>The end-of-build listing: each file with its size, totals per folder, and strays.</summary>
public static class Summary
{
    public static void Print(AssetWriter writer, TextWriter output, params string[] builtFolders)
    {
        var inv = CultureInfo.InvariantCulture;
        // Ordinal order and the invariant culture keep the listing the same on every machine: a
        // size of 12345 prints as "12,345", padded to nine columns.
        foreach (var file in writer.Written.OrderBy(w => w.RelativePath, StringComparer.Ordinal))
            output.WriteLine(string.Format(inv, "{0,9:N0}  {1}{2}", file.Size, file.RelativePath, file.Changed ? "  (changed)" : ""));
        // The group is the first path segment, so "ui/icons/a.png" counts towards "ui"; this
        // relies on RelativePath using forward slashes.
        foreach (var group in writer.Written.GroupBy(w => w.RelativePath.Split('/')[0]).OrderBy(g => g.Key, StringComparer.Ordinal))
            output.WriteLine(string.Format(inv, "{0,9:N0}  total {1}/ ({2} files)", group.Sum(w => w.Size), group.Key, group.Count()));
        output.WriteLine(string.Format(inv, "{0,9:N0}  total, {1} files, {2} changed",
            writer.Written.Sum(w => w.Size), writer.Written.Count, writer.Written.Count(w => w.Changed)));
        foreach (var stray in writer.Strays(builtFolders))
            output.WriteLine($"warning: {stray} was not made by this build");
    }

    /// <summary>Bricks first, then the rest of the pictures, in one review sheet.</summary>
    public static void WriteSheet(AssetWriter writer, string path)
    {
        // Bricks get rank 0 and everything else rank 1. Within a rank, digit runs are padded to
        // four places because ordinal order compares character by character: "brick_0002" precedes
        // "brick_0010".
        var pngs = writer.Written
            .Where(w => w.RelativePath.EndsWith(".png", StringComparison.Ordinal))
            .OrderBy(w => w.RelativePath.Contains("/bricks/brick_", StringComparison.Ordinal) ? 0 : 1)
            .ThenBy(w => NaturalKey(w.RelativePath), StringComparer.Ordinal)
            .Select(w => (Path.GetFileNameWithoutExtension(w.RelativePath), w.FullPath))
            .ToList();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, new ContactSheet(200, 8).Render(pngs));
        Console.WriteLine($"contact sheet: {path}");
    }

    /// <summary>Pads numbers in a name so brick_2 sorts before brick_10.</summary>
    private static string NaturalKey(string name) =>
        System.Text.RegularExpressions.Regex.Replace(name, @"\d+", m => m.Value.PadLeft(4, '0'));
}
