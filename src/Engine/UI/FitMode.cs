namespace Zendu.Engine.UI;

public enum FitMode
{
    /// <summary>The size along this axis is left alone.</summary>
    Unconstrained = 0,
    MinSize = 1,
    PreferredSize = 2,
}
