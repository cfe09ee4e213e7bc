using Zendu.Ads.Bridge;
using Zendu.Content;
using Zendu.Desktop.Options;

namespace Zendu.Desktop.Composition;

/// <summary>The game itself: its scenes and templates, with the command line's development switches applied.</summary>
public sealed class ZenduGameContent : IGameContent
{
    public void Configure() => GameContent.Configure();

    public string Install(GameStart start)
    {
        // The session auto-player taps and answers by itself; the board's own debug switch stays as the boot left it.
        GameContent.AutoPlay = start.AutoPlay;
        GameContent.Seed = start.Seed;
        GameContent.AdBackend = start.Ads == AdsMode.Off ? DesktopAdBackend.Off : DesktopAdBackend.Simulated;
        return GameContent.Install(start.SceneAfterBoot);
    }
}
