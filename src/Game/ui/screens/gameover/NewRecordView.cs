using Zendu.Engine.Frame;
using Zendu.Audio;
using Zendu.Engine.Timing;
using Zendu.UI.Framework;

namespace Zendu.UI.Screens.GameOver;

/// <summary>The new-record banner: it flies in over the game-over dialog and closes itself 3 s after its enter animation.</summary>
public sealed class NewRecordView : AnimateView
{
    /// <summary>Seconds the banner stays once it has flown in.</summary>
    public const float ShowSeconds = 3f;

    /// <summary>The countdown runs.</summary>
    public bool isTimeOver;

    /// <summary>Seconds left.</summary>
    public float showTime;

    public override void OnEnter(BaseContext context)
    {
        base.OnEnter(context);
        SetActive(true);
        PlayAnimation(StateEnter, -1, 0f);
        AudioManager.PlayOneShot(eAudioId.newrecordend);
    }

    public override void OnEnterAnimateEnd(BaseContext context)
    {
        isTimeOver = true;
        showTime = ShowSeconds;
    }

    public override void OnExit(BaseContext context)
    {
        // Closed early (by the stack): the countdown must not pop it a second time.
        isTimeOver = false;
        base.OnExit(context);
    }

    public override void OnExitAnimateEnd(BaseContext context) => SetActive(false);

    protected override void Update()
    {
        if (!isTimeOver) return;
        showTime -= Time.DeltaTime;
        if (showTime > 0f) return;
        isTimeOver = false;
        UIPopSelf();
    }

    // Nothing moves while the banner waits: the loop may sleep until the countdown ends.
    protected override void ReportActivity(FrameActivity activity)
    {
        if (isTimeOver) activity.WakeAfterGameSeconds(showTime);
    }
}
