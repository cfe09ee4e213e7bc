namespace Zendu.Engine.Rendering;

/// <summary>A named shader the backend applies when drawing (the default draws plainly).</summary>
public sealed class Material(string shaderName)
{
    public string ShaderName { get; } = shaderName;

    public override string ToString() => ShaderName;
}
