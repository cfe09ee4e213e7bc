using ProtoBuf;

namespace Zendu.Data.Records;

/// <summary>What all games share: coins and stars. Every scalar is optional: unset, it is not written (ShouldSerialize + name tells whether it is set), and Reset + name unsets it.</summary>
[ProtoContract(Name = "CommonDataInfo")]
public sealed class CommonDataInfo : Extensible
{
    [ProtoMember(1, Name = "coin", DataFormat = DataFormat.TwosComplement)]
    public int coin
    {
        get => _coin.GetValueOrDefault();
        set => _coin = value;
    }

    private int? _coin;

    public bool ShouldSerializecoin() => _coin is not null;

    public void Resetcoin() => _coin = null;

    [ProtoMember(2, Name = "star", DataFormat = DataFormat.TwosComplement)]
    public int star
    {
        get => _star.GetValueOrDefault();
        set => _star = value;
    }

    private int? _star;

    public bool ShouldSerializestar() => _star is not null;

    public void Resetstar() => _star = null;
}
