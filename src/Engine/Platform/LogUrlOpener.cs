using Zendu.Engine.Logging;

namespace Zendu.Engine.Platform;

/// <summary>The opener used until a platform installs its own: it only writes the address to the log.</summary>
public sealed class LogUrlOpener : IUrlOpener
{
    public void Open(Uri url) => Log.Info($"OpenURL: {url.AbsoluteUri}");
}
