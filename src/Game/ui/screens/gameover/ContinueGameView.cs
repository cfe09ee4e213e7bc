using Zendu.UI.Framework;

namespace Zendu.UI.Screens.GameOver;

/// <summary>The continue-game dialog: an animated dialog with no behaviour of its own; nothing opens it.</summary>
public sealed class ContinueGameView : AnimateView
{
}
