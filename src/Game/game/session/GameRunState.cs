namespace Zendu.Game.Session;

/// <summary>Where the current run stands; taps on the board are handled only while <see cref="PLAYING"/>.</summary>
public enum GameRunState
{
    MENU = 0,
    PLAYING = 1,
    PAUSING = 2,
    CONTINUE = 3,
    LOSE = 4,
    WIN = 5,
}
