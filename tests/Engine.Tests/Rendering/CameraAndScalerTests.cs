/*
 * Checks the geometry between canvas units, world units and the screen. CanvasScaler cases compare
 * the scale factor and the canvas size with the screen, and camera cases check that a camera
 * canvas fills its view, that points convert both ways, and that a viewport narrows the drawn
 * area. Most tests build a small tree with UiTree, let a frame run through Step, and then read the
 * canvas or the draw list. The last test covers name lookup for render and sorting layers.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Math;
using Zendu.Engine.Rendering;
using Zendu.Engine.Tests.UI;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using Zendu.Engine.Tests.Support;

namespace Zendu.Engine.Tests.Rendering;

public class CameraAndScalerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Runs after the _host field is set, since field initialisers come before the constructor
    /// body. The layer tests below rely on these names.
    /// </summary>
    public CameraAndScalerTests() => TestLayers.Install();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The factor comes from two ratios, width / 1080 and height / 1920. Expand takes the smaller
    /// and Shrink the larger: 1536 x 2048 gives 1.067 or 1.422. Matching blends them by powers, so
    /// 2160 x 1920 at 0.5 gives 2^0.5 * 1^0.5 = 1.414.
    /// </summary>
    public static TheoryData<float, float, ScreenMatchMode, float, float> Scales => new()
    {
        // screen width, height, mode, match -> scale factor
        { 1080, 1920, ScreenMatchMode.Expand, 1f, 1f },
        { 540, 960, ScreenMatchMode.MatchWidthOrHeight, 0f, 0.5f },
        { 1080, 2340, ScreenMatchMode.MatchWidthOrHeight, 0f, 1f },
        { 1080, 2340, ScreenMatchMode.MatchWidthOrHeight, 1f, 2340f / 1920f },
        { 2160, 1920, ScreenMatchMode.MatchWidthOrHeight, 0.5f, MathF.Sqrt(2f) },
        { 1080, 2340, ScreenMatchMode.Expand, 1f, 1f },
        { 1536, 2048, ScreenMatchMode.Expand, 1f, 2048f / 1920f },
        { 1536, 2048, ScreenMatchMode.Shrink, 1f, 1536f / 1080f },
    };

    [Theory]
    [MemberData(nameof(Scales))]
    public void The_scaler_fits_the_reference_resolution_to_the_screen(float w, float h, ScreenMatchMode mode, float match, float expected)
    {
        // The size has to be in place before Step, which is when the scaler's result is read.
        RenderTarget.Width = w;
        RenderTarget.Height = h;
        var canvas = UiTree.OverlayCanvas("Canvas");
        var scaler = canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ScreenMatchMode = mode;
        scaler.MatchWidthOrHeight = match;

        _host.Step();

        Assert.Equal(expected, canvas.ScaleFactor, 4);
        // The canvas always covers the whole screen, in canvas units.
        Assert.Equal(w / expected, canvas.Transform.Rect.width, 2);
        Assert.Equal(h / expected, canvas.Transform.Rect.height, 2);
        // Added after the scale is known; it stretches over the canvas, so its quad has to cover
        // the screen exactly.
        var image = UiTree.FullImage("bg", canvas.Transform);
        var quad = UiTree.Build()[0];
        Assert.Equal(Rect.MinMax(0, 0, w, h), Round(quad.Bounds));
        Assert.Same(image, quad.Source);
    }

    /// <summary>
    /// Scaling leaves small float errors, so edges are compared to a hundredth of a unit.
    /// </summary>
    private static Rect Round(Rect r) => Rect.MinMax(MathF.Round(r.xMin, 2), MathF.Round(r.yMin, 2), MathF.Round(r.xMax, 2), MathF.Round(r.yMax, 2));

    [Fact]
    public void A_camera_canvas_fills_the_camera_view_wherever_the_camera_is()
    {
        var camera = new GameObject("UICamera").AddComponent<Camera>();
        camera.Transform.AnchoredPosition = new Vector2(-300f, 40f);
        // Half the visible height: 9.6 * 2 = 19.2 world units span 1920 reference units, which
        // gives the scale of 0.01 checked below.
        camera.OrthographicSize = 9.6f;
        var canvas = UiTree.OverlayCanvas("Canvas");
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        UiTree.Image("corner", canvas.Transform, 0, 0, 108, 192);

        _host.Step();
        var quad = _host.GetSystem<DrawListSystem>().List[0];

        // The camera's offset of (-300, 40) must not show up here, because the canvas moves along
        // with the camera.
        Assert.Equal(Rect.MinMax(0, 0, 108, 192), Round(quad.Bounds));
        // One canvas unit is 0.01 world units here; the canvas centre sits on the camera.
        Assert.Equal(new Vector2(-300f, 40f), canvas.Transform.WorldPosition);
        Assert.Equal(0.01f, canvas.Transform.LossyScale.X, 5);
    }

    /// <summary>
    /// The view reaches 540 to each side and 960 up and down from the camera. The point (10 - 540,
    /// 20 - 960) = (-530, -940) is its bottom-left corner, which is (0, 1920) in reference points
    /// because their y runs down.
    /// </summary>
    public static TheoryData<Vector2, Vector2> CameraPoints => new()
    {
        // world point (camera at (10, 20), size 960) -> reference point
        { new(10, 20), new(540, 960) },
        { new(-530, -940), new(0, 1920) },
        { new(550, 980), new(1080, 0) },
    };

    [Theory]
    [MemberData(nameof(CameraPoints))]
    public void The_camera_converts_between_world_screen_and_reference_points(Vector2 world, Vector2 reference)
    {
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.Transform.AnchoredPosition = new Vector2(10, 20);

        Assert.Equal(reference, camera.WorldToReferencePoint(world));
        Assert.Equal(world, camera.ReferenceToWorldPoint(reference));
        // Screen points count y from the bottom, so y is flipped against the reference height. The
        // x values agree because the screen has the reference size here.
        Assert.Equal(new Vector2(reference.X, 1920 - reference.Y), camera.WorldToScreenPoint(world));
        Assert.Equal(world, camera.ScreenToWorldPoint(camera.WorldToScreenPoint(world)));
    }

    [Fact]
    public void A_camera_viewport_squeezes_its_canvas_into_that_part_of_the_screen()
    {
        var camera = new GameObject("cam").AddComponent<Camera>();
        // The lower edge is 0.02 * 1920 = 38.4 and the upper 0.98 * 1920 = 1881.6. The margins are
        // equal, so the bounds read the same with y up or down.
        camera.Rect = new Rect(0f, 0.02f, 1f, 0.96f);
        var canvas = UiTree.OverlayCanvas("Canvas");
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        UiTree.FullImage("bg", canvas.Transform);

        _host.Step();

        Assert.Equal(Rect.MinMax(0, 38.4f, 1080, 1881.6f), Round(_host.GetSystem<DrawListSystem>().List[0].Bounds));
    }

    [Fact]
    public void Render_layers_and_sorting_layers_resolve_names()
    {
        Assert.Equal(TestLayers.ForwardUI, RenderLayers.NameToLayer("ForwardUI"));
        Assert.Equal("OutUI", RenderLayers.LayerToName(TestLayers.OutUI));
        Assert.Equal(-1, RenderLayers.NameToLayer("Nope"));
        // An unknown name adds no bit to the mask, although NameToLayer answers -1 for it.
        Assert.Equal((1 << TestLayers.ForwardUI) | (1 << TestLayers.DialogUI), RenderLayers.GetMask("ForwardUI", "DialogUI", "Nope"));
        RenderLayers.Define(20, "Board");
        Assert.Equal(20, RenderLayers.NameToLayer("Board"));
        // The built-in UI layer cannot be given another name, unlike layer 20 above.
        Assert.Throws<InvalidOperationException>(() => RenderLayers.Define(RenderLayers.UI, "Other"));
        Assert.True(SortingLayers.ValueOf("ForwardUI") > SortingLayers.ValueOf("Default"));
        // An unknown sorting layer gives 0 and does not throw.
        Assert.Equal(0, SortingLayers.ValueOf("unknown"));
    }
}
