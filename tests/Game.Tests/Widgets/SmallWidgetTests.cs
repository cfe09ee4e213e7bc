/*
 * Drives small UI widgets on a HeadlessHost and checks what they do to the engine components next
 * to them. A test creates its own host first, builds the objects, sets the widget's fields, then
 * acts through a method call, a raised event or stepped frames. Where a widget has to find its
 * settings in place when it wakes, its object is made inactive, filled in and only then activated.
 * State is never shared between tests; MakeSprite is the one common helper.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Math;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using Zendu.UI.Widgets;

namespace Zendu.Game.Tests.Widgets;

public class SmallWidgetTests
{
    /// <summary>
    /// The rect spans the whole texture. The texture size is cut to whole pixels while the rect
    /// keeps the float, so pass whole numbers to keep the two equal.
    /// </summary>
    private static Sprite MakeSprite(string name, float w = 10, float h = 10) => new(name, new Texture(name, (int)w, (int)h, null), new Rect(0, 0, w, h));

    [Theory]
    [InlineData("on", "on")]
    [InlineData("off", "off")]
    [InlineData("missing", null)]
    public void StatuImage_shows_the_first_sprite_with_the_name(string name, string? shown)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Icon");
        var image = go.AddComponent<Image>();
        var statu = go.AddComponent<StatuImage>();
        // Two different sprites are both called "on". Comparing names cannot tell them apart, so
        // the last assertion compares references and only the first of the pair passes.
        statu.Sprites.AddRange([MakeSprite("on"), MakeSprite("off"), MakeSprite("on")]);

        statu.SetSprite(name);

        Assert.Equal(shown, image.OverrideSprite?.Name);
        if (shown is not null) Assert.Same(statu.Sprites.First(s => s.Name == shown), image.OverrideSprite);
    }

    [Fact]
    public void StatuImage_grey_uses_its_material_and_off_goes_back_to_none()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Icon");
        var image = go.AddComponent<Image>();
        var statu = go.AddComponent<StatuImage>();
        // The grey material is handed to the widget here, and the check is by reference:
        // SetGray(true) has to put this very instance on the image, not an equal one.
        statu.material = new Material(UIGray.ShaderName);

        statu.SetGray(true);
        Assert.Same(statu.material, image.Material);
        statu.SetGray(false);
        Assert.Null(image.Material);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ButtonSwitchSprite_sets_clickability_and_its_picture(bool enable)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Item");
        var image = go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        var sw = go.AddComponent<ButtonSwitchSprite>();
        sw.spriteOn = MakeSprite("on");
        sw.spriteOff = MakeSprite("off");
        // Starts in the opposite state, so the test fails if SetButtonEnable leaves the button
        // alone.
        button.Interactable = !enable;

        sw.SetButtonEnable(enable);

        Assert.Equal(enable, button.Interactable);
        Assert.Same(enable ? sw.spriteOn : sw.spriteOff, image.Sprite);
    }

    /// <summary>
    /// Half a second at 100 degrees per second is 50 degrees: 30 + 50 = 80 forward, 30 - 50 = -20
    /// backward.
    /// </summary>
    [Theory]
    [InlineData(true, 30f, 80f)]
    [InlineData(false, 30f, -20f)]
    public void AutoRotation_turns_100_degrees_per_second_from_where_it_started(bool forward, float start, float afterHalfSecond)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Spinner");
        go.Transform.LocalRotationZ = start;
        go.AddComponent<AutoRotation>().isForward = forward;
        host.Step();
        // The first step may already turn the object. If it turns by d, the reading here is 30 +
        // d, and taking (afterFirst - start) = d off the final angle leaves just the turn of the
        // next 30 frames.
        var afterFirst = go.Transform.WorldRotationZ;

        host.Step(30);

        Assert.Equal(afterHalfSecond, go.Transform.WorldRotationZ - (afterFirst - start), 2);
    }

    [Fact]
    public void ToggleTextColor_follows_the_toggle()
    {
        using var host = new HeadlessHost();
        var toggleGo = new GameObject("Toggle");
        var toggle = toggleGo.AddComponent<Toggle>();
        toggle.IsOn = false;
        var label = new GameObject("Label");
        // Kept inactive until the toggle and both colours are set, so that the component does not
        // wake with an empty toggle field.
        label.SetActive(false);
        var text = label.AddComponent<Text>();
        var ttc = label.AddComponent<ToggleTextColor>();
        ttc.toggle = toggle;
        ttc.normalColor = new Color(0.2f, 0.2f, 0.2f);
        ttc.selectedColor = new Color(1f, 0.5f, 0f);
        label.SetActive(true);

        toggle.IsOn = true;
        // No frame is stepped after the toggle changes, so the colour has to follow within the
        // IsOn setter's own notification and not in a later update.
        Assert.Equal(ttc.selectedColor, text.Color);
        toggle.IsOn = false;
        Assert.Equal(ttc.normalColor, text.Color);
    }

    [Fact]
    public void Panel_shows_with_its_toggle_and_a_hide_button_turns_the_toggle_off()
    {
        using var host = new HeadlessHost();
        var toggle = new GameObject("Show").AddComponent<Toggle>();
        toggle.IsOn = false;
        var close = new GameObject("Close").AddComponent<Button>();
        var content = new GameObject("Content");
        content.SetActive(false);
        var go = new GameObject("Panel");
        // The panel wakes only after its toggle, hide button and content are assigned. The toggle
        // and the button live on objects of their own, so they are active throughout.
        go.SetActive(false);
        var panel = go.AddComponent<Panel>();
        panel.showToggle = toggle;
        panel.hideButtons.Add(close);
        panel.content = content;
        go.SetActive(true);

        toggle.IsOn = true;
        Assert.True(content.ActiveSelf);
        // Raises the click directly, without a pointer. The close button must switch the toggle
        // off as well as hide the content, otherwise the toggle would stay on with nothing shown.
        close.OnClick.Invoke();
        Assert.False(toggle.IsOn);
        Assert.False(content.ActiveSelf);
    }

    /// <summary>
    /// Four children share 360 degrees, 90 each, starting from the top at (0, 100). Forward is
    /// counter-clockwise: child 1 turns by +90 to (-100, 0) and child 2 by 180 to (0, -100).
    /// Backward, child 1 turns by -90 to (100, 0).
    /// </summary>
    [Theory]
    [InlineData(true, 1, -100f, 0f)]
    [InlineData(false, 1, 100f, 0f)]
    [InlineData(true, 0, 0f, 100f)]
    [InlineData(true, 2, 0f, -100f)]
    public void UGUICircle_places_child_i_turned_by_its_share_of_the_circle(bool forward, int child, float x, float y)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Ring");
        go.SetActive(false);
        // The children have to exist before the ring is activated and stepped, since the test
        // expects them all to be gathered in objs.
        for (var i = 0; i < 4; i++) new GameObject("Dot" + i, go.Transform);
        var circle = go.AddComponent<UGUICircle>();
        circle.radius = 100f;
        circle.isForward = forward;
        go.SetActive(true);
        host.Step();

        var dot = go.Transform.GetChild(child);
        Assert.Equal(4, circle.objs.Count);
        Assert.Equal(x, dot.LocalPosition.X, 3);
        Assert.Equal(y, dot.LocalPosition.Y, 3);
        // Each child is also rotated by the same angle that placed it, so its own up direction
        // points away from the centre.
        Assert.Equal((forward ? 90f : -90f) * child, dot.LocalRotationZ, 3);
    }

    [Fact]
    public void TextSpacing_moves_each_character_of_a_line_by_its_place_times_the_spacing()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Label");
        go.Transform.SizeDelta = new Vector2(2000, 200);
        var text = go.AddComponent<Text>();
        // With wrapping off and a 2000 wide box the four letters stay on one line, so the place in
        // the line equals the glyph index.
        text.Wrap = false;
        text.Value = "ABCD";
        // Copies the positions before the spacing component is added; they are the baseline for
        // the comparison below.
        var plain = text.Mesh.Glyphs.ToArray().Select(g => g.X).ToArray();

        go.AddComponent<TextSpacing>().Spacing = 5f;
        var spaced = text.Mesh.Glyphs.ToArray().Select(g => g.X).ToArray();

        Assert.Equal(4, spaced.Length);
        // The first glyph stays put and the gaps add up: the shifts are 0, 5, 10 and 15.
        for (var k = 0; k < 4; k++) Assert.Equal(plain[k] + 5f * k, spaced[k], 3);
    }
}
