namespace Zendu.UI.Framework;

/// <summary>Opens the loading cover that hides a scene change.</summary>
public sealed class SceneLoadingContext : BaseContext
{
    public SceneLoadingContext() : base(UIType.SceneLoadingView) { }
}
