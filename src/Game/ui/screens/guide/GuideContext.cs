using System.Numerics;
using Zendu.Engine.Rendering;
using Zendu.UI.Framework;

namespace Zendu.UI.Screens.Guide;

/// <summary>Opens the guide view: a hint line, and with a drag description a hand that drags a block along a path.</summary>
public sealed class GuideContext : BaseContext
{
    /// <summary>The dragged block's picture and the positions it travels through (at least one).</summary>
    public sealed class DragInfo
    {
        public Sprite? blockImg;
        public List<Vector2> dragPaths = new();
    }

    public GuideContext(string hintText, DragInfo dragInfo) : base(UIType.GuideView)
    {
        ArgumentNullException.ThrowIfNull(dragInfo);
        this.hintText = hintText;
        this.dragInfo = dragInfo;
        hasHand = true;
    }

    public GuideContext(string hintText) : base(UIType.GuideView)
    {
        this.hintText = hintText;
        hasHand = false;
    }

    /// <summary>Language key of the hint.</summary>
    public string hintText;

    public bool hasHand;

    public DragInfo? dragInfo;
}
