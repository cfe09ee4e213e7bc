using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Input;
using Zendu.Engine.Tweening;

namespace Zendu.UI.Widgets;

/// <summary>Press feedback for a control: with <see cref="UIEffectType.Zoom"/> it shrinks while pressed and is back at its size on release.</summary>
public sealed class UIEffect : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float PressedScale = 0.8f;
    public const float PressDuration = 0.2f;
    public const float ReleaseDuration = 0.12f;

    public UIEffectType type = UIEffectType.None;

    [NonSerialized] private Vector3 initScale = Vector3.One;

    protected override void Start() => initScale = Transform.LocalScale;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (type != UIEffectType.Zoom) return;
        Transform.DoKill();
        Transform.DoScale(initScale * PressedScale, PressDuration);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (type != UIEffectType.Zoom) return;
        Transform.DoKill();
        Transform.DoScale(initScale, ReleaseDuration);
        // The size is right at once; the short tween only holds it there.
        Transform.LocalScale = initScale;
    }
}
