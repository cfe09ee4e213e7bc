using Zendu.Engine.Timing;
using Zendu.UI.Framework;

namespace Zendu.Game.Tests.Framework;

/// <summary>An animated view that writes down each animation-end call with the game time it came at.</summary>
internal sealed class RecordingAnimateView : AnimateView
{
    public List<(string Call, float At)> Ends { get; } = new();

    public override void OnEnterAnimateEnd(BaseContext context) => Ends.Add(("OnEnterAnimateEnd", Time.GameTime));

    public override void OnPauseAnimateEnd(BaseContext context) => Ends.Add(("OnPauseAnimateEnd", Time.GameTime));

    public override void OnResumeAnimateEnd(BaseContext context) => Ends.Add(("OnResumeAnimateEnd", Time.GameTime));

    public override void OnExitAnimateEnd(BaseContext context) => Ends.Add(("OnExitAnimateEnd", Time.GameTime));
}
