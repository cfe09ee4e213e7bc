namespace Zendu.Engine.Audio;

/// <summary>One playing sound of a source, with the engine's own account of where in the clip it is.</summary>
internal struct AudioVoice
{
    public int Handle;
    public IAudioBackend? Backend;
    public AudioClip? Clip;
    public bool Loop;
    public bool Paused;
    public float VolumeScale;
    /// <summary>Position in the clip at <see cref="ResumedAt"/>.</summary>
    public double Offset;
    public double ResumedAt;

    public readonly bool IsLive => Backend is not null;

    public readonly double Position(double now)
    {
        var p = Paused ? Offset : Offset + (now - ResumedAt);
        var length = Clip!.Length;
        if (Loop) return length > 0f ? p % length : 0.0;
        return System.Math.Min(p, length);
    }

    /// <summary>A voice that does not loop has ended once it has played its whole clip.</summary>
    public readonly bool HasEnded(double now) => !Loop && (Paused ? Offset : Offset + (now - ResumedAt)) >= Clip!.Length;

    /// <summary>The clock reading at which a playing voice that does not loop runs out; infinite otherwise.</summary>
    public readonly double EndsAt => IsLive && !Loop && !Paused ? ResumedAt + (Clip!.Length - Offset) : double.PositiveInfinity;

    public void Pause(double now)
    {
        if (Paused) return;
        Offset += now - ResumedAt;
        Paused = true;
        Backend!.Pause(Handle);
    }

    public void Resume(double now)
    {
        if (!Paused) return;
        Paused = false;
        ResumedAt = now;
        Backend!.Resume(Handle);
    }

    public void Stop()
    {
        Backend?.Stop(Handle);
        this = default;
    }
}
