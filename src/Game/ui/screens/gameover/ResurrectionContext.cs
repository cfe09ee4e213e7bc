using Zendu.UI.Framework;

namespace Zendu.UI.Screens.GameOver;

/// <summary>Opens the revive dialog with the hearts to show.</summary>
public sealed class ResurrectionContext : BaseContext
{
    public ResurrectionContext(int heartCount) : base(UIType.ResurrectionView) => this.heartCount = heartCount;

    public int heartCount;
}
