/*
 * Keeps the names of the lifecycle calls in the order they come, so tests can compare the
 * sequence; enter and exit run the base behaviour before recording, while pause and resume only
 * record.
 */
using Zendu.UI.Framework;

namespace Zendu.Game.Tests.Framework;

/// <summary>A plain view that writes down each lifecycle call it gets.</summary>
internal sealed class RecordingView : BaseView
{
    public List<string> Calls { get; } = new();

    public override void OnEnter(BaseContext context)
    {
        base.OnEnter(context);
        Calls.Add("OnEnter");
    }

    public override void OnExit(BaseContext context)
    {
        base.OnExit(context);
        Calls.Add("OnExit");
    }

    public override void OnPause(BaseContext context) => Calls.Add("OnPause");

    public override void OnResume(BaseContext context) => Calls.Add("OnResume");
}
