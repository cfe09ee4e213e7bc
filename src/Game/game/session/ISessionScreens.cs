namespace Zendu.Game.Session;

/// <summary>
/// The screens and dialogs the session manager opens, each a push of its context on the view stack.
/// The screens install it in <see cref="SessionHooks.Screens"/>.
/// </summary>
public interface ISessionScreens
{
    /// <summary>Pushes a new <c>GameContext</c> (the game screen, which starts the board).</summary>
    void PushGame();

    /// <summary>Pushes a <c>HomeContext</c>; <paramref name="needStartIntAd"/> is its start-interstitial flag.</summary>
    void PushHome(bool needStartIntAd);

    /// <summary>Pushes a <c>GameOverContext</c> over the game screen, pausing it.</summary>
    void PushGameOver(int score, int bestScore, bool newRecord);

    /// <summary>
    /// Pushes the app-exit confirmation on <c>UIType.ExitAffirmView</c>: the texts as given, no ad,
    /// <paramref name="onOk"/> on the OK button; the center button only closes the dialog.
    /// </summary>
    void PushAppExitAffirm(string title, string content, string okText, string centerText, Action onOk);
}
