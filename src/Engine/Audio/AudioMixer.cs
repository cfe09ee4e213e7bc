/*
 * Keeps groups and snapshots in creation order, with names unique within each list, and holds the
 * one running volume tween in _transition. TransitionTo writes the target volumes either directly
 * or from the tween's setter, touching just the groups listed in the snapshot. VolumeChanged
 * passes a group's change on to the groups under it by refreshing their sources.
 */
using Zendu.Engine.Tweening;

namespace Zendu.Engine.Audio;

/// <summary>
/// A tree of volume groups under "Master", and named snapshots of their volumes. Moving to a
/// snapshot changes the group volumes linearly over the given real-time seconds (or at once);
/// a new move replaces one still under way, starting from where that one had got to.
/// </summary>
public sealed class AudioMixer
{
    private readonly List<AudioMixerGroup> _groups = new();
    private readonly List<AudioMixerSnapshot> _snapshots = new();
    private Tweener? _transition;

    public AudioMixer(string name)
    {
        Name = name;
        Master = new AudioMixerGroup(this, "Master", null);
        _groups.Add(Master);
    }

    public string Name { get; }

    public AudioMixerGroup Master { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    public IReadOnlyList<AudioMixerSnapshot> Snapshots => _snapshots;

    /// <summary>The snapshot last moved to; null before any.</summary>
    public AudioMixerSnapshot? CurrentSnapshot { get; private set; }

    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        // FindGroup returns the first match by name, so a second group of the same name could not
        // be found; "Master" is taken from construction on.
        if (FindGroup(name) is not null) throw new InvalidOperationException($"Mixer {Name} already has a group {name}.");
        if (parent is not null && parent.Mixer != this) throw new ArgumentException("The parent group belongs to another mixer.", nameof(parent));
        var group = new AudioMixerGroup(this, name, parent ?? Master);
        _groups.Add(group);
        return group;
    }

    public AudioMixerGroup? FindGroup(string name)
    {
        foreach (var g in _groups)
            if (g.Name == name) return g;
        return null;
    }

    public AudioMixerSnapshot AddSnapshot(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (FindSnapshot(name) is not null) throw new InvalidOperationException($"Mixer {Name} already has a snapshot {name}.");
        var snapshot = new AudioMixerSnapshot(this, name);
        _snapshots.Add(snapshot);
        return snapshot;
    }

    public AudioMixerSnapshot? FindSnapshot(string name)
    {
        foreach (var s in _snapshots)
            if (s.Name == name) return s;
        return null;
    }

    public void TransitionTo(AudioMixerSnapshot snapshot, float seconds)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        if (snapshot.Mixer != this) throw new ArgumentException("The snapshot belongs to another mixer.", nameof(snapshot));
        // Comes before any volume is read or written: an old tween left running would keep writing
        // to the groups it shares with the new move.
        _transition?.Kill();
        _transition = null;
        CurrentSnapshot = snapshot;
        // The negated test also catches NaN, which, like zero and negative times, applies the
        // volumes at once.
        if (!(seconds > 0f))
        {
            foreach (var (group, volume) in snapshot.Volumes) group.Volume = volume;
            return;
        }
        var groups = new AudioMixerGroup[snapshot.Volumes.Count];
        // Start and target volumes are copied up front, so a later edit to the snapshot does not
        // bend a transition already running.
        var from = new float[groups.Length];
        var to = new float[groups.Length];
        var i = 0;
        foreach (var (group, volume) in snapshot.Volumes)
        {
            groups[i] = group;
            from[i] = group.Volume;
            to[i] = volume;
            i++;
        }
        var progress = 0f;
        _transition = Tweens.To(() => progress, p =>
            {
                progress = p;
                // Interpolates from the captured start, not the current volume: from 0.2 to 1, p =
                // 0.5 gives 0.2 + 0.8 * 0.5 = 0.6.
                for (var k = 0; k < groups.Length; k++) groups[k].Volume = from[k] + (to[k] - from[k]) * p;
            }, 1f, seconds)
            .SetEase(Ease.Linear)
            .SetIgnoreTimeScale()
            .SetTarget(this);
    }

    internal void VolumeChanged(AudioMixerGroup changed)
    {
        foreach (var g in _groups)
            if (g.IsUnder(changed)) g.RefreshSources();
    }

    public override string ToString() => Name;
}
