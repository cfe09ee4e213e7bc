namespace Zendu.Tools.ArtBuilder;

/// <summary>Finds the repository root (the folder holding ZenduPuzzle.slnx) from where the tool runs.</summary>
public static class RepoPaths
{
    public const string Marker = "ZenduPuzzle.slnx";

    public static string FindRoot()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, Marker)))
                    return dir.FullName;
        }
        throw new DirectoryNotFoundException($"no {Marker} above {Directory.GetCurrentDirectory()}; pass --root");
    }
}
