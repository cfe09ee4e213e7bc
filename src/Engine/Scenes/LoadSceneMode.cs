namespace Zendu.Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>The new scene replaces every loaded scene (objects kept across loads stay).</summary>
    Single,
}
