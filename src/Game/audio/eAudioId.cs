namespace Zendu.Audio;

/// <summary>
/// The game's sounds. A value's name is also its clip's file name under the "audio" resource
/// folder, and the numbers are fixed: callers and scene data refer to them.
/// </summary>
#pragma warning disable IDE1006
public enum eAudioId
#pragma warning restore IDE1006
{
    audio_btn = 0,
    audio_pause_in = 1,
    audio_pause_out = 2,
    bgm = 3,
    Congrats = 4,
    Fail = 5,
    /// <summary>No sound: playing it returns no source and loads nothing.</summary>
    NONE = 6,
    merge = 7,
    select = 8,
    newrecordend = 9,
    end = 10,
}
