/*
 * Plain protobuf-net record filled by tag number; absent tags leave the initial values.
 */
using ProtoBuf;

namespace Zendu.Data.Tables;

/// <summary>One ring record of the shipped configuration.</summary>
[ProtoContract(Name = "GameConfigRing")]
public sealed class GameConfigRing : Extensible
{
    [ProtoMember(1, Name = "uId", IsRequired = true)]
    public int uId;

    [ProtoMember(2, Name = "fileName", IsRequired = true)]
    public string fileName = "";

    /// <summary>
    /// Stored as plain text; decoding does not check its format.
    /// </summary>
    [ProtoMember(3, Name = "effectColor", IsRequired = true)]
    public string effectColor = "";
}
