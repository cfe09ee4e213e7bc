using Zendu.Engine.Core;

namespace Zendu.Core.Singletons;

/// <summary>
/// Keeps its object alive when scenes change. Only an object at the root of its tree is kept: a
/// marker on an object inside a scene's tree (a scene singleton placed in the scene, such as the
/// merge burst's manager on the board's canvas) leaves that tree to its scene, because keeping it
/// would carry the whole scene, board and all, into every later scene.
/// </summary>
public sealed class PersistAcrossScenes : Behaviour
{
    protected override void Awake()
    {
        if (GameObject.Transform.Parent is null) DontDestroyOnLoad(GameObject);
    }
}
