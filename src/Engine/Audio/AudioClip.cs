namespace Zendu.Engine.Audio;

/// <summary>A sound file; its length comes from the file header, so it is known even with no sound device.</summary>
public sealed class AudioClip(string name, float length, string? filePath)
{
    public string Name { get; } = name;

    /// <summary>Length in seconds.</summary>
    public float Length { get; } = length;

    public string? FilePath { get; } = filePath;

    /// <summary>Backend's own handle, set on first play.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => Name;
}
