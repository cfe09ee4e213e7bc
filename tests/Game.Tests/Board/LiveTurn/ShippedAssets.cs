/*
 * Gives tests the path of the shipped assets whatever directory they are run from, searching once,
 * when the class is first initialised.
 */
namespace Zendu.Game.Tests.Board.LiveTurn;

/// <summary>The repository's assets folder, found by walking up from the test binaries.</summary>
internal static class ShippedAssets
{
    public static string Directory { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            // Asking for sprites/bricks passes over an unrelated folder that is merely called
            // assets. The full name is needed because the property Directory hides the type.
            if (System.IO.Directory.Exists(Path.Combine(candidate, "sprites", "bricks"))) return candidate;
        }
        throw new DirectoryNotFoundException("The repository's assets folder was not found above " + AppContext.BaseDirectory);
    }
}
