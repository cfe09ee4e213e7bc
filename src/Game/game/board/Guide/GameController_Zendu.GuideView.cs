using System.Numerics;
using Zendu.Core.Messaging;
using Zendu.Core.Timers;
using Zendu.Engine.Core;
using Zendu.Engine.Logging;
using Zendu.Game.Session;
using Vector2Int = Zendu.Engine.Math.Vector2Int;

namespace Zendu.Game.Board;

public partial class GameController_Zendu
{
    /// <summary>Shows the hand at <paramref name="cell"/> (covering every brick outside that cell's group) or hides it.</summary>
    public void SetHand(bool show, Vector2Int cell)
    {
        if (hand is null) return;
        if (show)
        {
            SetBrickPos(cell, hand);
            hand.SetAsLastSibling();
            SetMask(Get(cell), true);
        }
        if (hand.GameObject.ActiveSelf != show) hand.GameObject.SetActive(show);
    }

    /// <summary>
    /// Shows or hides the overlay. With a brick, every brick outside that brick's group is covered
    /// and the group is uncovered, whatever the flag; without one, every brick's cover follows the flag.
    /// </summary>
    public void SetMask(NumberedBrick? brick, bool show)
    {
        if (mask is not null && mask.ActiveSelf != show) mask.SetActive(show);
        if (brick is not null)
        {
            var start = GetV2Int(brick);
            _guideArea.Clear();
            if (start != NotOnGrid) AreaOfNumber(start, brick.Number, _guideArea);
            for (var x = 0; x < Width; x++)
                for (var y = 0; y < Height; y++)
                    field[x, y]?.Mask = !_guideArea.Contains(new Vector2Int(x, y));
            return;
        }
        for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height; y++)
                field[x, y]?.Mask = show;
    }

    /// <summary>Anchors <paramref name="rect"/> at the board's bottom-left corner and places it on <paramref name="cell"/>.</summary>
    public void SetBrickPos(Vector2Int cell, RectTransform rect)
    {
        rect.SetAnchors(Vector2.Zero);
        rect.AnchoredPosition = GetBrickPosition(new Vector2(cell.x, cell.y));
    }

    /// <summary>
    /// Shows <paramref name="text"/> (a language key). With a positive <paramref name="duration"/>
    /// the text is hidden after that many seconds and <paramref name="callback"/> runs; a timer
    /// still running is completed first, so its follow-up never lands on top of the new text.
    /// </summary>
    public void SetGuideText(string text, float duration, Action? callback)
    {
        if (guideTxt is null) return;
        var go = guideTxt.GameObject;
        if (!go.ActiveSelf) go.SetActive(true);
        guideTxt.TextID = text;
        if (duration <= 0f) return;
        StopGuideText();
        // The completed timer's follow-up may have started a timer of its own; this text replaces it.
        CancelGuideTimer();
        Timer? timer = null;
        timer = Timer.Register(duration, () =>
        {
            if (ReferenceEquals(_guideTimer, timer)) _guideTimer = null;
            HideGuideText();
            callback?.Invoke();
        }, autoDestroyOwner: this);
        _guideTimer = timer;
    }

    /// <summary>Cancels the running guide timer, running its end now.</summary>
    public void StopGuideText()
    {
        var timer = _guideTimer;
        if (timer is null) return;
        _guideTimer = null;
        timer.Cancel(isCompleted: true);
    }

    /// <summary>Ends the tutorial: the player record notes it and the game screen is told.</summary>
    public void CompleteGuide()
    {
        Log.Debug("完成引导.");
        GameData.HasFinishTutorial = true;
        Message.Send(MsgType.TUTORIAL_FINISH);
    }

    private void HideGuideText()
    {
        if (guideTxt is not null && EngineObject.IsAlive(guideTxt) && guideTxt.GameObject.ActiveSelf)
            guideTxt.GameObject.SetActive(false);
    }

    /// <summary>Drops the running guide timer without running its end.</summary>
    private void CancelGuideTimer()
    {
        var timer = _guideTimer;
        _guideTimer = null;
        timer?.Cancel();
    }
}
