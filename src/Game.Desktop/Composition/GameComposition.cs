namespace Zendu.Desktop.Composition;

/// <summary>
/// The one place that decides which game the program runs. The game project's boot plugs in
/// here by returning its own <see cref="IGameContent"/>.
/// </summary>
public static class GameComposition
{
    public static IGameContent Create() => new ZenduGameContent();
}
