namespace Zendu.Engine.Audio;

/// <summary>A channel of a mixer that sources play into; its volume multiplies with its parents' volumes.</summary>
public sealed class AudioMixerGroup
{
    /// <summary>The quietest level in decibels; anything at or below it is silence.</summary>
    public const float MinDecibels = -80f;

    private readonly List<AudioSource> _sources = new();
    private float _volume = 1f;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>Linear volume 0..1 of this group alone.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            var v = System.Math.Clamp(value, 0f, 1f);
            if (v == _volume) return;
            _volume = v;
            Mixer.VolumeChanged(this);
        }
    }

    /// <summary>The same volume in decibels (0 dB = full, <see cref="MinDecibels"/> = silent).</summary>
    public float VolumeDecibels
    {
        get => _volume <= 0f ? MinDecibels : System.Math.Max(MinDecibels, 20f * MathF.Log10(_volume));
        set => Volume = value <= MinDecibels ? 0f : MathF.Pow(10f, value / 20f);
    }

    /// <summary>This group's volume times every parent's.</summary>
    public float EffectiveVolume
    {
        get
        {
            var v = _volume;
            for (var p = Parent; p is not null; p = p.Parent) v *= p._volume;
            return v;
        }
    }

    public bool IsUnder(AudioMixerGroup group)
    {
        for (var g = this; g is not null; g = g.Parent)
            if (g == group) return true;
        return false;
    }

    internal void Attach(AudioSource source) => _sources.Add(source);

    internal void Detach(AudioSource source) => _sources.Remove(source);

    internal void RefreshSources()
    {
        foreach (var s in _sources) s.RefreshVolume();
    }

    public override string ToString() => Name;
}
