using Zendu.Audio;

namespace Zendu.Game.Board.Presentation;

/// <summary>The board's sounds through the audio manager (muted with the effects switch) and its vibration through the shake switch.</summary>
public sealed class AudioBoardFeedback : IBoardFeedback
{
    public void Play(eAudioId sound) => AudioManager.Instance?.Play(sound, false, true);

    public void ShakeSuccess() => ShakeUtils.GetSingleton().ShakeSuccess();
}
