using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Timing;

namespace Zendu.Game.Board.Help;

/// <summary>
/// The help page's loop over its demonstration board: at its key moments it resets the board,
/// lights the group and plays the merge, then starts again. It starts over whenever the page is shown.
/// </summary>
public sealed class HelpDemoLoop : Behaviour
{
    public const float SelectAt = 0.8f;
    public const float MergeAt = 1.8f;
    public const float Length = 3.6f;

    public HelpBricks? helpBricks;

    private float _time;
    private int _step;

    protected override void OnEnable()
    {
        _time = 0f;
        _step = 0;
    }

    protected override void Update()
    {
        if (helpBricks is null) return;
        _time += Time.DeltaTime;
        if (_step == 0)
        {
            helpBricks.Refresh();
            _step = 1;
        }
        if (_step == 1 && _time >= SelectAt)
        {
            helpBricks.OpenSelect();
            _step = 2;
        }
        if (_step == 2 && _time >= MergeAt)
        {
            helpBricks.Step2();
            _step = 3;
        }
        if (_step == 3 && _time >= Length)
        {
            _time = 0f;
            _step = 0;
        }
    }

    /// <summary>
    /// Between its key moments the loop itself moves nothing (the bricks' own tweens keep frames
    /// coming while they move): the next frame it needs is the next key moment's.
    /// </summary>
    protected override void ReportActivity(FrameActivity activity)
    {
        if (helpBricks is null) return;
        var next = _step switch { 1 => SelectAt, 2 => MergeAt, 3 => Length, _ => 0f };
        if (next <= _time) activity.KeepAwake();
        else activity.WakeAfterGameSeconds(next - _time);
    }
}
