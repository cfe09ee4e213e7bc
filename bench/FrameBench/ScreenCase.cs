namespace Zendu.FrameBench;

/// <summary>
/// One screen to measure: the screen it sits on (the home screen or the game screen), and for a
/// dialog how it opens and closes through its real context. A case with neither is the screen itself.
/// </summary>
/// <param name="Name">The name printed in the figures.</param>
/// <param name="OnGame">True on the game screen, false on the home screen.</param>
/// <param name="Open">Opens the dialog (null: the screen alone).</param>
/// <param name="Close">Closes the dialog again.</param>
/// <param name="Turn">The board plays one replayed turn after another instead.</param>
/// <param name="Hold">Run before every frame of the settled measurement, to keep a dialog that would close itself open.</param>
internal sealed record ScreenCase(string Name, bool OnGame, Action? Open = null, Action? Close = null, bool Turn = false, Action? Hold = null)
{
    public bool IsDialog => Open is not null;
}
