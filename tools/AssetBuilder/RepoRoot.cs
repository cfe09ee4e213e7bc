namespace Zendu.Tools.AssetBuilder;

/// <summary>Finds the repository root: the nearest folder upwards holding the solution file.</summary>
public static class RepoRoot
{
    public static string Find()
    {
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "ZenduPuzzle.slnx"))) return dir.FullName;
        throw new SourceException("not inside the repository (no ZenduPuzzle.slnx above the current folder); pass --root DIR");
    }
}
