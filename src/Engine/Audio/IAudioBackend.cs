namespace Zendu.Engine.Audio;

/// <summary>
/// Where sound goes: the device backend on the desktop, a silent one when there is no device, a
/// recording one in tests. The engine keeps time and state itself, so everything above this
/// interface behaves the same whether or not a sound is ever heard.
/// </summary>
public interface IAudioBackend
{
    /// <summary>True when sound reaches a real output device.</summary>
    bool SupportsDevice { get; }

    /// <summary>Starts a voice of <paramref name="clip"/> at <paramref name="startSeconds"/> into it and returns its handle (above 0).</summary>
    int Play(AudioClip clip, bool loop, float volume, float startSeconds);

    /// <summary>Ends a voice; a handle that already ended is ignored.</summary>
    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    /// <summary>Volume 0..1 of a playing voice.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Called once per frame (streamed sounds refill their buffers here).</summary>
    void Update();

    /// <summary>Seconds within which <see cref="Update"/> must come again while a streamed sound plays; infinite when nothing needs it.</summary>
    double UpdateWithin => double.PositiveInfinity;
}
