namespace Zendu.Engine.Audio;

/// <summary>The backend when there is no sound device: hands out voice handles and plays nothing.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private int _next;

    public bool SupportsDevice => false;

    public int Play(AudioClip clip, bool loop, float volume, float startSeconds) => ++_next;

    public void Stop(int voice) { }

    public void Pause(int voice) { }

    public void Resume(int voice) { }

    public void SetVolume(int voice, float volume) { }

    public void Update() { }
}
