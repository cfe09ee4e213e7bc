/*
 * Keeps one voice's latest state, created by the backend's Play and updated by its later calls.
 */
namespace Zendu.Engine.Audio;

/// <summary>One voice as a <see cref="RecordingAudioBackend"/> saw it.</summary>
public sealed class RecordedVoice(int handle, AudioClip clip, bool loop)
{
    public int Handle { get; } = handle;
    public AudioClip Clip { get; } = clip;
    public bool Loop { get; } = loop;
    public float Volume { get; internal set; }
    public bool Paused { get; internal set; }
    /// <summary>
    /// Once set, the backend ignores further calls for this handle, so Volume and Paused keep their
    /// last values.
    /// </summary>
    public bool Stopped { get; internal set; }
}
