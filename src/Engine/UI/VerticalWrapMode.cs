namespace Zendu.Engine.UI;

public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit the box's height are dropped.</summary>
    Truncate = 0,
    /// <summary>Lines run past the box's bottom.</summary>
    Overflow = 1,
}
