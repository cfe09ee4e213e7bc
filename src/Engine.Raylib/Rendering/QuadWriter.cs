using System.Numerics;
using Raylib_cs;

namespace Zendu.Engine.Raylib.Rendering;

/// <summary>Emits textured quads into raylib's batch, the way its own texture drawing does.</summary>
internal static class QuadWriter
{
    /// <summary>A quad by its window corners (top-left, bottom-left, bottom-right, top-right) and their texture coordinates.</summary>
    public static void Write(uint texture, Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight,
        Vector2 uvTopLeft, Vector2 uvBottomLeft, Vector2 uvBottomRight, Vector2 uvTopRight, RColor c)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(uvTopLeft.X, uvTopLeft.Y);
        Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.TexCoord2f(uvBottomLeft.X, uvBottomLeft.Y);
        Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(uvBottomRight.X, uvBottomRight.Y);
        Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(uvTopRight.X, uvTopRight.Y);
        Rlgl.Vertex2f(topRight.X, topRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>An axis-aligned window rectangle with a texture rectangle.</summary>
    public static void WriteRect(uint texture, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, RColor color)
        => Write(texture, new Vector2(x0, y0), new Vector2(x0, y1), new Vector2(x1, y1), new Vector2(x1, y0),
            new Vector2(u0, v0), new Vector2(u0, v1), new Vector2(u1, v1), new Vector2(u1, v0), color);

    public static RColor ToBytes(Zendu.Engine.Math.Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    private static byte Byte(float v) => (byte)System.Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
