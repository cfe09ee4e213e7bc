/*
 * Gives screen tests a running framework that knows the game's templates, and takes the place of
 * the session's screens. Construction registers the listed templates by path and installs the
 * sandbox as SessionHooks.Screens, so a run that ends calls back here: a game over becomes a line
 * of text and the other requests do nothing. Tests push contexts, step time and look up views
 * through the helpers.
 */
using Zendu.Content;
using Zendu.Content.Templates.Game;
using Zendu.Content.Templates.GameOver;
using Zendu.Content.Templates.Guide;
using Zendu.Content.Templates.Home;
using Zendu.Engine.Assets;
using Zendu.Engine.Core;
using Zendu.Game.Session;
using Zendu.Game.Tests.Framework;
using Zendu.UI.Framework;

namespace Zendu.Game.Tests.Screens;

/// <summary>
/// The framework's sandbox with the game's own screen and dialog templates registered, and the
/// session's screen side recorded: every game over it would open is kept in <see cref="GameOvers"/>.
/// </summary>
internal sealed class ScreensSandbox : IDisposable, ISessionScreens
{
    public readonly FrameworkSandbox Framework = new();
    public readonly List<string> GameOvers = new();

    public ScreensSandbox()
    {
        ITemplateBuilder[] templates =
        [
            new HomeViewTemplate(), new GameViewTemplate(), new GameOverViewTemplate(), new NewRecordViewTemplate(),
            new ResurrectionViewTemplate(), new CompetedMergeViewTemplate(), new ContinueGameViewTemplate(),
            new LaunchGuideViewTemplate(), new GuideViewTemplate(), new Zendu.Content.Templates.SceneLoadingTemplate(),
        ];
        foreach (var t in templates) Resources.RegisterTemplate(t.Path, t.Build);
        // The hook is static, so the sandbox assigned last receives the session's calls.
        SessionHooks.Screens = this;
    }

    public ContextManager Stack => Framework.Stack;

    /// <summary>
    /// Null on an empty stack, otherwise a view type's name such as "GameOverView".
    /// </summary>
    public string? Top => Stack.PeekOrNull()?.ViewType.Name;

    public T View<T>(UIType type) where T : Component => Framework.UI.GetSingleUI(type, false).GetComponent<T>()!;

    public void StepSeconds(float seconds) => Framework.Host.StepSeconds(seconds, FrameworkSandbox.Dt);

    void ISessionScreens.PushGame() { }

    void ISessionScreens.PushHome(bool needStartIntAd) { }

    /// <summary>
    /// A run of 120 against a best of 5000 is kept as "120 5000 False".
    /// </summary>
    void ISessionScreens.PushGameOver(int score, int bestScore, bool newRecord) => GameOvers.Add($"{score} {bestScore} {newRecord}");

    void ISessionScreens.PushAppExitAffirm(string title, string content, string okText, string centerText, Action onOk) { }

    public void Dispose() => Framework.Dispose();
}
