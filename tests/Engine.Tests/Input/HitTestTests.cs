/*
 * Checks which object EventSystem.Raycast returns for a screen point. The table-driven test builds
 * a fresh Screen of overlapping images, applies one change from Cases and compares the name of the
 * object hit. The second test builds its own camera canvas to cover clipping, rotation and layer
 * culling. No frame is stepped between a change and the raycast, so a hit has to reflect the state
 * at that moment.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Input;
using Zendu.Engine.Rendering;
using Zendu.Engine.Tests.UI;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using Zendu.Engine.Tests.Support;

namespace Zendu.Engine.Tests.Input;

public class HitTestTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Field initializers run before the constructor body, so the layers are installed while _host
    /// is already current.
    /// </summary>
    public HitTestTests() => TestLayers.Install();

    public void Dispose() => _host.Dispose();

    /// <summary>A screen with a background, a left panel, and a popup (in a fade group) on a higher canvas.</summary>
    public sealed class Screen
    {
        public readonly Canvas Back = UiTree.OverlayCanvas("Back", 0);
        public readonly Canvas Front = UiTree.OverlayCanvas("Front", 10);
        public readonly Image Background;
        /// <summary>
        /// Shares the Back canvas with the background but is created later, so it lies on top
        /// wherever the two overlap.
        /// </summary>
        public readonly Image Left;
        public readonly CanvasGroup Group;
        public readonly Image Popup;

        public Screen()
        {
            Background = UiTree.FullImage("background", Back.Transform);
            Left = UiTree.Image("left", Back.Transform, 0, 0, 500, 500);
            // The group object is stretched over its canvas but has no graphic of its own, so only
            // the popup inside it can be hit.
            var groupObject = new GameObject("group", Front.Transform);
            groupObject.Transform.Stretch();
            Group = groupObject.AddComponent<CanvasGroup>();
            Popup = UiTree.Image("popup", groupObject.Transform, 200, 200, 400, 400);
        }
    }

    /// <summary>
    /// Point (100, 100) lies in the background and the left panel, (300, 300) in those two and the
    /// popup, and (900, 1500) in the background alone. An expected null means that nothing is hit.
    /// The changes are delegates because a Screen can only be built once the test's host exists.
    /// </summary>
    public static TheoryData<string, Action<Screen>, float, float, string?> Cases => new()
    {
        { "the only target under the point", _ => { }, 100, 100, "left" },
        { "a higher canvas wins", _ => { }, 300, 300, "popup" },
        { "later siblings are on top", _ => { }, 900, 1500, "background" },
        { "a group that lets hits through", s => s.Group.BlocksRaycasts = false, 300, 300, "left" },
        { "a non-interactable group still blocks", s => s.Group.Interactable = false, 300, 300, "popup" },
        { "a fully faded graphic still blocks", s => s.Group.Alpha = 0f, 300, 300, "popup" },
        { "a graphic that is no raycast target", s => s.Popup.RaycastTarget = false, 300, 300, "left" },
        { "a canvas without a raycaster", s => s.Front.GetComponent<GraphicRaycaster>()!.Enabled = false, 300, 300, "left" },
        { "a disabled canvas draws and hits nothing", s => s.Front.Enabled = false, 300, 300, "left" },
        { "outside every target", s => s.Background.GameObject.SetActive(false), 900, 1500, null },
        { "the lower canvas moved on top", s => s.Back.SortingOrder = 20, 300, 300, "left" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_topmost_raycast_target_under_the_point_is_hit(string _, Action<Screen> change, float x, float y, string? expected)
    {
        var screen = new Screen();
        change(screen);

        var hit = EventSystem.Current.Raycast(new Vector2(x, y));

        Assert.Equal(expected, hit.GameObject?.Name);
    }

    [Fact]
    public void Hits_respect_masks_rotation_and_culled_canvases()
    {
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.CullingMask = RenderLayers.GetMask("ForwardUI");
        var canvas = UiTree.OverlayCanvas("Canvas");
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        canvas.GameObject.Layer = TestLayers.ForwardUI;
        var viewport = UiTree.Image("viewport", canvas.Transform, 0, 0, 100, 100);
        viewport.GameObject.AddComponent<RectMask2D>();
        // The viewport only clips here. As a raycast target it could be hit itself and hide
        // whether the item was.
        viewport.RaycastTarget = false;
        // Spans x from 50 to 250, while the mask ends at 100. So x = 80 hits it, and x = 150 is
        // inside the item but clipped away.
        UiTree.Image("item", viewport.Transform, 50, 0, 200, 100);
        var diamond = UiTree.Image("diamond", canvas.Transform, 400, 400, 100, 100);
        // Turns about its centre, so the anchored position below moves to (450, -450), the middle
        // of the square. Anchored y is negative downwards, while raycast points count y down from
        // the top.
        diamond.Transform.Pivot = new Vector2(0.5f, 0.5f);
        diamond.Transform.AnchoredPosition = new Vector2(450, -450);
        diamond.Transform.LocalRotationZ = 45f;

        var events = EventSystem.Current;
        Assert.Equal("item", events.Raycast(new Vector2(80, 50)).GameObject?.Name);
        Assert.Null(events.Raycast(new Vector2(150, 50)).GameObject);
        // Turned by 45 degrees, the square's corners reach 50 * 1.414, about 70.7, from the
        // centre. (450, 395) is 55 above it and hits, though the unturned square starts at y =
        // 400. (402, 402) is inside the unturned square, but 48 + 48 = 96 exceeds 70.7, so it
        // misses.
        Assert.Equal("diamond", events.Raycast(new Vector2(450, 395)).GameObject?.Name);
        Assert.Null(events.Raycast(new Vector2(402, 402)).GameObject);

        // The camera's culling mask holds only ForwardUI, so moving the canvas to another layer
        // makes the point that hit the item above hit nothing.
        canvas.GameObject.Layer = TestLayers.OutUI;
        Assert.Null(events.Raycast(new Vector2(80, 50)).GameObject);
    }
}
