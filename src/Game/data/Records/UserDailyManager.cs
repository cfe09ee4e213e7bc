using ProtoBuf;

namespace Zendu.Data.Records;

/// <summary>The daily levels and when they were last made. Every scalar is optional: unset, it is not written (ShouldSerialize + name tells whether it is set), and Reset + name unsets it.</summary>
[ProtoContract(Name = "UserDailyManager")]
public sealed class UserDailyManager : Extensible
{
    [ProtoMember(1, Name = "levelInfos")]
    public List<UserDailyInfo> levelInfos { get; } = new();

    [ProtoMember(2, Name = "isShowUnlockHint")]
    public bool isShowUnlockHint
    {
        get => _isShowUnlockHint.GetValueOrDefault();
        set => _isShowUnlockHint = value;
    }

    private bool? _isShowUnlockHint;

    public bool ShouldSerializeisShowUnlockHint() => _isShowUnlockHint is not null;

    public void ResetisShowUnlockHint() => _isShowUnlockHint = null;

    [ProtoMember(3, Name = "lastCreateTime", DataFormat = DataFormat.TwosComplement)]
    public long lastCreateTime
    {
        get => _lastCreateTime.GetValueOrDefault();
        set => _lastCreateTime = value;
    }

    private long? _lastCreateTime;

    public bool ShouldSerializelastCreateTime() => _lastCreateTime is not null;

    public void ResetlastCreateTime() => _lastCreateTime = null;
}
