using System.Diagnostics;
using Zendu.Engine.Platform;

namespace Zendu.Desktop.App;

/// <summary>
/// Opens web addresses in the user's browser (the engine has checked they are http or https).
/// The address travels as one argument of an argument list, never inside a command line a shell
/// would read, so nothing in it can run as a command.
/// </summary>
public sealed class SystemBrowserUrlOpener : IUrlOpener
{
    public void Open(Uri url)
    {
        using var _ = Process.Start(StartInfo(url));
    }

    /// <summary>How the address is handed on here: xdg-open (Linux), open (macOS), the shell's URL handler (Windows).</summary>
    public static ProcessStartInfo StartInfo(Uri url)
    {
        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            start.FileName = "rundll32.exe";
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        }
        start.ArgumentList.Add(url.AbsoluteUri);
        return start;
    }
}
