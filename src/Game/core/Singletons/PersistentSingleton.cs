using Zendu.Engine.Core;
using Zendu.Engine.Frame;

namespace Zendu.Core.Singletons;

/// <summary>
/// A component singleton whose object outlives scene changes. The first instance created wins;
/// later duplicates destroy their own object. After the quit notification no new instance is made.
/// </summary>
public abstract class PersistentSingleton<T> : Behaviour where T : PersistentSingleton<T>
{
    private static readonly HostLocal<T?> s_instance = new();
    private static readonly HostLocal<bool> s_isQuit = new();
    private static readonly object s_lock_instance = new();

    private static T? instance { get => s_instance.Value; set => s_instance.Value = value; }
    private static bool isQuit { get => s_isQuit.Value; set => s_isQuit.Value = value; }

    public static T? Instance
    {
        get
        {
            if (IsAlive(instance)) return instance;
            if (IsQuitting) return null;
            lock (s_lock_instance)
            {
                var found = FindObjectOfType<T>();
                if (found is null)
                {
                    var go = new GameObject(typeof(T).Name);
                    found = go.AddComponent<T>();
                    if (go.GetComponent<PersistAcrossScenes>() is null) go.AddComponent<PersistAcrossScenes>();
                }
                instance = found;
            }
            return instance;
        }
    }

    public static T? GetInstance() => Instance;

    public static T? GetSingleton() => Instance;

    /// <summary>
    /// True once the quit notification has reached the instance, or the host is quitting (which
    /// also covers types whose instance did not exist to hear the notification).
    /// </summary>
    protected static bool IsQuitting => EngineHost.HasCurrent && (isQuit || EngineHost.Current.IsQuitting);

    protected override void Awake()
    {
        if (IsQuitting) return;
        if (!IsAlive(instance))
        {
            if (GameObject.GetComponent<PersistAcrossScenes>() is null) GameObject.AddComponent<PersistAcrossScenes>();
            instance = (T)this;
            onAwake();
        }
        else if (instance != this)
        {
            Destroy(GameObject);
        }
        else
        {
            onAwake();
        }
    }

    protected override void OnApplicationQuit() => isQuit = true;

    /// <summary>A subclass's own set-up, run once when this component becomes the instance.</summary>
    public virtual void Initialize() { }

    /// <summary>The subclass's creation hook; runs only on the instance that is kept.</summary>
#pragma warning disable IDE1006
    protected virtual void onAwake() { }
#pragma warning restore IDE1006
}
