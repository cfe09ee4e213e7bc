using Zendu.Content;
using Zendu.Data.Prefs;

namespace Zendu.Desktop.Composition;

/// <summary>The game itself: its scenes and templates, with the command line's development switches applied.</summary>
public sealed class ZenduGameContent : IGameContent
{
    public void Configure() => GameContent.Configure();

    public string Install(GameStart start)
    {
        LocalGlobalSetting.IS_DEBUG_AUTO_RUNTIME = start.AutoPlay;
        GameContent.Seed = start.Seed;
        return GameContent.Install(start.SceneAfterBoot);
    }
}
