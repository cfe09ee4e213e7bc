/*
 * Builds small scenes in a headless host, runs a few frames and checks the JSON that SceneDump
 * writes about them. DumpOf does the shared work: it registers and loads the scene, steps the
 * host, checks the dump's header and returns the entries keyed by object path. BuildScene supplies
 * the scene that the listing test and the field rows rely on, so a change to its sizes, names or
 * order changes their expected values too.
 */
using System.Numerics;
using System.Text.Json;
using Zendu.Desktop.Automation;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Math;
using Zendu.Engine.Rendering;
using Zendu.Engine.Scenes;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Desktop.Tests.Automation;

/// <summary>The dump of a small scene built headless: what each entry says of its object.</summary>
public class SceneDumpTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a host serves one case and
    /// is disposed after it.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Runs the scene for the given frames before dumping it. The header must agree with them: 3
    /// frames at 60 per second give a time of 0.05.
    /// </summary>
    private Dictionary<string, JsonElement> DumpOf(Action build, int frames = 3)
    {
        SceneManager.Register("Game", _ => build());
        _host.LoadFirstScene("Game");
        _host.Step(frames);
        var json = JsonDocument.Parse(SceneDump.Build(_host)).RootElement;
        Assert.Equal(frames, json.GetProperty("frame").GetInt32());
        Assert.Equal(frames / 60.0, json.GetProperty("time").GetDouble(), 5);
        Assert.Equal("Game", json.GetProperty("scene").GetString());
        // Paths must be unique in the scenes built here, as ToDictionary throws on a repeated key.
        // Clone lets an entry stand on its own, apart from the parsed document.
        return json.GetProperty("objects").EnumerateArray().ToDictionary(o => o.GetProperty("path").GetString()!, o => o.Clone());
    }

    /// <summary>
    /// The position is the offset of the child's centre from the parent's centre, with y pointing
    /// up, while dumped rectangles start at the top left with y pointing down.
    /// </summary>
    private static GameObject Child(GameObject parent, string name, Vector2 size, Vector2 position)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.SizeDelta = size;
        go.Transform.AnchoredPosition = position;
        return go;
    }

    private void BuildScene()
    {
        var root = new GameObject("CanvasRoot");
        root.AddComponent<Canvas>().SortingOrder = 5;
        var view = Child(root, "GameView", new Vector2(1080, 1920), Vector2.Zero);
        // Placed to touch the view's top left corner: the centre is at x 540 - 440 = 100 and y 960
        // - 910 = 50, and half the size is 100 by 50, so the rectangle starts at 0,0.
        var face = Child(view, "Face", new Vector2(200, 100), new Vector2(-440, 910));
        face.AddComponent<Image>().Sprite = new Sprite("brick_3", new Texture("bricks", 64, 64, null), new Rect(0, 0, 32, 32));
        var ghost = Child(view, "Ghost", new Vector2(100, 100), Vector2.Zero);
        ghost.AddComponent<Image>().Color = new Color(1, 1, 1, 0);
        var score = Child(view, "Score", new Vector2(400, 80), new Vector2(0, -500));
        score.AddComponent<Text>().Value = "分数 120";
        var button = Child(view, "PauseBtn", new Vector2(120, 120), new Vector2(400, 800));
        button.AddComponent<Image>();
        button.AddComponent<Button>().Interactable = false;
        var hidden = Child(view, "Hidden", new Vector2(10, 10), Vector2.Zero);
        hidden.AddComponent<Image>();
        hidden.SetActive(false);
        var dialog = Child(root, "Dialog", new Vector2(600, 400), Vector2.Zero);
        var canvas = dialog.AddComponent<Canvas>();
        // Without this the dialog's own order of 203 would not be expected to replace the root's 5
        // for the label inside it.
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 203;
        Child(dialog, "Label", new Vector2(100, 50), Vector2.Zero).AddComponent<Text>().Value = "OK";
    }

    /// <summary>
    /// The order matters in this comparison: a parent comes before its children and siblings follow
    /// in creation order. Hidden is built between PauseBtn and Dialog but must be missing.
    /// </summary>
    [Fact]
    public void Active_objects_are_listed_in_tree_order_without_the_inactive_ones()
    {
        var objects = DumpOf(BuildScene);
        Assert.Equal(
            ["CanvasRoot", "CanvasRoot/GameView", "CanvasRoot/GameView/Face", "CanvasRoot/GameView/Ghost", "CanvasRoot/GameView/Score",
             "CanvasRoot/GameView/PauseBtn", "CanvasRoot/Dialog", "CanvasRoot/Dialog/Label"],
            objects.Keys);
    }

    /// <summary>
    /// Rows hold an object path, a field of its entry and the expected value, with arrays written
    /// as comma-joined text. Score's rectangle follows from its position: left is 540 - 200 = 340
    /// and top is 960 + 500 - 40 = 1420.
    /// </summary>
    public static TheoryData<string, string, object?> Fields => new()
    {
        { "CanvasRoot/GameView/Face", "components", "Image" },
        { "CanvasRoot/GameView/PauseBtn", "components", "Image,Button" },
        { "CanvasRoot/GameView", "components", "" },
        { "CanvasRoot/GameView/Face", "rect", "0,0,200,100" },
        { "CanvasRoot/GameView/Score", "rect", "340,1420,400,80" },
        { "CanvasRoot/GameView/Face", "drawn", true },
        // Fully transparent: not drawn. No graphic at all: nothing drawn either.
        { "CanvasRoot/GameView/Ghost", "drawn", false },
        { "CanvasRoot/GameView", "drawn", false },
        { "CanvasRoot/GameView/Score", "text", "分数 120" },
        { "CanvasRoot/GameView/Face", "text", null },
        { "CanvasRoot/GameView/Face", "sprite", "brick_3" },
        { "CanvasRoot/GameView/Score", "sprite", null },
        { "CanvasRoot/GameView/PauseBtn", "interactable", false },
        { "CanvasRoot/GameView/Face", "interactable", null },
        { "CanvasRoot/GameView/Score", "order", 5 },
        // A nested canvas that sorts on its own gives its own order to what it holds.
        { "CanvasRoot/Dialog/Label", "order", 203 },
        { "CanvasRoot", "order", 5 },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void Each_entry_tells_what_it_is_and_how_it_is_drawn(string path, string field, object? expected)
    {
        var value = DumpOf(BuildScene)[path].GetProperty(field);
        // Turns the JSON value into the plain type used in the rows. The rect arm must come before
        // the general array arm, because its items are numbers and GetString would throw on them.
        // An empty component list becomes an empty string, not null.
        object? actual = value.ValueKind switch
        {
            JsonValueKind.Null => null,
            JsonValueKind.True or JsonValueKind.False => value.GetBoolean(),
            JsonValueKind.Number => value.GetInt32(),
            JsonValueKind.Array when field == "rect" => string.Join(',', value.EnumerateArray().Select(v => v.GetDouble())),
            JsonValueKind.Array => string.Join(',', value.EnumerateArray().Select(v => v.GetString())),
            _ => value.GetString(),
        };
        Assert.Equal(expected, actual);
    }

    /// <summary>
    /// The kept object must appear under its bare name after the scene's own. Neither object sits
    /// under a canvas, so the order is a JSON null rather than 0.
    /// </summary>
    [Fact]
    public void Objects_kept_across_scenes_follow_the_scene_and_outside_canvases_have_no_order()
    {
        var objects = DumpOf(() =>
        {
            new GameObject("Board");
            var kept = new GameObject("AudioManager");
            EngineObject.DontDestroyOnLoad(kept);
        });
        Assert.Equal(["Board", "AudioManager"], objects.Keys);
        Assert.Equal(JsonValueKind.Null, objects["AudioManager"].GetProperty("order").ValueKind);
    }
}
