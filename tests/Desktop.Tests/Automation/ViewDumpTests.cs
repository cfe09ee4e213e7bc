/*
 * Opens three views through the UI framework in a headless host and checks how the scene dump
 * lists them, both before and after a scene change. The constructor installs the layers, registers
 * view templates and two scenes, and loads the first scene, which builds the UI root the views
 * hang under. The test then pushes contexts, steps the host and compares the result of Views(),
 * which reduces the dump's JSON to pairs of path and sorting order.
 */
using System.Text.Json;
using Zendu.Content;
using Zendu.Content.Scenes;
using Zendu.Desktop.Automation;
using Zendu.Engine.Assets;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Scenes;
using Zendu.UI.Framework;

namespace Zendu.Desktop.Tests.Automation;

/// <summary>Views opened through the framework, as the dump shows them: under the kept UI root, named after their descriptor, in sorting order.</summary>
public class ViewDumpTests : IDisposable
{
    private static readonly UIType Screen = new("View/TestScreen", CanvansConfig.NORMAL_CANVANS_CONFIG);
    private static readonly UIType Dialog = new("View/Dialogs/TestDialog", CanvansConfig.DIALOG_CANVANS_CONFIG);
    private static readonly UIType Overlay = new("View/TestOverlay", CanvansConfig.OVERLAY_CANVANS_CONFIG);

    private readonly HeadlessHost _host = new();

    public ViewDumpTests()
    {
        GameLayers.Install();
        foreach (var type in new[] { Screen, Dialog, Overlay })
            Resources.RegisterTemplate(type.Path, () =>
            {
                // The root's name differs from the descriptor's, so a dumped "TestScreen" can only
                // have come from the descriptor and not from the template.
                var root = new GameObject("Template" + type.Name);
                root.AddComponent<BaseView>();
                new GameObject("Label", root.Transform);
                return root;
            });
        SceneManager.Register("First", _ => LaunchScene.BuildUIRoot());
        SceneManager.Register("Next", _ => new GameObject("NextMarker"));
        _host.LoadFirstScene("First");
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private (string path, int order)[] Views()
    {
        var json = JsonDocument.Parse(SceneDump.Build(_host)).RootElement;
        // One slash exactly means a direct child of the root: "CanvasRoot/TestScreen" passes,
        // "CanvasRoot/TestScreen/Label" does not. The order is turned into a number only after
        // this filter, so objects outside it need not hold an integer there.
        return json.GetProperty("objects").EnumerateArray()
            .Select(o => (path: o.GetProperty("path").GetString()!, order: o.GetProperty("order")))
            .Where(v => v.path.StartsWith("CanvasRoot/", StringComparison.Ordinal) && v.path.Count(c => c == '/') == 1)
            .Select(v => (v.path, v.order.GetInt32()))
            .ToArray();
    }

    [Fact]
    public void Views_are_listed_as_canvas_root_children_named_after_their_descriptor_in_sorting_order_across_a_scene_change()
    {
        ContextManager.Instance.Push(new BaseContext(Screen));
        ContextManager.Instance.Push(new OtherClassContext(Dialog));
        ContextManager.Instance.Push(new BaseContext(Overlay));
        _host.Step();
        Assert.Equal([("CanvasRoot/TestScreen", 100), ("CanvasRoot/TestDialog", 200), ("CanvasRoot/TestOverlay", 300)], Views());

        // The first view fetched again goes on top; the dump follows.
        UIManager.Instance.GetSingleUI(Screen, true);
        SceneManager.LoadScene("Next");
        _host.Step(2);

        Assert.Equal("Next", SceneManager.ActiveSceneName);
        // Orders are dealt out again from 100 and not continued at 400: the screen moves from 100
        // to 300, the dialog from 200 to 100 and the overlay from 300 to 200.
        Assert.Equal([("CanvasRoot/TestDialog", 100), ("CanvasRoot/TestOverlay", 200), ("CanvasRoot/TestScreen", 300)], Views());
    }

    // Two contexts of one class never stack directly, so the middle one is of another class.
    private sealed class OtherClassContext(UIType type) : BaseContext(type);
}
