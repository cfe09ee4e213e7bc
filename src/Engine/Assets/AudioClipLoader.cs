using Zendu.Engine.Audio;
using Zendu.Engine.IO;

namespace Zendu.Engine.Assets;

/// <summary>Sound clips from WAV and Ogg Vorbis files; the length comes from the file header, the backend decodes the sound.</summary>
internal sealed class AudioClipLoader : IAssetLoader
{
    private static readonly string[] s_extensions = [".wav", ".ogg"];

    public Type Kind => typeof(AudioClip);
    public IReadOnlyList<string> Extensions => s_extensions;

    public object Load(string resourcePath, string filePath)
    {
        var length = Path.GetExtension(filePath).ToLowerInvariant() switch
        {
            ".wav" => WavInfo.Read(filePath).LengthSeconds,
            ".ogg" => OggVorbisInfo.Read(filePath).LengthSeconds,
            var other => throw new InvalidDataException($"No sound reader for '{other}' files."),
        };
        return new AudioClip(Path.GetFileName(resourcePath), (float)length, filePath);
    }
}
