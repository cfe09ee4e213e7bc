using ProtoBuf;

namespace Zendu.Data.Tables;

/// <summary>The whole shipped configuration: named constants and the ring list.</summary>
[ProtoContract(Name = "GameConfigAll")]
public sealed class GameConfigAll : Extensible
{
    /// <summary>Absent when the file carries none.</summary>
    [ProtoMember(1, Name = "constants")]
    public GameConfigConstant? constants;

    /// <summary>In file order; empty when the file carries none.</summary>
    [ProtoMember(2, Name = "rings")]
    public List<GameConfigRing> rings = new();
}
