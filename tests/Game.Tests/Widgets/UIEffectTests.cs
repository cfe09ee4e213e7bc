/*
 * Tests the press effect by calling its pointer handlers directly and reading the object's scale
 * between stepped frames.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Input;
using Zendu.UI.Widgets;

namespace Zendu.Game.Tests.Widgets;

public class UIEffectTests
{
    [Theory]
    [InlineData(UIEffectType.Zoom, 1.6f)]
    [InlineData(UIEffectType.None, 2f)]
    public void A_zoom_control_shrinks_while_pressed_and_is_back_at_once_on_release(UIEffectType type, float pressedScale)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Button");
        // A start scale other than 1 shows that the zoom is relative: 2 x 0.8 = 1.6.
        go.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var effect = go.AddComponent<UIEffect>();
        effect.type = type;
        host.Step();
        var e = new PointerEventData();

        effect.OnPointerDown(e);
        host.StepSeconds(0.3f);
        Assert.Equal(pressedScale, go.Transform.LocalScale.X, 3);

        effect.OnPointerUp(e);
        Assert.Equal(2f, go.Transform.LocalScale.X, 3);
        // Stepping on after the release catches a leftover animation that would move the scale
        // again.
        host.StepSeconds(0.2f);
        Assert.Equal(2f, go.Transform.LocalScale.X, 3);
    }
}
