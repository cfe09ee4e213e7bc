namespace Zendu.Engine.Audio;

/// <summary>A stored set of group volumes of one mixer; groups it does not name keep their volume when it is applied.</summary>
public sealed class AudioMixerSnapshot
{
    private readonly Dictionary<AudioMixerGroup, float> _volumes = new();

    internal AudioMixerSnapshot(AudioMixer mixer, string name)
    {
        Mixer = mixer;
        Name = name;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    internal IReadOnlyDictionary<AudioMixerGroup, float> Volumes => _volumes;

    /// <summary>Sets the linear volume (0..1) this snapshot gives the group named <paramref name="groupName"/>.</summary>
    public AudioMixerSnapshot SetVolume(string groupName, float volume)
    {
        var group = Mixer.FindGroup(groupName) ?? throw new ArgumentException($"Mixer {Mixer.Name} has no group {groupName}.", nameof(groupName));
        _volumes[group] = System.Math.Clamp(volume, 0f, 1f);
        return this;
    }

    public bool TryGetVolume(AudioMixerGroup group, out float volume) => _volumes.TryGetValue(group, out volume);

    /// <summary>Moves the mixer to this snapshot over <paramref name="seconds"/> of real time (at once for 0).</summary>
    public void TransitionTo(float seconds) => Mixer.TransitionTo(this, seconds);

    public override string ToString() => Name;
}
