using System.Text;

namespace Zendu.Engine.Assets;

/// <summary>The raw bytes of a shipped file, with its UTF-8 text on demand.</summary>
public sealed class TextAsset(string name, byte[] bytes)
{
    private string? _text;

    public string Name { get; } = name;
    public byte[] Bytes { get; } = bytes;
    public string Text => _text ??= Encoding.UTF8.GetString(Bytes);

    public override string ToString() => Name;
}
