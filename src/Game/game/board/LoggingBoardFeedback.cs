using Zendu.Engine.Logging;

namespace Zendu.Game.Board;

/// <summary>Stands in for the audio layer until it is wired in: every sound and vibration is a debug line.</summary>
public sealed class LoggingBoardFeedback : IBoardFeedback
{
    public void Play(BoardSound sound) => Log.Debug("board sound " + sound);

    public void ShakeSuccess() => Log.Debug("board vibration success");
}
