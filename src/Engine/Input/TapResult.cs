using Zendu.Engine.Core;

namespace Zendu.Engine.Input;

/// <summary>
/// What a programmatic tap reached: the object hit, and the object whose click handler took the
/// click (null when none did, or when that object's control is not interactable).
/// </summary>
public readonly record struct TapResult(GameObject? Hit, GameObject? Clicked)
{
    public bool DidClick => Clicked is not null;
}
