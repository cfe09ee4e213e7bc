namespace Zendu.Engine.Rendering;

/// <summary>A TrueType font file that text components draw with.</summary>
public sealed class Font(string name, string? filePath)
{
    public string Name { get; } = name;
    public string? FilePath { get; } = filePath;

    /// <summary>Backend's own handle, set on first draw.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => Name;
}
