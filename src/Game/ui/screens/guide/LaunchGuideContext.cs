using Zendu.UI.Framework;

namespace Zendu.UI.Screens.Guide;

/// <summary>Opens the launch guide of a first run.</summary>
public sealed class LaunchGuideContext : BaseContext
{
    public LaunchGuideContext() : base(UIType.LaunchGuideView) { }
}
