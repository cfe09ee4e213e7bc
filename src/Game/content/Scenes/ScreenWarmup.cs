using Zendu.Engine.Assets;
using Zendu.Engine.Frame;
using Zendu.Engine.Rendering;

namespace Zendu.Content.Scenes;

/// <summary>
/// What the screens after the boot draw (the home screen or the launch guide first, then the game
/// screen and its dialogs), for the renderer to load while the launch screen holds: every picture
/// of the UI folder, then the Game scene's own. The folder is small, and a screen's first frame
/// otherwise stalls on each picture it meets.
/// </summary>
public static class ScreenWarmup
{
    public const string UiFolder = "sprites/ui";

    public static void Add(GraphicsWarmup warmup)
    {
        var folder = Path.Combine(EngineHost.Current.Assets.Directory, UiFolder);
        if (Directory.Exists(folder))
        {
            var pictures = Directory.GetFiles(folder, "*.png");
            Array.Sort(pictures, StringComparer.Ordinal);
            foreach (var file in pictures) warmup.Add(Resources.Load<Sprite>(UiFolder + "/" + Path.GetFileNameWithoutExtension(file)));
        }
        GameSceneWarmup.Add(warmup);
    }
}
