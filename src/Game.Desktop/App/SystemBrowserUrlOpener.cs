using System.Diagnostics;
using Zendu.Engine.Platform;

namespace Zendu.Desktop.App;

/// <summary>Opens web addresses in the user's browser (the engine has checked they are http or https).</summary>
internal sealed class SystemBrowserUrlOpener : IUrlOpener
{
    public void Open(Uri url)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(url.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", url.AbsoluteUri) { UseShellExecute = false };
        using var _ = Process.Start(start);
    }
}
