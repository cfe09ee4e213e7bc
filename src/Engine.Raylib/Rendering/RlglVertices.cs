using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zendu.Engine.Raylib.Rendering;

/// <summary>
/// rlgl's per-vertex calls without the runtime's GC transition. A quad is nine of them, and the
/// transition costs more than the call: each only writes into the batch's arrays, never blocks,
/// and never calls back. They stay safe only after a batch-limit check has made room for the
/// quad, so that no vertex can flush the batch (which calls into GL).
/// </summary>
internal static class RlglVertices
{
    private const string Library = "raylib";

    [DllImport(Library, EntryPoint = "rlColor4ub"), SuppressGCTransition]
    public static extern void Color4ub(byte r, byte g, byte b, byte a);

    [DllImport(Library, EntryPoint = "rlTexCoord2f"), SuppressGCTransition]
    public static extern void TexCoord2f(float x, float y);

    [DllImport(Library, EntryPoint = "rlVertex2f"), SuppressGCTransition]
    public static extern void Vertex2f(float x, float y);
}
