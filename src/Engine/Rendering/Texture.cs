namespace Zendu.Engine.Rendering;

/// <summary>A picture file's pixels as the backend will upload them; the engine knows only its size.</summary>
public sealed class Texture(string name, int width, int height, string? filePath)
{
    public string Name { get; } = name;
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>The PNG file the backend reads; null for textures made in memory.</summary>
    public string? FilePath { get; } = filePath;

    /// <summary>Backend's own handle, set on first draw.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => Name;
}
