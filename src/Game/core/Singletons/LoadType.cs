namespace Zendu.Core.Singletons;

/// <summary>The kind of resource a caller asks <see cref="Res"/> for; informational only.</summary>
public enum LoadType
{
    NONE = 0,
    TXT_BYTES = 1,
    SPRITE = 2,
    AUDIO_AUTO = 3,
    AUDIO_WAV = 4,
    AUDIO_MP3 = 5,
    AUDIO_OGG = 6,
    PREFAB = 7,
}
