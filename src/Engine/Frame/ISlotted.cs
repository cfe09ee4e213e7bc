namespace Zendu.Engine.Frame;

/// <summary>An item of a <see cref="SlotList{T}"/>: it keeps its own index there (-1 when not in one).</summary>
internal interface ISlotted
{
    int Slot { get; set; }
}
