/*
 * Builds a canvas with two captioned pads and a counter label for each. Build attaches a pointer
 * listener to each pad's object and hands listeners and labels to DevPointerBoard, which hooks its
 * handlers onto them when it starts. From then on the board alone changes the scene: it rewrites
 * the counters and moves the drag pad.
 */
using System.Numerics;
using Zendu.Engine.Math;
using Zendu.Engine.Scenes;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Graphics;
using Zendu.UI.Widgets.Pointer;

namespace Zendu.Content.Scenes;

/// <summary>
/// A development scene (open it with --scene DevPointer) for trying the pointer listeners with a
/// real mouse: a pad that counts long presses and a pad that follows a drag and counts drags.
/// </summary>
public sealed class DevPointerScene : ISceneBuilder
{
    public const string SceneName = "DevPointer";

    private static readonly Color s_ink = new(0.33f, 0.27f, 0.55f, 1f);
    private static readonly Color s_white = new(1f, 1f, 1f, 1f);

    public string Name => SceneName;

    public void Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas("Canvas");
        canvas.AddComponent<GraphicRaycaster>();
        var root = canvas.Transform;
        var font = UiBuilder.MainFont();
        UiBuilder.FullImage(root, "Background", UiBuilder.Sprite(LaunchScene.BackgroundSprite));
        UiBuilder.Label(root, "Title", "Pointer listeners", font, 72, s_ink, new Vector2(1000f, 100f), UiBuilder.Top, new Vector2(0f, -200f));

        var press = Pad(root, "longPressPad", "button_blue", new Vector2(0f, 380f), "Hold me");
        // The starting text has the same form as the one DevPointerBoard writes after a press,
        // caption, colon and count, so a change of wording has to be made in both places.
        var longPressTxt = UiBuilder.Label(root, "longPressTxt", "Long presses: 0", font, 56, s_ink, new Vector2(900f, 80f), UiBuilder.Center, new Vector2(0f, 180f));
        var drag = Pad(root, "dragPad", "button_green", new Vector2(0f, -200f), "Drag me");
        var dragTxt = UiBuilder.Label(root, "dragTxt", "Drags: 0", font, 56, s_ink, new Vector2(900f, 80f), UiBuilder.Bottom, new Vector2(0f, 300f));

        var board = canvas.AddComponent<DevPointerBoard>();
        // The board's fields are filled before its Start, which skips a missing long-press
        // listener and hooks up no drag handlers if the drag listener is missing.
        board.longPressPad = UGUIEventListener.Get(press.GameObject, "click");
        board.dragPad = UGUIEventListenerContainDrag.Get(drag.GameObject, "click");
        board.longPressTxt = longPressTxt;
        board.dragTxt = dragTxt;
    }

    /// <summary>
    /// Makes a sliced image that takes pointer rays and returns it, so that Build can attach a
    /// listener to its object. The caption is a child of the pad and so travels with it when the
    /// pad is dragged.
    /// </summary>
    private static Image Pad(Engine.Core.RectTransform root, string name, string sprite, Vector2 position, string caption)
    {
        var pad = UiBuilder.Image(root, name, UiBuilder.Sprite("sprites/ui/" + sprite), new Vector2(520f, 200f), UiBuilder.Center, position);
        pad.Type = ImageType.Sliced;
        pad.RaycastTarget = true;
        UiBuilder.Label(pad.Transform, "Caption", caption, UiBuilder.MainFont(), 60, s_white, new Vector2(500f, 120f), UiBuilder.Center, Vector2.Zero);
        return pad;
    }
}
