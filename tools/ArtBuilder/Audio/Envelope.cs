namespace Zendu.Tools.ArtBuilder.Audio;

/// <summary>
/// Amplitude over a note's life: raised-cosine attack, optional exponential decay, raised-cosine
/// release ending at exactly zero. Both ends are smooth, so no note ever clicks.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Release, float Duration)
{
    public float At(float t)
    {
        if (t <= 0 || t >= Duration)
            return 0;
        var g = 1f;
        if (t < Attack)
            g *= 0.5f - 0.5f * MathF.Cos(MathF.PI * t / Attack);
        else if (Decay > 0)
            g *= MathF.Exp(-(t - Attack) / Decay);
        var releaseStart = Duration - Release;
        if (Release > 0 && t > releaseStart)
            g *= 0.5f + 0.5f * MathF.Cos(MathF.PI * (t - releaseStart) / Release);
        return g;
    }
}
