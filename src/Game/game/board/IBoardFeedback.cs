namespace Zendu.Game.Board;

/// <summary>Sound and vibration of the live board, the one place the board reaches the audio layer.</summary>
public interface IBoardFeedback
{
    void Play(BoardSound sound);

    /// <summary>The short success vibration of a merge.</summary>
    void ShakeSuccess();
}
