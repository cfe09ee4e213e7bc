using ProtoBuf;

namespace Zendu.Data.Records;

/// <summary>One daily level. Every scalar is optional: unset, it is not written (ShouldSerialize + name tells whether it is set), and Reset + name unsets it.</summary>
[ProtoContract(Name = "UserDailyInfo")]
public sealed class UserDailyInfo : Extensible
{
    [ProtoMember(1, Name = "levelId", DataFormat = DataFormat.TwosComplement)]
    public int levelId
    {
        get => _levelId.GetValueOrDefault();
        set => _levelId = value;
    }

    private int? _levelId;

    public bool ShouldSerializelevelId() => _levelId is not null;

    public void ResetlevelId() => _levelId = null;

    [ProtoMember(2, Name = "isComplete")]
    public bool isComplete
    {
        get => _isComplete.GetValueOrDefault();
        set => _isComplete = value;
    }

    private bool? _isComplete;

    public bool ShouldSerializeisComplete() => _isComplete is not null;

    public void ResetisComplete() => _isComplete = null;

    [ProtoMember(3, Name = "isUnlock")]
    public bool isUnlock
    {
        get => _isUnlock.GetValueOrDefault();
        set => _isUnlock = value;
    }

    private bool? _isUnlock;

    public bool ShouldSerializeisUnlock() => _isUnlock is not null;

    public void ResetisUnlock() => _isUnlock = null;
}
