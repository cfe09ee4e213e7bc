using Zendu.Engine.Core;

namespace Zendu.Core.Extensions;

/// <summary>Child management on transforms.</summary>
public static class TransformExtension
{
    public static T GetOrAddComponent<T>(this RectTransform transform) where T : Component
        => transform.GameObject.GetOrAddComponent<T>();

    /// <summary>
    /// A copy of <paramref name="template"/> under <paramref name="trans"/>, keeping the template's
    /// local layout, renamed to <paramref name="name"/> when one is given.
    /// </summary>
    public static RectTransform AddChildFromTemplate(this RectTransform trans, GameObject template, string? name = null)
    {
        var copy = EngineObject.Instantiate(template, trans, worldPositionStays: false);
        if (!string.IsNullOrEmpty(name)) copy.Name = name;
        return copy.Transform;
    }

    /// <summary>Destroys every child object (at the end of the frame).</summary>
    public static void DestroyChildren(this RectTransform trans)
    {
        for (var i = trans.ChildCount - 1; i >= 0; i--) EngineObject.Destroy(trans.GetChild(i).GameObject);
    }
}
