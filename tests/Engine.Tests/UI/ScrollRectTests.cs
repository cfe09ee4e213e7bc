/*
 * Drives a horizontal scroll area through its normalized position and through scripted pointer
 * input, and reads the content's x offset back. The constructor builds the same tree for all
 * tests: content 900 wide in a view of 300, so the offset runs from 0 to -600 inside the edges. A
 * _host.Step() follows each press, move or release, so that a frame handles it before the next one
 * is scripted.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Input;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.Tests.UI;

public class ScrollRectTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ScriptedInputSource _input = new();
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;

    /// <summary>A 300-wide viewport at (100, 100) over three 300-wide pages.</summary>
    public ScrollRectTests()
    {
        Zendu.Engine.Input.Input.SetSource(_input);
        var canvas = UiTree.OverlayCanvas("Canvas");
        var viewport = UiTree.Image("viewport", canvas.Transform, 100, 100, 300, 200);
        viewport.GameObject.AddComponent<RectMask2D>();
        _content = UiTree.Box("content", viewport.Transform, 0, 0, 900, 200).Transform;
        _scroll = viewport.GameObject.AddComponent<ScrollRect>();
        _scroll.Content = _content;
        _scroll.Vertical = false;
        // With inertia off and movement clamped, the offset follows from the pointer alone and
        // tests can expect exact values.
        _scroll.Inertia = false;
        _scroll.MovementType = MovementType.Clamped;
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, -300f)]
    [InlineData(1f, -600f)]
    public void The_normalized_position_maps_to_the_content_offset(float normalized, float contentX)
    {
        _scroll.HorizontalNormalizedPosition = normalized;

        Assert.Equal(contentX, _content.AnchoredPosition.X, 3);
        Assert.Equal(normalized, _scroll.HorizontalNormalizedPosition, 4);
    }

    [Fact]
    public void Content_no_wider_than_the_view_reads_as_the_start()
    {
        // The content is now narrower than the view, so there is no scroll range to take a
        // fraction of and the position reads 0.
        _content.SizeDelta = new Vector2(200, 200);

        Assert.Equal(0f, _scroll.HorizontalNormalizedPosition);
    }

    [Fact]
    public void Dragging_moves_the_content_and_clamping_stops_it_at_the_edges()
    {
        var positions = new List<float>();
        _scroll.OnValueChanged.AddListener(p => positions.Add(p.X));
        _host.Step();

        // The drag starts where the pointer passes the threshold; the content follows from there.
        _input.PressPointer(new Vector2(365, 200));
        _host.Step();
        _input.MovePointer(new Vector2(350, 200));
        _host.Step();
        Assert.Equal(0f, _content.AnchoredPosition.X);
        // The drag began at 350, so the offset is 200 - 350 = -150, and 150 / 600 gives the 0.25
        // reported to the listener.
        _input.MovePointer(new Vector2(200, 200));
        _host.Step();
        Assert.Equal(-150f, _content.AnchoredPosition.X, 3);
        Assert.True(_scroll.IsDragging);

        _input.MovePointer(new Vector2(400, 200));
        _host.Step();
        _input.ReleasePointer();
        _host.Step();

        Assert.Equal(0f, _content.AnchoredPosition.X, 3);
        Assert.False(_scroll.IsDragging);
        // The listener hears only changes: the steps that left the offset at 0 add no entry.
        Assert.Equal(new[] { 0.25f, 0f }, positions);
    }

    [Fact]
    public void An_elastic_area_springs_back_inside_its_edges_after_release()
    {
        _scroll.MovementType = MovementType.Elastic;
        _host.Step();

        _input.PressPointer(new Vector2(135, 200));
        _host.Step();
        _input.MovePointer(new Vector2(150, 200));
        _host.Step();
        // The pointer travels 200 from where the drag began, and the elastic pull lets the content
        // follow by less than that.
        _input.MovePointer(new Vector2(350, 200));
        _host.Step();
        var pulled = _content.AnchoredPosition.X;
        Assert.InRange(pulled, 1f, 199f);

        _input.ReleasePointer();
        // Inertia is off, so the return comes from the elastic movement alone; 120 frames are
        // enough for it to settle.
        _host.Step(120);
        Assert.Equal(0f, _content.AnchoredPosition.X, 1);
    }
}
