using System.Numerics;
using Zendu.Content.Scenes;
using Zendu.Content.Templates;
using Zendu.Engine.Core;
using Zendu.Engine.Math;
using Zendu.Engine.UI.Graphics;
using Zendu.Game.Tests.Screens.Dialogs;
using Zendu.UI.Framework;
using Zendu.UI.Screens.GameOver;
using Zendu.UI.Widgets.Adapt;
using static Zendu.Game.Tests.Widgets.Adapt.SafeAreaLayout;

namespace Zendu.Game.Tests.Widgets.Adapt;

/// <summary>
/// Every dialog, opened through its real context on a tall phone with and without a notch: its
/// panel sits in the safe-area frame the view keeps, everything drawn on the panel stays inside the
/// frame (clear of the notch strip and the home indicator), and the backdrop still covers the screen.
/// </summary>
public sealed class DialogSafeAreaTests : IDisposable
{
    private readonly DialogSandbox _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>The gallery's way into each dialog, and the new-record banner on its own.</summary>
    private static IEnumerable<(string Name, Action Open)> Openers() =>
    [
        .. DialogGallery.Entries,
        ("NewRecordView", static () => ContextManager.PushContext(new NewRecordContext(), true)),
    ];

    public static TheoryData<string, int, int, int> Dialogs()
    {
        var data = new TheoryData<string, int, int, int>();
        foreach (var (name, _) in Openers())
        {
            data.Add(name, 1125, 2436, 0);
            data.Add(name, 1080, 2340, 80);
            data.Add(name, 1080, 2340, 0);
        }
        return data;
    }

    /// <summary>Opens the dialog on the screen <see cref="SafeAreaLayout.UseScreen"/> makes of these figures.</summary>
    private BaseView Open(string dialog, int width, int height, int notch)
    {
        SafeAreaLayout.UseScreen(_s.Framework, width, height, notch);
        Openers().Single(o => o.Name == dialog).Open();
        // Past the enter animations (a record's banner follows the game-over dialog's), so the panel stands at its full size.
        _s.Run(1f);
        var top = _s.Stack.PeekOrNull() ?? throw new InvalidOperationException($"{dialog} opened nothing");
        return _s.Framework.UI.GetSingleUI(top.ViewType, false).GetComponent<BaseView>()!;
    }

    /// <summary>The box around <paramref name="t"/>'s corners on the canvas, scales and turns included.</summary>
    private static Rect World(RectTransform t)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        t.GetWorldCorners(corners);
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void The_dialog_content_sits_inside_its_safe_area_frame(string dialog, int width, int height, int notch)
    {
        var view = Open(dialog, width, height, notch);
        var root = view.Transform;
        var area = root.Find(ScreenParts.SafeAreaName) ?? throw new InvalidOperationException($"{view.Name} has no safe-area frame");
        var cutout = ScreenCutout.IsCutoutScreen();
        Assert.Equal(width == 1125 || notch > 0, cutout);
        var (top, bottom) = cutout ? (ScreenCutout.TopHeight, ScreenCutout.BottomHeight) : (0f, 0f);

        Assert.Same(area.GameObject.GetComponent<CutoutSafeArea>(), view.safeArea);
        var frame = In(area, root);
        Assert.Equal(root.Rect.yMax - top, frame.yMax, 3);
        Assert.Equal(root.Rect.yMin + bottom, frame.yMin, 3);
        Assert.Equal(root.Rect.width, frame.width, 3);

        var panel = area.Find("Panel") ?? throw new InvalidOperationException($"{view.Name} keeps no panel in its frame");
        Assert.Equal(1f, panel.LocalScale.X, 3);
        var drawn = panel.GameObject.GetComponentsInChildren<Graphic>().Where(static g => g.GameObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(drawn);
        var onCanvas = World(area);
        foreach (var graphic in drawn)
        {
            var at = World(graphic.Transform);
            Assert.True(Inside(at, onCanvas), $"{graphic.Transform.Parent!.Name}/{graphic.Name} at {at} leaves the frame {onCanvas}");
        }

        // What dims the screen stays outside the frame, over all of it.
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child == area || child.GameObject.GetComponent<Image>() is not { RaycastTarget: true }) continue;
            Assert.True(Inside(root.Rect, In(child, root)), $"the backdrop {child.Name} leaves part of the screen undimmed");
        }
    }

    /// <summary>The toasts sit low on the screen and rise above a banner shown with them; the centred cards keep still.</summary>
    [Theory]
    [InlineData("TipView", 160f)]
    [InlineData("GameTipView", 160f)]
    [InlineData("PauseView", 0f)]
    [InlineData("HelpView", 0f)]
    [InlineData("ResurrectionView", 0f)]
    public void A_banner_lifts_the_frames_of_the_dialogs_that_leave_room_for_it(string dialog, float rise)
    {
        var view = Open(dialog, 1125, 2436, 0);
        var panel = view.Transform.Find(ScreenParts.SafeAreaName + "/Panel")!;
        var before = In(panel, view.Transform);

        view.safeArea!.OfficeBottom = 160f;
        var after = In(panel, view.Transform);

        Assert.Equal(rise, after.yMin - before.yMin, 3);
        Assert.Equal(before.height, after.height, 3);
    }
}
