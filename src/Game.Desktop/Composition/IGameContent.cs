namespace Zendu.Desktop.Composition;

/// <summary>
/// The game as the desktop program sees it: it registers its scenes, templates and systems with
/// the running host and names the scene the program opens first.
/// </summary>
public interface IGameContent
{
    /// <summary>Gives the new current host the game's name and layers, before anything else reads them.</summary>
    void Configure();

    /// <summary>Registers everything with the current host; returns the first scene's name.</summary>
    string Install(GameStart start);
}
