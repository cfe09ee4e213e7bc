using Zendu.Data.Prefs;
using Zendu.Engine.Scenes;

namespace Zendu.Content.Scenes;

/// <summary>
/// The "Home" scene. The home screen is a view under the UI root kept from the launch scene, so the
/// scene itself holds nothing of its own (no canvas root, no camera).
/// </summary>
public sealed class HomeScene : ISceneBuilder
{
    public const string SceneName = LocalGlobalSetting.SCENE_HOME;

    public string Name => SceneName;

    public void Build(Scene scene) { }
}
