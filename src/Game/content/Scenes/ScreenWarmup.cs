using Zendu.Engine.Assets;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Texts;

namespace Zendu.Content.Scenes;

/// <summary>
/// What the screens after the boot draw (the home screen or the launch guide first, then the game
/// screen and its dialogs), for the renderer to load while the launch screen holds: the text sizes
/// of every registered view template, every picture of the UI folder, then the Game scene's own.
/// A screen's first frame otherwise stalls on each picture and text size it meets.
/// </summary>
public static class ScreenWarmup
{
    public const string UiFolder = "sprites/ui";

    public static void Add(GraphicsWarmup warmup)
    {
        // Building a template the first time costs milliseconds (most of it compiling its
        // builder, which its first copy then needs no more): a few a frame keep the hold smooth.
        var templates = EngineHost.Current.Templates;
        var texts = new List<Text>();
        foreach (var path in templates.Paths.ToArray())
            warmup.AddStep(() =>
            {
                if (templates.Get(path) is { } template) AddTexts(warmup, template, texts);
            });
        var folder = Path.Combine(EngineHost.Current.Assets.Directory, UiFolder);
        if (Directory.Exists(folder))
        {
            var pictures = Directory.GetFiles(folder, "*.png");
            Array.Sort(pictures, StringComparer.Ordinal);
            foreach (var file in pictures) warmup.Add(Resources.Load<Sprite>(UiFolder + "/" + Path.GetFileNameWithoutExtension(file)));
        }
        GameSceneWarmup.Add(warmup);
    }

    /// <summary>Every text of <paramref name="root"/>'s tree, hidden ones too, at the size its place in the tree gives it.</summary>
    public static void AddTexts(GraphicsWarmup warmup, GameObject root, List<Text> scratch)
    {
        scratch.Clear();
        root.GetComponentsInChildren(scratch, includeInactive: true);
        foreach (var text in scratch) warmup.AddText(text.Font, text.FontSize * MathF.Abs(text.Transform.LossyScale.Y));
    }
}
