using Zendu.Engine.Animation;
using Zendu.Engine.Core;

namespace Zendu.Game.PathMove;

/// <summary>The warning shown when a picked brick cannot reach the tapped cell: it fires its animator's "Play" trigger.</summary>
public sealed class NoPathWarning : Behaviour
{
    public const string PlayTrigger = "Play";

    public GameController? board;

    /// <summary>How many times the warning has played (development and tests read it).</summary>
    [NonSerialized] public int plays;

    private Action? _onNoPath;

    protected override void OnEnable()
    {
        if (board is null) return;
        _onNoPath ??= Play;
        board.NoPath += _onNoPath;
    }

    protected override void OnDisable()
    {
        if (board is not null && _onNoPath is not null) board.NoPath -= _onNoPath;
    }

    public void Play()
    {
        plays++;
        GetComponent<Animator>()?.SetTrigger(PlayTrigger);
    }
}
