using Zendu.Audio;
using Zendu.Content;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.UI.Screens;

namespace Zendu.BootBench;

/// <summary>
/// A headless host showing the launch screen (the boot routine's object removed, so only the
/// screen runs), optionally with the board shake wobbling.
/// </summary>
public sealed class BootScene : IDisposable
{
    public BootScene(bool withShake)
    {
        Host = new HeadlessHost(rethrowExceptions: true);
        Host.Assets.Directory = Path.Combine(AppContext.BaseDirectory, "assets");
        Host.LoadFirstScene(GameContent.Install());
        EngineObject.DestroyImmediate(GameObject.Find("GameLaunch"));
        if (withShake) Shake = ShakeUtils.GetSingleton();
        Host.Step(10);
    }

    public HeadlessHost Host { get; }

    public ShakeUtils? Shake { get; }

    /// <summary>Starts a one-second count-up to <paramref name="percent"/> (one tween is made here, not per frame).</summary>
    public void Report(int percent) => LaunchView.SetProgress("bench", percent);

    public void Dispose() => Host.Dispose();
}
