using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Math;
using Zendu.Engine.Particles;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.Rendering;

/// <summary>
/// Turns the graphics of one canvas walk into draw commands. Graphics call back into it with
/// local quads; it maps them to reference points, culls what lies outside the screen or the
/// current clip, applies the fade alpha, and appends to the frame's list.
/// A builder that repeats copies the commands of a subtree that did not change since the last
/// build from that build's list instead of walking it: nothing in it was stamped since, the
/// objects above it were entered with the same state (their own drawing did not change either,
/// or the whole subtree below them is walked), and its unit's root was entered as before.
/// </summary>
internal sealed class DrawListBuilder(bool repeats) : UIVisitor
{
    private DrawList _list = null!;
    private DrawList? _previous;
    private int _build;
    private Rect _screen;
    private GameObject? _unitRoot;
    private Canvas? _unitCanvas;
    // The object whose subtree is being walked whole, if any.
    private GameObject? _fresh;

    public override bool SkipsTransparent => true;

    /// <summary>Starts build <paramref name="build"/> into <paramref name="list"/>; with <paramref name="previous"/> (the last build's list) unchanged subtrees are copied from it.</summary>
    public void Begin(DrawList list, DrawList? previous, int build, Vector2 screen)
    {
        _list = list;
        _previous = previous;
        _build = build;
        _screen = new Rect(0f, 0f, screen.X, screen.Y);
        _copyFirst = _copyEnd = 0;
    }

    /// <summary>The walk of the canvas unit <paramref name="u"/> follows.</summary>
    public void BeginUnit(in SortUnit u)
    {
        _unitRoot = u.Object;
        _unitCanvas = u.Canvas;
        _fresh = null;
    }

    public override bool TryRepeat(GameObject go)
    {
        if (!repeats || _fresh is not null || _previous is null || go.drawnIn != _build - 1 || go.drawChangedTree >= _build) return false;
        var first = Count;
        var length = go.drawnEnd - go.drawnFirst;
        // Subtrees that follow each other in the last list go over in one copy.
        if (_copyEnd != go.drawnFirst)
        {
            FlushCopy();
            _copyFirst = go.drawnFirst;
        }
        _copyEnd = go.drawnEnd;
        go.drawnFirst = first;
        go.drawnEnd = first + length;
        go.drawnIn = _build;
        return true;
    }

    public override int BeginSubtree(GameObject go, in UINode node)
    {
        if (!repeats) return 0;
        if (go == _unitRoot)
        {
            // The root's state comes from outside the tree (screen, camera, scaler): compare it.
            var canvas = _unitCanvas!;
            var same = canvas.drawnEntryIn == _build - 1 && canvas.drawnEntry.SameAs(node);
            canvas.drawnEntry = node;
            canvas.drawnEntryIn = _build;
            if (!same || _previous is null) _fresh = go;
        }
        if (_fresh is null && go.drawChangedSelf >= _build) _fresh = go;
        return Count;
    }

    public override void EndSubtree(GameObject go, int begun)
    {
        if (!repeats) return;
        if (_fresh == go) _fresh = null;
        // A unit's root draws in its own place in the frame, never inside another unit's walk.
        if (go == _unitRoot)
        {
            go.drawnIn = -1;
            return;
        }
        go.drawnFirst = begun;
        go.drawnEnd = Count;
        go.drawnIn = _build;
    }

    /// <summary>The build is done: the last copied commands go into the list.</summary>
    public void End() => FlushCopy();

    // Commands of the last list waiting to be copied, and the list's length once they are.
    private int _copyFirst, _copyEnd;

    private int Count => _list.Count + (_copyEnd - _copyFirst);

    private ref DrawCommand Add()
    {
        FlushCopy();
        return ref _list.Add();
    }

    private void FlushCopy()
    {
        if (_copyEnd > _copyFirst) _list.AddRange(_previous!, _copyFirst, _copyEnd);
        _copyFirst = _copyEnd = 0;
    }

