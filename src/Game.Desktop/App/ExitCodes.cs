namespace Zendu.Desktop.App;

/// <summary>The program's exit codes.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    public const int Failure = 1;
    public const int Usage = 2;
    public const int NoDisplay = 3;

    /// <summary>The data folder is not a folder the game can save in (a file, unwritable, a store file that is a folder).</summary>
    public const int DataFolderUnusable = 4;

    /// <summary>Another copy of the game holds the data folder.</summary>
    public const int DataFolderInUse = 5;
}
