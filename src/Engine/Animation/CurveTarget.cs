/*
 * Binds one animation curve to the object and component it drives, so that each write skips the
 * path and component lookups. Resolve must run first, and IsLive must be true before Write, which
 * uses Object without a null check. A path that finds nothing leaves all three fields null.
 */
using Zendu.Engine.Core;
using Zendu.Engine.Tweening;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.Animation;

/// <summary>What one curve of a clip writes to on one animator: resolved from its path when a state is entered.</summary>
internal struct CurveTarget
{
    public GameObject? Object;
    public Graphic? Graphic;
    public IAlphaTarget? Alpha;

    public readonly bool IsLive => Object is not null && !Object.IsDestroyed;

    public void Resolve(RectTransform root, AnimationClipCurve curve)
    {
        var t = curve.Path.Length == 0 ? root : root.Find(curve.Path);
        Object = t?.GameObject;
        // The range pattern relies on ColorR to ColorA standing together in the enum. Object is
        // null for an unresolved path, which leaves the component null too.
        Graphic = curve.Property is >= AnimatedProperty.ColorR and <= AnimatedProperty.ColorA ? Object?.GetComponent<Graphic>() : null;
        Alpha = curve.Property == AnimatedProperty.Alpha ? Object?.GetComponent<IAlphaTarget>() : null;
    }

    public readonly void Write(AnimatedProperty property, float value)
    {
        var rt = Object!.Transform;
        switch (property)
        {
            // One component is replaced and the whole vector set back, so an X curve and a Y curve
            // on the same object keep each other's values.
            case AnimatedProperty.AnchoredPositionX: { var p = rt.AnchoredPosition3D; p.X = value; rt.AnchoredPosition3D = p; break; }
            case AnimatedProperty.AnchoredPositionY: { var p = rt.AnchoredPosition3D; p.Y = value; rt.AnchoredPosition3D = p; break; }
            case AnimatedProperty.ScaleX: { var s = rt.LocalScale; s.X = value; rt.LocalScale = s; break; }
            case AnimatedProperty.ScaleY: { var s = rt.LocalScale; s.Y = value; rt.LocalScale = s; break; }
            case AnimatedProperty.ScaleZ: { var s = rt.LocalScale; s.Z = value; rt.LocalScale = s; break; }
            case AnimatedProperty.RotationZ: rt.LocalRotationZ = value; break;
            case AnimatedProperty.Alpha: if (Alpha is not null) Alpha.Alpha = value; break;
            case AnimatedProperty.ColorR: if (Graphic is not null) Graphic.Color = Graphic.Color with { r = value }; break;
            case AnimatedProperty.ColorG: if (Graphic is not null) Graphic.Color = Graphic.Color with { g = value }; break;
            case AnimatedProperty.ColorB: if (Graphic is not null) Graphic.Color = Graphic.Color with { b = value }; break;
            case AnimatedProperty.ColorA: if (Graphic is not null) Graphic.Color = Graphic.Color with { a = value }; break;
            // Curve values are floats, so 0.5 is the switch point: 0.5 turns the object on and
            // 0.49 turns it off.
            case AnimatedProperty.Active: Object.SetActive(value >= 0.5f); break;
        }
    }
}
