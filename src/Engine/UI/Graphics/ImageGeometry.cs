/*
 * Turns an image's settings and the rectangle of its node into textured quads on the draw list
 * builder. Emit chooses the path by image type: a bordered sliced sprite is cut into a three by
 * three grid, a filled image is first fitted by Fit and then cut to its share or handed to
 * RadialFill, and the rest becomes one quad. Nothing is kept between calls. Texture coordinates
 * are shares of the sprite from 0 to 1.
 */
using Zendu.Engine.Math;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Graphics;

/// <summary>The quads of an image: one for simple and filled images (up to four for a radial fill), up to nine for a sliced one.</summary>
internal static class ImageGeometry
{
    public static void Emit(Image image, DrawListBuilder b, in UINode node, Color color)
    {
        var sprite = image.ActiveSprite;
        var r = node.Rect;
        switch (image.Type)
        {
            // A sliced image without a sprite or a border has nothing to cut, so it falls through
            // to the single quad of the default case.
            case ImageType.Sliced when sprite is not null && sprite.HasBorder:
                EmitSliced(image, b, node, color, sprite, r);
                return;
            case ImageType.Filled:
                EmitFilled(image, b, node, color, sprite, Fit(image, sprite, r));
                return;
            default:
                b.AddQuad(image, node, color, sprite, r.xMin, r.yMin, r.xMax, r.yMax, 0f, 0f, 1f, 1f, false, 1f);
                return;
        }
    }

    /// <summary>The drawn area of a simple or filled image: the rectangle, or the sprite's aspect fitted inside it around the pivot.</summary>
    private static Rect Fit(Image image, Sprite? sprite, Rect r)
    {
        // Zero or negative sizes leave early, since the two ratios below divide by the heights and
        // by the aspect.
        if (!image.PreserveAspect || sprite is null || sprite.Size.X <= 0f || sprite.Size.Y <= 0f || r.width <= 0f || r.height <= 0f) return r;
        var aspect = sprite.Size.X / sprite.Size.Y;
        var pivot = image.Transform.Pivot;
        // The rectangle is too wide, so the height is kept. A 200 x 100 rectangle with a 50 x 50
        // sprite gives a width of 100, and a pivot of 0.5 moves the left edge in by 50.
        if (r.width / r.height > aspect)
        {
            var w = r.height * aspect;
            return new Rect(r.x + (r.width - w) * pivot.X, r.y, w, r.height);
        }
        var h = r.width / aspect;
        return new Rect(r.x, r.y + (r.height - h) * pivot.Y, r.width, h);
    }

    private static void EmitFilled(Image image, DrawListBuilder b, in UINode node, Color color, Sprite? sprite, Rect r)
    {
        var f = image.FillAmount;
        if (f <= 0f) return;
        if (image.FillMethod == FillMethod.Radial360)
        {
            RadialFill.Emit(image, b, node, color, sprite, r, f);
            return;
        }
        float x0 = r.xMin, y0 = r.yMin, x1 = r.xMax, y1 = r.yMax;
        float u0 = 0f, v0 = 0f, u1 = 1f, v1 = 1f;
        if (image.FillMethod == FillMethod.Horizontal)
        {
            // Position and texture are cut by the same share, so the sprite is uncovered rather
            // than squeezed. With width 200, share 0.25 and origin 1, the quad covers the last 50
            // units and u runs from 0.75 to 1.
            if (image.FillOrigin == 1) { x0 = x1 - r.width * f; u0 = 1f - f; }
            else { x1 = x0 + r.width * f; u1 = f; }
        }
        else
        {
            if (image.FillOrigin == 1) { y0 = y1 - r.height * f; v0 = 1f - f; }
            else { y1 = y0 + r.height * f; v1 = f; }
        }
        b.AddQuad(image, node, color, sprite, x0, y0, x1, y1, u0, v0, u1, v1, false, f);
    }

    private static void EmitSliced(Image image, DrawListBuilder b, in UINode node, Color color, Sprite sprite, Rect r)
    {
        // Border: left, bottom, right, top in sprite pixels, drawn one local unit per pixel.
        var border = sprite.Border;
        float left = border.X, bottom = border.Y, right = border.Z, top = border.W;
        // A rectangle smaller than its borders shrinks them in proportion, as the corners would overlap.
        if (left + right > r.width && left + right > 0f)
        {
            // Borders of 30 and 10 in a width of 20 give k = 0.5, so they become 15 and 5 and
            // leave no room for the middle column.
            var k = r.width / (left + right);
            left *= k;
            right *= k;
        }
        if (bottom + top > r.height && bottom + top > 0f)
        {
            var k = r.height / (bottom + top);
            bottom *= k;
            top *= k;
        }
        var size = sprite.Size;
        Span<float> xs = [r.xMin, r.xMin + left, r.xMax - right, r.xMax];
        Span<float> ys = [r.yMin, r.yMin + bottom, r.yMax - top, r.yMax];
        // The texture cuts use the unshrunk border, so a shrunken corner still shows the whole
        // corner of the sprite. The size checks avoid dividing by zero.
        Span<float> us = [0f, size.X <= 0f ? 0f : border.X / size.X, size.X <= 0f ? 1f : 1f - border.Z / size.X, 1f];
        Span<float> vs = [0f, size.Y <= 0f ? 0f : border.Y / size.Y, size.Y <= 0f ? 1f : 1f - border.W / size.Y, 1f];
        for (var y = 0; y < 3; y++)
        {
            // A row without height, from a zero border or a shrunken middle, adds no quads.
            if (ys[y + 1] <= ys[y]) continue;
            for (var x = 0; x < 3; x++)
            {
                if (xs[x + 1] <= xs[x]) continue;
                if (x == 1 && y == 1 && !image.FillCenter) continue;
                b.AddQuad(image, node, color, sprite, xs[x], ys[y], xs[x + 1], ys[y + 1], us[x], vs[y], us[x + 1], vs[y + 1], true, 1f);
            }
        }
    }
}
