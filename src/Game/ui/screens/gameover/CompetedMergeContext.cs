using Zendu.Engine.Rendering;
using Zendu.UI.Framework;

namespace Zendu.UI.Screens.GameOver;

/// <summary>Opens the picture dialog of a completed merge with the picture to show.</summary>
public sealed class CompetedMergeContext : BaseContext
{
    public CompetedMergeContext(Sprite? sprite) : base(UIType.CompetedMergeView) => this.sprite = sprite;

    public Sprite? sprite;
}
