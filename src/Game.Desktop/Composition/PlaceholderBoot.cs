using Zendu.Engine.Core;
using Zendu.Engine.Logging;
using Zendu.Engine.Scenes;
using Zendu.Engine.Timing;

namespace Zendu.Desktop.Composition;

/// <summary>Holds the launch screen for <see cref="Seconds"/> of game time, then opens the next scene.</summary>
public sealed class PlaceholderBoot : Behaviour
{
    public const float Seconds = 1.5f;

    public string NextScene { get; set; } = LaunchPlaceholderContent.GameScene;

    protected override void Update()
    {
        if (Time.TimeSinceSceneLoad < Seconds) return;
        Enabled = false;
        Log.Info($"Boot done, opening {NextScene}");
        SceneManager.LoadScene(NextScene);
    }
}
