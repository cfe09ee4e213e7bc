namespace Zendu.Engine.Raylib.Rendering;

/// <summary>One textured rectangle of a drawn sprite: local box (reference units from the top-left) and texture coordinates.</summary>
internal struct QuadPiece
{
    public float X0, Y0, X1, Y1;
    public float U0, V0, U1, V1;
}
