/*
 * Holds one game's progress as a protobuf-net message, with each scalar kept in a nullable field
 * so that unset differs from a stored zero or false. The getters hide that difference; the
 * serializer finds the ShouldSerialize methods by name and asks them whether to write a field. The
 * worlds list leads on to WorldInfo and its LevelInfo records, so serializing this object writes
 * that whole tree. Stored bytes identify fields by member number, so a number in use must keep its
 * meaning and type.
 */
using ProtoBuf;

namespace Zendu.Data.Records;

/// <summary>Progress in one game: its worlds and where the player was last. Every scalar is optional: unset, it is not written (ShouldSerialize + name tells whether it is set), and Reset + name unsets it.</summary>
[ProtoContract(Name = "GameDataInfo")]
public sealed class GameDataInfo : Extensible
{
    [ProtoMember(1, Name = "gameType", DataFormat = DataFormat.TwosComplement)]
    public int gameType
    {
        get => _gameType.GetValueOrDefault();
        // Assigning 0 still counts as setting: the field becomes 0 rather than null and is
        // written.
        set => _gameType = value;
    }

    private int? _gameType;

    public bool ShouldSerializegameType() => _gameType is not null;

    public void ResetgameType() => _gameType = null;

    [ProtoMember(2, Name = "version", DataFormat = DataFormat.TwosComplement)]
    public int version
    {
        get => _version.GetValueOrDefault();
        set => _version = value;
    }

    private int? _version;

    public bool ShouldSerializeversion() => _version is not null;

    public void Resetversion() => _version = null;

    [ProtoMember(3, Name = "IsUnlock")]
    public bool IsUnlock
    {
        get => _IsUnlock.GetValueOrDefault();
        set => _IsUnlock = value;
    }

    private bool? _IsUnlock;

    public bool ShouldSerializeIsUnlock() => _IsUnlock is not null;

    public void ResetIsUnlock() => _IsUnlock = null;

    [ProtoMember(4, Name = "IsGuide")]
    public bool IsGuide
    {
        get => _IsGuide.GetValueOrDefault();
        set => _IsGuide = value;
    }

    private bool? _IsGuide;

    public bool ShouldSerializeIsGuide() => _IsGuide is not null;

    public void ResetIsGuide() => _IsGuide = null;

    /// <summary>
    /// Never null, and get-only: the deserializer adds to this list, so reading into an instance
    /// that already has worlds appends to them.
    /// </summary>
    [ProtoMember(5, Name = "worlds")]
    public List<WorldInfo> worlds { get; } = new();

    [ProtoMember(6, Name = "lastPlayWorldId", DataFormat = DataFormat.TwosComplement)]
    public int lastPlayWorldId
    {
        get => _lastPlayWorldId.GetValueOrDefault();
        set => _lastPlayWorldId = value;
    }

    private int? _lastPlayWorldId;

    public bool ShouldSerializelastPlayWorldId() => _lastPlayWorldId is not null;

    public void ResetlastPlayWorldId() => _lastPlayWorldId = null;

    [ProtoMember(7, Name = "lastPlayLevelIndex", DataFormat = DataFormat.TwosComplement)]
    public int lastPlayLevelIndex
    {
        // Gives 0 both when unset and when 0 was stored; ShouldSerializelastPlayLevelIndex tells
        // the two apart.
        get => _lastPlayLevelIndex.GetValueOrDefault();
        set => _lastPlayLevelIndex = value;
    }

    private int? _lastPlayLevelIndex;

    public bool ShouldSerializelastPlayLevelIndex() => _lastPlayLevelIndex is not null;

    public void ResetlastPlayLevelIndex() => _lastPlayLevelIndex = null;
}
