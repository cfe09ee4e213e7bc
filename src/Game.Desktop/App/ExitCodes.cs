namespace Zendu.Desktop.App;

/// <summary>The program's exit codes.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    public const int Failure = 1;
    public const int Usage = 2;
    public const int NoDisplay = 3;
}
