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
    private GameController? _subscribed;

    // The scene may hand the board over after the component is enabled: Start subscribes too.
    protected override void OnEnable() => Subscribe();

    protected override void Start() => Subscribe();

    protected override void OnDisable()
    {
        if (_subscribed is not null && _onNoPath is not null) _subscribed.NoPath -= _onNoPath;
        _subscribed = null;
    }

    private void Subscribe()
    {
        if (board is null || _subscribed == board) return;
        OnDisable();
        _onNoPath ??= Play;
        board.NoPath += _onNoPath;
        _subscribed = board;
    }

    public void Play()
    {
        plays++;
        GetComponent<Animator>()?.SetTrigger(PlayTrigger);
    }
}
