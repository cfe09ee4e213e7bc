/*
 * Holds single-valued settings and message texts that protobuf-net fills when
 * MervokConfig.TryDecode deserializes a GameConfigAll; callers reach the record through
 * MervokConfig.Const, which can be null. Values are matched by tag number, so a field can be
 * renamed freely, but changing its tag detaches it from data already shipped. IsRequired makes the
 * serializer write a field even at its default value; reading does not enforce it, so an absent
 * tag leaves the initializer's value.
 */
using ProtoBuf;

namespace Zendu.Data.Tables;

/// <summary>The named constants of the shipped configuration; every field is required. Tags 2 and 3 are texts the game does not read.</summary>
[ProtoContract(Name = "GameConfigConstant")]
public sealed class GameConfigConstant : Extensible
{
    /// <summary>
    /// An absent tag reads as 0, which cannot be told apart from a stored 0.
    /// </summary>
    [ProtoMember(1, Name = "PUSH_DAILY_LEVEL", IsRequired = true)]
    public int PUSH_DAILY_LEVEL;

    [ProtoMember(2, Name = "TXT_RESERVED_2", IsRequired = true)]
    public string TXT_RESERVED_2 = "";

    [ProtoMember(3, Name = "TXT_RESERVED_3", IsRequired = true)]
    public string TXT_RESERVED_3 = "";

    [ProtoMember(4, Name = "TXT_LB_RES_LACK", IsRequired = true)]
    public string TXT_LB_RES_LACK = "";

    [ProtoMember(5, Name = "TXT_LB_COIN_LACK", IsRequired = true)]
    public string TXT_LB_COIN_LACK = "";

    [ProtoMember(6, Name = "TXT_LB_AD_VIDEO_NO_READY", IsRequired = true)]
    public string TXT_LB_AD_VIDEO_NO_READY = "";

    [ProtoMember(7, Name = "TXT_LB_UP_FAILED", IsRequired = true)]
    public string TXT_LB_UP_FAILED = "";

    [ProtoMember(8, Name = "TXT_LB_UP_CANCEL", IsRequired = true)]
    public string TXT_LB_UP_CANCEL = "";

    [ProtoMember(9, Name = "TXT_LB_DAILY_COMPLETED", IsRequired = true)]
    public string TXT_LB_DAILY_COMPLETED = "";

    [ProtoMember(10, Name = "TXT_LB_UP_RES_CONTEXT", IsRequired = true)]
    public string TXT_LB_UP_RES_CONTEXT = "";

    [ProtoMember(11, Name = "TXT_LB_UP_RES_TITLE", IsRequired = true)]
    public string TXT_LB_UP_RES_TITLE = "";

    [ProtoMember(12, Name = "TXT_LB_DOWNLOAD_CONTEXT", IsRequired = true)]
    public string TXT_LB_DOWNLOAD_CONTEXT = "";

    [ProtoMember(13, Name = "TXT_LB_NO_VIT", IsRequired = true)]
    public string TXT_LB_NO_VIT = "";

    [ProtoMember(14, Name = "TXT_VIT_FULL", IsRequired = true)]
    public string TXT_VIT_FULL = "";

    /// <summary>
    /// Set from data at run time, so it cannot serve as a case label. Retyping it as a string
    /// changes the wire type, and existing data would then fail to decode.
    /// </summary>
    [ProtoMember(15, Name = "ITEM_TYPE_COIN", IsRequired = true)]
    public int ITEM_TYPE_COIN;

    [ProtoMember(16, Name = "ITEM_TYPE_VIT", IsRequired = true)]
    public int ITEM_TYPE_VIT;

    [ProtoMember(17, Name = "ITEM_TYPE_HINT", IsRequired = true)]
    public int ITEM_TYPE_HINT;

    [ProtoMember(18, Name = "TXT_LB_DAILY_START_LIMIT", IsRequired = true)]
    public string TXT_LB_DAILY_START_LIMIT = "";

    /// <summary>
    /// The guide texts are separate tags, 19 to 21, not a repeated field; another one would need an
    /// unused tag such as 24.
    /// </summary>
    [ProtoMember(19, Name = "TXT_LB_GUIDE_1", IsRequired = true)]
    public string TXT_LB_GUIDE_1 = "";

    [ProtoMember(20, Name = "TXT_LB_GUIDE_2", IsRequired = true)]
    public string TXT_LB_GUIDE_2 = "";

    [ProtoMember(21, Name = "TXT_LB_GUIDE_3", IsRequired = true)]
    public string TXT_LB_GUIDE_3 = "";

    [ProtoMember(22, Name = "TXT_LB_GUIDE_RESET", IsRequired = true)]
    public string TXT_LB_GUIDE_RESET = "";

    [ProtoMember(23, Name = "TXT_LB_MORE_COLOR", IsRequired = true)]
    public string TXT_LB_MORE_COLOR = "";
}
