using System.Numerics;
using Raylib_cs;

namespace Zendu.Engine.Raylib.Rendering;

/// <summary>
/// Emits textured quads into raylib's batch, the way its own texture drawing does, but with one
/// begin and end around a run of quads that share a texture and room in the batch reserved for
/// several quads at a time. A quad then costs nine vertex calls without the runtime's interop
/// transition (<see cref="RlglVertices"/>) instead of fourteen full interop calls.
/// <see cref="Close"/> ends the run; call it before anything else touches raylib's batch state
/// (scissor, shader, the end of the frame's drawing).
/// </summary>
internal sealed class QuadWriter
{
    // Vertices reserved at once; a batch ends at most this many vertices early.
    private const int Reserve = 64;
    private uint _texture;
    private bool _open;
    private int _room;

    /// <summary>A quad by its window corners (top-left, bottom-left, bottom-right, top-right) and their texture coordinates.</summary>
    public void Write(uint texture, Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight,
        Vector2 uvTopLeft, Vector2 uvBottomLeft, Vector2 uvBottomRight, Vector2 uvTopRight, RColor c)
    {
        if (_room < 4)
        {
            // A flush here keeps the open run's mode and texture for the vertices that follow.
            Rlgl.CheckRenderBatchLimit(Reserve);
            _room = Reserve;
        }
        if (!_open || texture != _texture)
        {
            if (_open) Rlgl.End();
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            _texture = texture;
            _open = true;
        }
        _room -= 4;
        RlglVertices.Color4ub(c.R, c.G, c.B, c.A);
        RlglVertices.TexCoord2f(uvTopLeft.X, uvTopLeft.Y);
        RlglVertices.Vertex2f(topLeft.X, topLeft.Y);
        RlglVertices.TexCoord2f(uvBottomLeft.X, uvBottomLeft.Y);
        RlglVertices.Vertex2f(bottomLeft.X, bottomLeft.Y);
        RlglVertices.TexCoord2f(uvBottomRight.X, uvBottomRight.Y);
        RlglVertices.Vertex2f(bottomRight.X, bottomRight.Y);
        RlglVertices.TexCoord2f(uvTopRight.X, uvTopRight.Y);
        RlglVertices.Vertex2f(topRight.X, topRight.Y);
    }

    /// <summary>An axis-aligned window rectangle with a texture rectangle.</summary>
    public void WriteRect(uint texture, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, RColor color)
        => Write(texture, new Vector2(x0, y0), new Vector2(x0, y1), new Vector2(x1, y1), new Vector2(x1, y0),
            new Vector2(u0, v0), new Vector2(u0, v1), new Vector2(u1, v1), new Vector2(u1, v0), color);

    /// <summary>Ends the open run, as raylib's own drawing leaves the batch after a quad.</summary>
    public void Close()
    {
        _room = 0;
        if (!_open) return;
        Rlgl.End();
        Rlgl.SetTexture(0);
        _open = false;
    }

    public static RColor ToBytes(Zendu.Engine.Math.Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    private static byte Byte(float v) => (byte)System.Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