    public override void Visit(GameObject go, in UINode node)
    {
        if ((go.roles & TreeRoles.Graphic) == 0) return;
        var components = go.components;
        if ((go.roles & TreeRoles.Mask) != 0)
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Mask { IsActiveAndEnabled: true, ShowMaskGraphic: false }) return;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if ((c.roles & TreeRoles.Graphic) != 0 && c is Graphic { IsActiveAndEnabled: true } g) g.Populate(this, node);
        }
    }

    public override void PushClip(in Rect clip)
    {
        ref var c = ref Add();
        c.Kind = DrawCommandKind.PushClip;
        c.Bounds = clip;
    }

    public override void PopClip() => Add().Kind = DrawCommandKind.PopClip;

    /// <summary>The graphic's colour with the node's fade applied; false when nothing would show.</summary>
    public static bool TryGetColor(Graphic g, in UINode node, out Color color)
    {
        color = g.DrawColor(node.Interactable);
        color = color.WithAlpha(color.a * node.Alpha);
        return color.a > 0f;
    }

    /// <summary>
    /// Adds an axis-aligned local quad (x0, y0)-(x1, y1), y up, with texture coordinates given as
    /// fractions of the sprite (u from the left, v from the bottom).
    /// </summary>
    public void AddQuad(Graphic g, in UINode node, Color color, Sprite? sprite,
        float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, bool sliced, float fill)
    {
        UITree.Corners(x0, y0, x1, y1, node.ToRef, out var p0, out var p1, out var p2, out var p3);
        Emit(g, node, color, sprite, p0, p1, p2, p3, new Vector2(u0, v0), new Vector2(u0, v1), new Vector2(u1, v1), new Vector2(u1, v0), sliced, fill);
    }

    /// <summary>
    /// Adds a quad by four local corners, wound like a rectangle's (xMin, yMin), (xMin, yMax), (xMax, yMax), (xMax, yMin),
    /// with their sprite coordinates (0..1, v up); two equal corners make a triangle.
    /// </summary>
    public void AddQuad(Graphic g, in UINode node, Color color, Sprite? sprite,
        Vector2 q0, Vector2 q1, Vector2 q2, Vector2 q3, Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3, float fill)
    {
        var m = node.ToRef;
        Emit(g, node, color, sprite, Vector2.Transform(q0, m), Vector2.Transform(q1, m), Vector2.Transform(q2, m), Vector2.Transform(q3, m), t0, t1, t2, t3, false, fill);
    }

    /// <summary>One quad command from its corners in reference space and their sprite coordinates (0..1, v up); culled when out of sight.</summary>
    private void Emit(Graphic g, in UINode node, Color color, Sprite? sprite,
        Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3, bool sliced, float fill)
    {
        var bounds = UITree.Bounds(p0, p1, p2, p3);
        if (!IsVisible(bounds, node)) return;
        ref var c = ref Add();
        c.Kind = DrawCommandKind.Quad;
        c.P0 = p0; c.P1 = p1; c.P2 = p2; c.P3 = p3;
        c.Bounds = bounds;
        c.Color = color;
        c.Sprite = sprite;
        c.Material = g.Material;
        c.Sliced = sliced;
        c.FillAmount = fill;
        c.Source = g;
        if (sprite is not null)
        {
            c.UV0 = TextureUV(sprite, t0.X, t0.Y);
            c.UV1 = TextureUV(sprite, t1.X, t1.Y);
            c.UV2 = TextureUV(sprite, t2.X, t2.Y);
            c.UV3 = TextureUV(sprite, t3.X, t3.Y);
        }
    }

    /// <summary>Adds a text run over the node's rectangle; glyph positions are in box units from its top-left.</summary>
    public void AddText(Text t, in UINode node, Color color, TextMesh mesh)
    {
        var r = node.Rect;
        var m = node.ToRef;
        UITree.Corners(r, m, out var p0, out var p1, out var p2, out var p3);
        // Glyphs may overflow the box, so cull by the area they actually cover.
        var box = new Matrix3x2(1f, 0f, 0f, -1f, r.xMin, r.yMax) * m;
        var bounds = UITree.Bounds(mesh.InkBounds, box);
        if (!IsVisible(bounds, node)) return;
        ref var c = ref Add();
        c.Kind = DrawCommandKind.Text;
        c.P0 = p0; c.P1 = p1; c.P2 = p2; c.P3 = p3;
        c.Bounds = bounds;
        c.Transform = box;
        c.Color = color;
        c.Material = t.Material;
        c.Payload = mesh;
        c.Source = t;
    }

    public void AddParticles(ParticleEmitter e, in UINode node)
    {
        var batch = e.Batch;
        if (batch.Count == 0 || node.Alpha <= 0f) return;
        var bounds = UITree.Bounds(batch.LocalBounds, node.ToRef);
        if (!IsVisible(bounds, node)) return;
        if (node.HasClip) PushClip(node.Clip);
        ref var c = ref Add();
        c.Kind = DrawCommandKind.Particles;
        c.Transform = node.ToRef;
        c.Bounds = bounds;
        c.Color = new Color(1f, 1f, 1f, node.Alpha);
        c.Sprite = batch.Sprite;
        c.Payload = batch;
        c.Source = e;
        if (node.HasClip) PopClip();
    }

    private bool IsVisible(in Rect bounds, in UINode node)
    {
        if (bounds.width <= 0f || bounds.height <= 0f) return false;
        var view = node.HasClip ? node.Clip : _screen;
        return bounds.xMax > view.xMin && bounds.xMin < view.xMax && bounds.yMax > view.yMin && bounds.yMin < view.yMax;
    }

    /// <summary>Texture coordinates (0..1, origin top-left) of a point given as fractions of the sprite (v from the bottom).</summary>
    private static Vector2 TextureUV(Sprite s, float u, float v)
    {
        var tw = s.Texture.Width <= 0 ? 1f : s.Texture.Width;
        var th = s.Texture.Height <= 0 ? 1f : s.Texture.Height;
        var r = s.Rect;
        return new Vector2((r.x + u * r.width) / tw, (r.y + (1f - v) * r.height) / th);
    }
}
