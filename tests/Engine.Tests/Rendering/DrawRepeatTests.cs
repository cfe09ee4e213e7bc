/*
 * Compares the list a DrawListSystem keeps over several frames with the one a newly created system
 * builds from the same trees. Changes supplies one alteration per case, Scene the tree it acts on,
 * and CommandComparer decides when two commands count as equal. A case runs two frames, applies
 * its change, runs two more and then compares. DrawListSystem.CheckRepeats is static, so the
 * constructor switches it off and Dispose puts back the value found before.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Input;
using Zendu.Engine.Math;
using Zendu.Engine.Rendering;
using Zendu.Engine.Tests.Support;
using Zendu.Engine.Tests.UI;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.Tests.Rendering;

/// <summary>
/// The draw list copies what an unchanged subtree drew in the frame before; every change to what
/// an object draws must have its subtree walked again, so that the list is what a first walk of
/// the trees gives.
/// </summary>
public class DrawRepeatTests : IDisposable
{
    private readonly HeadlessHost _host = new(rethrowExceptions: false);
    /// <summary>
    /// Read in an initializer, before the constructor body sets the flag to false, so this is the
    /// value to restore.
    /// </summary>
    private readonly bool _checking = DrawListSystem.CheckRepeats;

    public DrawRepeatTests()
    {
        TestLayers.Install();
        // The system's own check would throw inside the frame; here the list is compared after it.
        DrawListSystem.CheckRepeats = false;
    }

    public void Dispose()
    {
        // The flag outlives this instance; without this line, tests that run later would go on
        // with the check turned off.
        DrawListSystem.CheckRepeats = _checking;
        _host.Dispose();
    }

    /// <summary>A canvas with a faded panel of an image, a text and a button, and a row of three boxes beside it.</summary>
    public sealed class Scene
    {
        public readonly GameObject Panel, Row, Left, Middle, Right;
        public readonly CanvasGroup Fade;
        public readonly Image Picture;
        public readonly Text Label;
        public readonly Button Button;

        /// <summary>
        /// Panel and Row are siblings under one canvas, so a change in one leaves the other as an
        /// unchanged subtree whose commands can be repeated. The cases that move "middle" from the
        /// row to the panel touch both.
        /// </summary>
        public Scene()
        {
            var canvas = UiTree.OverlayCanvas("Canvas");
            Panel = UiTree.Box("panel", canvas.Transform, 100, 100, 600, 600);
            Fade = Panel.AddComponent<CanvasGroup>();
            Picture = UiTree.FullImage("picture", Panel.Transform);
            Label = UiTree.Box("label", Panel.Transform, 0, 0, 600, 100).AddComponent<Text>();
            Label.Value = "Score";
            Button = UiTree.Image("button", Panel.Transform, 0, 500, 100, 100).GameObject.AddComponent<Button>();
            Row = UiTree.Box("row", canvas.Transform, 0, 800, 900, 100);
            Left = UiTree.Image("left", Row.Transform, 0, 0, 100, 100).GameObject;
            Middle = UiTree.Image("middle", Row.Transform, 200, 0, 100, 100).GameObject;
            Right = UiTree.Image("right", Row.Transform, 400, 0, 100, 100).GameObject;
            // This stretched child lets a case resize or rotate "middle" and expect a new drawing
            // of an object whose own values were not touched.
            UiTree.FullImage("dot", Middle.Transform);
        }
    }

    /// <summary>
    /// Each case must alter at least one draw command, because the test also asserts that the list
    /// differs from the one before the change. The actions get a scene of their own per case, so
    /// they need not undo anything.
    /// </summary>
    public static TheoryData<string, Action<Scene>> Changes => new()
    {
        { "an image's colour", s => s.Picture.Color = new Color(1f, 0f, 0f) },
        { "an image's fill", s => { s.Picture.Type = ImageType.Filled; s.Picture.FillAmount = 0.5f; } },
        { "a text's value", s => s.Label.Value = "Best" },
        { "a fade group's alpha above", s => s.Fade.Alpha = 0.5f },
        { "a fade group turning controls off", s => s.Fade.Interactable = false },
        { "a parent moved", s => s.Row.Transform.AnchoredPosition += new Vector2(10f, 0f) },
        { "a parent resized under a stretched child", s => s.Middle.Transform.SizeDelta = new Vector2(150f, 150f) },
        { "a child rotated", s => s.Middle.Transform.LocalRotationZ = 30f },
        { "a child deactivated", s => s.Middle.SetActive(false) },
        { "a graphic disabled", s => s.Picture.Enabled = false },
        { "siblings reordered", s => s.Right.Transform.SetAsFirstSibling() },
        { "a child moved to another parent", s => s.Middle.Transform.SetParent(s.Panel.Transform, false) },
        { "a changed subtree moved, then changed below", s =>
            {
                // The move must stamp the new parents, though the subtree already carries the coming build's stamp.
                s.Middle.Transform.LocalScale = new Vector3(2f, 2f, 1f);
                s.Middle.Transform.SetParent(s.Panel.Transform, false);
                // Child 0 is "dot", the image below "middle"; its colour changes only after the
                // subtree already hangs under the panel.
                s.Middle.Transform.GetChild(0).GetComponent<Image>()!.Color = new Color(0f, 1f, 0f);
            }
        },
        { "a child destroyed", s => EngineObject.Destroy(s.Right) },
        { "a pointer over a button", s => s.Button.OnPointerEnter(new PointerEventData()) },
        { "a button made non-interactable", s => s.Button.Interactable = false },
        { "a clipping component added", s => s.Row.AddComponent<RectMask2D>() },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_after_repeated_frames_draws_what_a_first_walk_gives(string _, Action<Scene> change)
    {
        var scene = new Scene();
        _host.Step();
        // The second frame finds nothing changed, so the change below meets a list made by
        // repeating and not by a first walk.
        _host.Step();
        var system = _host.GetSystem<DrawListSystem>();
        // A copy is needed, as the system goes on to fill its list in the frames that follow.
        var before = system.List.Commands.ToArray();

        change(scene);
        _host.Step();
        // Destroys land at the end of the frame, so the next frame shows them.
        _host.Step();

        var kept = system.List.Commands.ToArray();
        // A new system has no earlier frame to copy from, so its Build has to walk the trees and
        // gives the reference result.
        var fresh = DrawListSystem.Create(_host);
        fresh.Build();
        // Without this check a change that had no visible effect would pass, since both lists
        // would then simply be the old one.
        Assert.False(before.SequenceEqual(kept, CommandComparer.Instance), "the change should show");
        Assert.Equal(fresh.List.Commands.ToArray(), kept, CommandComparer.Instance);
    }

    [Fact]
    public void Frames_without_changes_repeat_the_same_list()
    {
        // No reference is needed: the objects are in the trees once constructed, and the host
        // draws them from there.
        _ = new Scene();
        _host.Step();
        var system = _host.GetSystem<DrawListSystem>();
        var first = system.List.Commands.ToArray();
        // Two more frames test a repeat of a repeat as well, where a small drift would add up.
        _host.Step();
        _host.Step();
        Assert.Equal(first, system.List.Commands.ToArray(), CommandComparer.Instance);
    }

    /// <summary>
    /// Geometry, colour and transform are compared by exact value, with no tolerance, because a
    /// repeated command should be a plain copy. Sprite, payload and source must be the same
    /// objects, not just similar ones.
    /// </summary>
    private sealed class CommandComparer : IEqualityComparer<DrawCommand>
    {
        public static readonly CommandComparer Instance = new();

        public bool Equals(DrawCommand a, DrawCommand b) =>
            a.Kind == b.Kind && a.P0 == b.P0 && a.P1 == b.P1 && a.P2 == b.P2 && a.P3 == b.P3
            && a.UV0 == b.UV0 && a.UV2 == b.UV2 && a.Bounds == b.Bounds && a.Color == b.Color
            && a.Transform == b.Transform && ReferenceEquals(a.Sprite, b.Sprite) && ReferenceEquals(a.Payload, b.Payload)
            && ReferenceEquals(a.Source, b.Source) && (a.Payload is not TextMesh m || m.Version == ((TextMesh)b.Payload!).Version);

        /// <summary>
        /// Equal commands share a Kind, so they share a hash as well. Unequal ones often collide,
        /// which costs only speed; comparing in sequence relies on Equals.
        /// </summary>
        public int GetHashCode(DrawCommand c) => c.Kind.GetHashCode();
    }
}
