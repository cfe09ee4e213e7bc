/*
 * Builds the whole UI tree in the constructor, on a headless host that callers then step and
 * finally dispose through the scene. View, Box and Stretch each make one game object and add it to
 * ObjectCount, which in turn steers how much more is built. The board, buttons and dialog come
 * first, and the scroll list is then filled with rows until the target is reached. Objects made
 * without a helper have to be counted by hand, or the list would grow too long.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Input;
using Zendu.Engine.Math;
using Zendu.Engine.Particles;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.UiBench;

/// <summary>
/// A UI tree shaped like the game's screens: three view canvases (one through a camera), a
/// nested canvas, a 5 x 5 board of bricks (image + number text + outline), a column of buttons
/// in a layout group, a masked scroll list of texts, a fade group and a particle burst.
/// </summary>
public sealed class UiScene : IDisposable
{
    /// <summary>
    /// Made by a field initializer, so the host exists before the constructor body creates its
    /// first game object.
    /// </summary>
    public readonly HeadlessHost Host = new(rethrowExceptions: true);
    public readonly ScriptedInputSource Input = new();
    private const int ForwardLayer = 8;

    /// <summary>
    /// Counts game objects, not components. It can end above the target, because the parts around
    /// the board and the list are built whatever the target is: a target of 20 gives 33 after two
    /// board columns, then 24 more, 57 in all, and no rows.
    /// </summary>
    public int ObjectCount { get; private set; }

    public UiScene(int targetObjects = 300)
    {
        // The layers a game names when it installs itself.
        RenderLayers.Define(ForwardLayer, "ForwardUI");
        SortingLayers.Add("ForwardUI");
        // Written in full because plain Input means this class's own field here.
        Zendu.Engine.Input.Input.SetSource(Input);
        Input.MovePointer(new Vector2(540, 960));
        var sprite = new Sprite("brick", new Texture("atlas", 512, 512, null), new Rect(0, 0, 64, 64), new Vector4(8, 8, 8, 8));
        var camera = new GameObject("UICamera").AddComponent<Camera>();
        camera.CullingMask = RenderLayers.GetMask("ForwardUI");
        var root = new GameObject("CanvasRoot");
        // The camera object and the root, which no helper made.
        Count(2);

        var game = View(root, "GameView", 100, camera);
        // The target is tested once per column, so a started column is always finished: 5 bricks
        // of 3 objects each, 15 at a time. All five columns bring the count from 3 to 78.
        for (var x = 0; x < 5 && ObjectCount < targetObjects; x++)
            for (var y = 0; y < 5; y++)
            {
                var brick = Box(game.Transform, $"brick{x}{y}", 100 + x * 180, 600 + y * 180, 170, 170);
                var face = brick.AddComponent<Image>();
                face.Sprite = sprite;
                face.Type = ImageType.Sliced;
                brick.AddComponent<Button>();
                var label = Stretch(brick.Transform, "Number");
                label.AddComponent<Text>().Value = (x + y + 1).ToString();
                var outline = Stretch(brick.Transform, "Light");
                outline.AddComponent<Image>().Color = new Color(1, 1, 1, 0.5f);
            }

        var hud = View(root, "HomeView", 200, null);
        var column = Box(hud.Transform, "Buttons", 40, 100, 400, 800);
        var group = column.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10;
        group.ChildForceExpandHeight = false;
        for (var i = 0; i < 8; i++)
        {
            var b = Box(column.Transform, $"Button{i}", 0, 0, 400, 90);
            b.AddComponent<Image>().Sprite = sprite;
            b.AddComponent<Button>();
            b.AddComponent<LayoutElement>().PreferredHeight = 90;
            Stretch(b.Transform, "Label").AddComponent<Text>().Value = $"Option {i}";
        }
        var nested = Stretch(hud.Transform, "Effects");
        var nestedCanvas = nested.AddComponent<Canvas>();
        // The same number as HomeView's sorting order, so the two must be changed together to keep
        // the effects above that view.
        nestedCanvas.SortAbove(200);
        var burst = Box(nested.Transform, "Burst", 500, 500, 10, 10).AddComponent<ParticleEmitter>();
        burst.Count = 30;
        Count(0);

        var dialog = View(root, "DialogView", 300, null);
        var fade = Stretch(dialog.Transform, "Panel");
        fade.AddComponent<CanvasGroup>().Alpha = 0.9f;
        var viewport = Box(fade.Transform, "Viewport", 100, 300, 880, 1200);
        viewport.AddComponent<RectMask2D>();
        viewport.AddComponent<Image>();
        var content = Box(viewport.Transform, "Content", 0, 0, 880, 4000);
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = content.Transform;
        var row = 0;
        // With the default target the count is 102 here, so 99 rows of two objects bring it to
        // exactly 300.
        while (ObjectCount < targetObjects)
        {
            var item = Box(content.Transform, $"Row{row}", 0, row * 100, 880, 90);
            item.AddComponent<Image>().Sprite = sprite;
            // Tested again within the row, so an odd remainder ends on a row without text instead
            // of going one over.
            if (ObjectCount < targetObjects) Stretch(item.Transform, "Text").AddComponent<Text>().Value = $"Line number {row}";
            row++;
        }
    }

    /// <summary>
    /// Makes a root canvas for one screen. Without a camera the render mode keeps its default; of
    /// the three views, GameView is the one that passes a camera.
    /// </summary>
    private Canvas View(GameObject root, string name, int order, Camera? camera)
    {
        var go = new GameObject(name, root.Transform);
        go.Layer = ForwardLayer;
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingLayerName = "ForwardUI";
        canvas.SortingOrder = order;
        if (camera is not null)
        {
            canvas.RenderMode = RenderMode.ScreenSpaceCamera;
            canvas.WorldCamera = camera;
        }
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ScreenMatchMode = ScreenMatchMode.Expand;
        go.AddComponent<GraphicRaycaster>();
        Count(1);
        return canvas;
    }

    /// <summary>
    /// Places a box by its top left corner with y growing downwards: anchors and pivot sit at (0,
    /// 1) and y is negated, so brick12 at x 280, y 960 gets the anchored position (280, -960).
    /// </summary>
    private GameObject Box(RectTransform parent, string name, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent);
        go.Transform.SetAnchors(new Vector2(0, 1));
        go.Transform.Pivot = new Vector2(0, 1);
        go.Transform.SizeDelta = new Vector2(w, h);
        go.Transform.AnchoredPosition = new Vector2(x, -y);
        Count(1);
        return go;
    }

    private GameObject Stretch(RectTransform parent, string name)
    {
        var go = new GameObject(name, parent);
        go.Transform.Stretch();
        Count(1);
        return go;
    }

    private void Count(int n) => ObjectCount += n;

    public void Dispose() => Host.Dispose();
}
