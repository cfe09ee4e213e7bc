using Zendu.Engine.Frame;

namespace Zendu.Desktop.Commands;

/// <summary>
/// `check-assets [--assets DIR]`: loads Data/GameConfig and Data/Lang the way the game does and
/// prints one JSON line; exit code 0 when both load, 1 when one does not, 2 for a bad command line.
/// </summary>
public static class CheckAssetsCommand
{
    public const string Name = "check-assets";

    public static int Run(string[] args)
    {
        string? assets = null;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--assets" && i + 1 < args.Length) assets = args[++i];
            else
            {
                Console.Error.WriteLine($"usage: {Name} [--assets DIR]");
                return 2;
            }
        }
        using var host = new HeadlessHost(rethrowExceptions: false);
        try
        {
            if (assets is not null) host.Assets.Directory = Path.GetFullPath(assets);
            var (json, ok) = AssetCheck.Run(host.Assets);
            Console.WriteLine(json);
            return ok ? 0 : 1;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoders answer for the files; this is the folder itself failing (unreadable, a bad path).
            Console.Error.WriteLine($"error: {Name}: {e.Message}");
            return 1;
        }
    }
}
