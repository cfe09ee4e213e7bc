namespace Zendu.Engine.Scenes;

/// <summary>
/// An asynchronous scene load. Progress reaches 0.9 when the scene is ready; it then waits while
/// <see cref="AllowSceneActivation"/> is false, and activates at the end of a frame once allowed.
/// </summary>
public sealed class SceneLoadOperation
{
    public const float ReadyProgress = 0.9f;

    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    /// <summary>True when the scene name was unknown; the operation is then done and nothing changed.</summary>
    public bool Failed { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Raised once, when the operation is done.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void Complete(bool failed)
    {
        Failed = failed;
        Progress = failed ? Progress : 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
