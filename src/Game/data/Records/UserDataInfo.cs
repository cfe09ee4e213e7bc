using ProtoBuf;

namespace Zendu.Data.Records;

/// <summary>A player's progress over every game of the product line. Every scalar is optional: unset, it is not written (ShouldSerialize + name tells whether it is set), and Reset + name unsets it.</summary>
[ProtoContract(Name = "UserDataInfo")]
public sealed class UserDataInfo : Extensible
{
    [ProtoMember(1, Name = "version", DataFormat = DataFormat.TwosComplement)]
    public int version
    {
        get => _version.GetValueOrDefault();
        set => _version = value;
    }

    private int? _version;

    public bool ShouldSerializeversion() => _version is not null;

    public void Resetversion() => _version = null;

    [ProtoMember(2, Name = "games")]
    public List<GameDataInfo> games { get; } = new();

    [ProtoMember(3, Name = "common")]
    public CommonDataInfo? common { get; set; }

    [ProtoMember(4, Name = "lastPlayGame", DataFormat = DataFormat.TwosComplement)]
    public int lastPlayGame
    {
        get => _lastPlayGame.GetValueOrDefault();
        set => _lastPlayGame = value;
    }

    private int? _lastPlayGame;

    public bool ShouldSerializelastPlayGame() => _lastPlayGame is not null;

    public void ResetlastPlayGame() => _lastPlayGame = null;
}
