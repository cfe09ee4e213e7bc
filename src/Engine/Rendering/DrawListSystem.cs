using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.Rendering;

/// <summary>
/// Builds the frame's draw list in its phase: canvases and emitters back to front (cameras before
/// overlays, then sorting layer, sorting order, tree order), each canvas in tree order. The list
/// object is reused every frame; a backend reads <see cref="List"/> after the frame ran. A subtree
/// that did not change since the last build is copied from that build's commands instead of
/// walked again (see <see cref="DrawListBuilder"/>).
/// </summary>
public sealed class DrawListSystem : IHostSystem<DrawListSystem>
{
    private readonly EngineHost _host;
    private readonly UITree _tree = new();
    private readonly DrawListBuilder _builder = new(repeats: true);
    private readonly DrawList _previous = new();
    private Vector2 _lastScreen;
    private int _lastMetrics = -1;
    private int _lastDrawing = -1;
    private int _lastBuild = -1;

    // Set while checking: a builder that walks everything, and its list.
    private DrawListBuilder? _checker;
    private DrawList? _checked;

    private DrawListSystem(EngineHost host) => _host = host;

    public static DrawListSystem Create(EngineHost host) => new(host);

    /// <summary>
    /// Each build also walks everything afresh and throws when the two lists differ (tests, and
    /// ZENDU_CHECK_DRAW_REPEATS=1): a change that reaches the picture without stamping its object.
    /// </summary>
    public static bool CheckRepeats { get; set; } = Environment.GetEnvironmentVariable("ZENDU_CHECK_DRAW_REPEATS") == "1";

    public FramePhase Phase => FramePhase.DrawList;

    /// <summary>The commands of the last build.</summary>
    public DrawList List { get; } = new();

    public void Tick() => Build();

    /// <summary>Rebuilds the list now from the current tree (the frame does this in its draw-list phase).</summary>
    public void Build()
    {
        var build = _host.DrawStamp;
        _host.DrawStamp = build + 1;
        var screen = RenderTarget.SizeIn(_host);
        // Every command depends on these beside the tree: when one moved, nothing is copied.
        var metrics = TextMetrics.VersionIn(_host);
        // The objects note where their commands went in the host's last build, which must be this system's.
        var repeat = screen == _lastScreen && metrics == _lastMetrics && _host.DrawingVersion == _lastDrawing && _lastBuild == build - 1;
        _lastBuild = build;
        _lastScreen = screen;
        _lastMetrics = metrics;
        _lastDrawing = _host.DrawingVersion;

        _tree.Collect(_host);
        List.BeginFill(_previous);
        _builder.Begin(List, repeat ? _previous : null, build, screen);
        Fill(_builder);
        List.EndFill();
        if (CheckRepeats) Check(build, screen);
    }

    /// <summary>True when the last build drew something of <paramref name="source"/>.</summary>
    public bool Draws(Component source)
    {
        foreach (ref readonly var c in List.Commands)
            if (c.Source == source) return true;
        return false;
    }

    private void Fill(DrawListBuilder builder)
    {
        for (var i = 0; i < _tree.Count; i++)
        {
            ref var u = ref _tree[i];
            if (u.Emitter is not null)
            {
                builder.AddParticles(u.Emitter, u.State);
                continue;
            }
            if (u.State.HasClip) builder.PushClip(u.State.Clip);
            builder.BeginUnit(u);
            _tree.WalkUnit(i, builder);
            if (u.State.HasClip) builder.PopClip();
        }
        builder.End();
    }

    private void Check(int build, Vector2 screen)
    {
        _checker ??= new DrawListBuilder(repeats: false);
        _checked ??= new DrawList();
        _checked.Clear();
        _checker.Begin(_checked, null, build, screen);
        Fill(_checker);
        var built = List.Commands;
        var walked = _checked.Commands;
        for (var i = 0; i < System.Math.Max(built.Length, walked.Length); i++)
        {
            if (i < built.Length && i < walked.Length && Same(built[i], walked[i])) continue;
            throw new InvalidOperationException(
                $"Draw list build {build}: command {i} of {built.Length} is {Describe(built, i)}; a fresh walk made {walked.Length} commands, and {Describe(walked, i)} there.");
        }
    }

    private static string Describe(ReadOnlySpan<DrawCommand> list, int i)
    {
        if (i >= list.Length) return "nothing";
        ref readonly var c = ref list[i];
        var path = "";
        for (var t = c.Source?.Transform; t is not null; t = t.Parent) path = "/" + t.GameObject.Name + path;
        return $"{c.Kind} of '{path}' at {c.Bounds} in {c.Color}";
    }

    private static bool Same(in DrawCommand a, in DrawCommand b) =>
        DrawListSnapshot.Same(a, b) && ReferenceEquals(a.Source, b.Source) && a.Sliced == b.Sliced && a.FillAmount == b.FillAmount;
}
