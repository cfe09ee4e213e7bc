using ProtoBuf;

namespace Zendu.Data.Records;

/// <summary>One world of levels. Every scalar is optional: unset, it is not written (ShouldSerialize + name tells whether it is set), and Reset + name unsets it.</summary>
[ProtoContract(Name = "WorldInfo")]
public sealed class WorldInfo : Extensible
{
    [ProtoMember(1, Name = "worldId", DataFormat = DataFormat.TwosComplement)]
    public int worldId
    {
        get => _worldId.GetValueOrDefault();
        set => _worldId = value;
    }

    private int? _worldId;

    public bool ShouldSerializeworldId() => _worldId is not null;

    public void ResetworldId() => _worldId = null;

    [ProtoMember(2, Name = "levels")]
    public List<LevelInfo> levels { get; } = new();

    [ProtoMember(3, Name = "IsUnlock")]
    public bool IsUnlock
    {
        get => _IsUnlock.GetValueOrDefault();
        set => _IsUnlock = value;
    }

    private bool? _IsUnlock;

    public bool ShouldSerializeIsUnlock() => _IsUnlock is not null;

    public void ResetIsUnlock() => _IsUnlock = null;
}
