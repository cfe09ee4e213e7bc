using Zendu.Core.Messaging;
using Zendu.Engine.Core;
using Zendu.Game.Board.Rules;
using Zendu.Game.Session;
using Zendu.Lang;

namespace Zendu.Game.Board.Guide;

/// <summary>
/// Holds the tutorial's elements of a board's screen — the guide text, the hand and the overlay —
/// and hands them to the board's controller. Call <see cref="HandOver"/> before the board starts a
/// game, as the game screen does when it is entered. Once the tutorial is finished the text shows
/// the game tip instead.
/// </summary>
public sealed class GuideHost : Behaviour
{
    public GameController_Zendu? board;

    /// <summary>The guide text line; between tutorial texts it shows the first guide text or the game tip.</summary>
    public LocalizedText? guideText;

    public RectTransform? hand;

    /// <summary>The dark overlay.</summary>
    public GameObject? mask;

    private Action<object?>? _onTutorialFinish;

    protected override void Awake()
    {
        _onTutorialFinish = OnTutorialFinish;
        Message.AddListener(MsgType.TUTORIAL_FINISH, _onTutorialFinish);
    }

    protected override void OnDestroy()
    {
        if (_onTutorialFinish is not null) Message.RemoveListener(MsgType.TUTORIAL_FINISH, _onTutorialFinish);
        _onTutorialFinish = null;
    }

    /// <summary>Lays the elements out for the tutorial's state and gives them to the controller.</summary>
    public void HandOver()
    {
        ShowIdle();
        if (board is null) return;
        board.mask = mask;
        board.hand = hand;
        board.guideTxt = guideText;
    }

    private void OnTutorialFinish(object? payload) => ShowIdle();

    /// <summary>Overlay and hand hidden (the tutorial shows them itself); the text reads the tip for the tutorial's state.</summary>
    private void ShowIdle()
    {
        if (mask is not null && mask.ActiveSelf) mask.SetActive(false);
        if (hand is not null && hand.GameObject.ActiveSelf) hand.GameObject.SetActive(false);
        if (guideText is null) return;
        guideText.TextID = GameData.HasFinishTutorial ? LangProxy.LB_GAME_TIP : LangProxy.LB_GUIDE_1;
        if (!guideText.GameObject.ActiveSelf) guideText.GameObject.SetActive(true);
    }
}
