using Zendu.Audio;

namespace Zendu.Game.Board.Presentation;

/// <summary>Sound and vibration of the live board, the one place the board reaches the audio layer.</summary>
public interface IBoardFeedback
{
    /// <summary>Plays a sound once (the board's are select, merge and end).</summary>
    void Play(eAudioId sound);

    /// <summary>The short success vibration of a merge.</summary>
    void ShakeSuccess();
}
