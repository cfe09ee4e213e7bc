using Zendu.Engine.Core;

namespace Zendu.Core.Singletons;

/// <summary>Keeps its object alive when scenes change.</summary>
public sealed class PersistAcrossScenes : Behaviour
{
    protected override void Awake() => DontDestroyOnLoad(GameObject);
}
