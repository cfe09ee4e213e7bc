namespace Zendu.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("Zendu Puzzle: the desktop program is not assembled yet.");
        return 1;
    }
}
