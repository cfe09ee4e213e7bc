using System.Numerics;
using Zendu.Engine.Core;

namespace Zendu.UI.Widgets;

/// <summary>Lays the children of its root out on a circle: child i turned by 360/n × i degrees and moved out along its own up direction.</summary>
public sealed class UGUICircle : Behaviour
{
    public RectTransform? root;
    public float radius;
    public bool isForward = true;

    /// <summary>The laid-out children, in order (set by <see cref="Refresh"/>).</summary>
    [NonSerialized] public List<RectTransform> objs = new();

    protected override void Start() => Refresh();

    public void Refresh()
    {
        var r = root ?? Transform;
        objs.Clear();
        var n = r.ChildCount;
        for (var i = 0; i < n; i++)
        {
            var child = r.GetChild(i);
            objs.Add(child);
            var degrees = 360f / n * i * (isForward ? 1f : -1f);
            child.LocalRotationZ = degrees;
            var a = (degrees + 90f) * MathF.PI / 180f;
            child.SetLocalPosition(new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
    }
}
