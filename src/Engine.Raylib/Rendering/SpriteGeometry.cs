using System.Numerics;
using Zendu.Engine.Math;

namespace Zendu.Engine.Raylib.Rendering;

/// <summary>
/// Cuts a sprite drawn over a box into textured pieces: one piece plainly, nine when sliced by its
/// border (corners keep their size, edges and centre stretch; borders shrink together when the box
/// is smaller than they are), then keeps only the share <c>fill</c> from the left.
/// </summary>
internal static class SpriteGeometry
{
    public const int MaxPieces = 9;

    /// <param name="spriteRect">Sprite rectangle in texture pixels, origin top-left.</param>
    /// <param name="border">Left, bottom, right, top in sprite pixels; one pixel spans one reference unit.</param>
    /// <returns>The number of pieces written.</returns>
    public static int Build(Span<QuadPiece> pieces, float width, float height, Rect spriteRect, Vector2 textureSize,
        Vector4 border, bool sliced, float fill)
    {
        if (width <= 0f || height <= 0f || fill <= 0f || textureSize.X <= 0f || textureSize.Y <= 0f) return 0;
        Span<float> xs = stackalloc float[4];
        Span<float> us = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        Span<float> vs = stackalloc float[4];
        int columns, rows;
        if (sliced && border != Vector4.Zero)
        {
            float left = border.X, bottom = border.Y, right = border.Z, top = border.W;
            var sx = left + right > width ? width / (left + right) : 1f;
            var sy = top + bottom > height ? height / (top + bottom) : 1f;
            Edges(xs, 0f, left * sx, width - right * sx, width);
            Edges(us, spriteRect.x, spriteRect.x + left, spriteRect.xMax - right, spriteRect.xMax);
            Edges(ys, 0f, top * sy, height - bottom * sy, height);
            Edges(vs, spriteRect.y, spriteRect.y + top, spriteRect.yMax - bottom, spriteRect.yMax);
            columns = rows = 3;
        }
        else
        {
            xs[0] = 0f; xs[1] = width;
            us[0] = spriteRect.x; us[1] = spriteRect.xMax;
            ys[0] = 0f; ys[1] = height;
            vs[0] = spriteRect.y; vs[1] = spriteRect.yMax;
            columns = rows = 1;
        }

        var cut = width * MathF.Min(fill, 1f);
        var count = 0;
        for (var r = 0; r < rows; r++)
        {
            if (ys[r + 1] <= ys[r]) continue;
            for (var c = 0; c < columns; c++)
            {
                float x0 = xs[c], x1 = xs[c + 1], u0 = us[c], u1 = us[c + 1];
                if (x1 <= x0 || x0 >= cut) continue;
                if (x1 > cut)
                {
                    u1 = u0 + (u1 - u0) * (cut - x0) / (x1 - x0);
                    x1 = cut;
                }
                ref var p = ref pieces[count++];
                p.X0 = x0; p.X1 = x1; p.Y0 = ys[r]; p.Y1 = ys[r + 1];
                p.U0 = u0 / textureSize.X; p.U1 = u1 / textureSize.X;
                p.V0 = vs[r] / textureSize.Y; p.V1 = vs[r + 1] / textureSize.Y;
            }
        }
        return count;
    }

    private static void Edges(Span<float> e, float a, float b, float c, float d)
    {
        e[0] = a; e[1] = b; e[2] = c; e[3] = d;
    }
}
