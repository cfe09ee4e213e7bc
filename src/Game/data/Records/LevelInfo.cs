/*
 * Holds the state of one level as a leaf protobuf-net message, reached through the levels list of
 * a WorldInfo. Setters fill nullable fields, getters turn null into 0 or false, and the serializer
 * consults the ShouldSerialize methods, matched to the properties by exact name.
 */
using ProtoBuf;

namespace Zendu.Data.Records;

/// <summary>One level of a world. Every scalar is optional: unset, it is not written (ShouldSerialize + name tells whether it is set), and Reset + name unsets it.</summary>
[ProtoContract(Name = "LevelInfo")]
public sealed class LevelInfo : Extensible
{
    [ProtoMember(1, Name = "Id", DataFormat = DataFormat.TwosComplement)]
    public int Id
    {
        get => _Id.GetValueOrDefault();
        set => _Id = value;
    }

    private int? _Id;

    public bool ShouldSerializeId() => _Id is not null;

    public void ResetId() => _Id = null;

    /// <summary>
    /// Stored independently of the WorldInfo whose list holds this level; nothing here compares the
    /// two, so callers keep them in step.
    /// </summary>
    [ProtoMember(2, Name = "worldId", DataFormat = DataFormat.TwosComplement)]
    public int worldId
    {
        get => _worldId.GetValueOrDefault();
        set => _worldId = value;
    }

    private int? _worldId;

    public bool ShouldSerializeworldId() => _worldId is not null;

    public void ResetworldId() => _worldId = null;

    /// <summary>
    /// A stored number, not derived from the position in the levels list, so reordering that list
    /// leaves it unchanged.
    /// </summary>
    [ProtoMember(3, Name = "index", DataFormat = DataFormat.TwosComplement)]
    public int index
    {
        get => _index.GetValueOrDefault();
        set => _index = value;
    }

    private int? _index;

    public bool ShouldSerializeindex() => _index is not null;

    public void Resetindex() => _index = null;

    [ProtoMember(4, Name = "IsUnlock")]
    public bool IsUnlock
    {
        get => _IsUnlock.GetValueOrDefault();
        set => _IsUnlock = value;
    }

    private bool? _IsUnlock;

    public bool ShouldSerializeIsUnlock() => _IsUnlock is not null;

    public void ResetIsUnlock() => _IsUnlock = null;

    [ProtoMember(5, Name = "IsCompleted")]
    public bool IsCompleted
    {
        get => _IsCompleted.GetValueOrDefault();
        // Setting false makes the field present, so false is written; only ResetIsCompleted makes
        // it absent again.
        set => _IsCompleted = value;
    }

    private bool? _IsCompleted;

    public bool ShouldSerializeIsCompleted() => _IsCompleted is not null;

    public void ResetIsCompleted() => _IsCompleted = null;
}
