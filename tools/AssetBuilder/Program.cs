// Rebuilds the generated data files from their readable sources:
//
//     dotnet run --project tools/AssetBuilder -- data           writes assets/Data/Lang.bytes and assets/Data/GameConfig.bytes
//     dotnet run --project tools/AssetBuilder -- data --check   exits 1 when the committed files differ from the sources
//
// Sources: assets-src/lang/texts.json (key → text per language) and assets-src/config/GameConfig.json
// (the constants and the rings). Both outputs are zlib streams: an XML property list of language →
// key → text, and a protocol-buffers GameConfigAll record. Each output is decoded again with the
// game's own loader before it is written. Run from anywhere inside the repository (or pass --root DIR).

namespace Zendu.Tools.AssetBuilder;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] != "data")
        {
            Console.Error.WriteLine("usage: AssetBuilder data [--check] [--root DIR]");
            return 2;
        }
        var check = args.Contains("--check");
        var rootIndex = Array.IndexOf(args, "--root");
        var root = rootIndex >= 0 && rootIndex + 1 < args.Length ? Path.GetFullPath(args[rootIndex + 1]) : RepoRoot.Find();
        // The game's JSON reader keeps its caches per engine host.
        using var host = new Zendu.Engine.Frame.HeadlessHost();
        try
        {
            var outputs = new[]
            {
                (Path.Combine(root, "assets", "Data", "Lang.bytes"), LangBuilder.Build(Path.Combine(root, "assets-src", "lang", "texts.json"))),
                (Path.Combine(root, "assets", "Data", "GameConfig.bytes"), ConfigBuilder.Build(Path.Combine(root, "assets-src", "config", "GameConfig.json"))),
            };
            var stale = 0;
            foreach (var (path, bytes) in outputs)
            {
                var rel = Path.GetRelativePath(root, path);
                if (check)
                {
                    var same = File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes);
                    if (!same) stale++;
                    Console.WriteLine($"{rel}: {(same ? "up to date" : "differs from its source")}");
                }
                else
                {
                    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                    File.WriteAllBytes(path, bytes);
                    Console.WriteLine($"{rel}: {bytes.Length} bytes");
                }
            }
            return stale == 0 ? 0 : 1;
        }
        catch (SourceException e)
        {
            Console.Error.WriteLine("error: " + e.Message);
            return 1;
        }
    }
}
