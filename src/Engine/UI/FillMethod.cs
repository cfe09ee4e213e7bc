namespace Zendu.Engine.UI;

/// <summary>The direction a filled image grows in; the fill origin picks the edge it grows from.</summary>
public enum FillMethod
{
    /// <summary>From the left (origin 0) or the right (origin 1).</summary>
    Horizontal = 0,
    /// <summary>From the bottom (origin 0) or the top (origin 1).</summary>
    Vertical = 1,
}
