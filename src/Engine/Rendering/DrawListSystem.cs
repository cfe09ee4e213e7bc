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
/// object is reused every frame; a backend reads <see cref="List"/> after the frame ran.
/// </summary>
public sealed class DrawListSystem : IHostSystem<DrawListSystem>
{
    private readonly EngineHost _host;
    private readonly UITree _tree = new();
    private readonly DrawListBuilder _builder = new();

    private DrawListSystem(EngineHost host) => _host = host;

    public static DrawListSystem Create(EngineHost host) => new(host);

    public FramePhase Phase => FramePhase.DrawList;

    /// <summary>The commands of the last build.</summary>
    public DrawList List { get; } = new();

    /// <summary>Counts builds; graphics remember the serial of the build that drew them.</summary>
    public int Serial { get; private set; }

    public void Tick() => Build();

    /// <summary>Rebuilds the list now from the current tree (the frame does this in its draw-list phase).</summary>
    public void Build()
    {
        List.Clear();
        Serial++;
        _builder.Begin(List, Serial, RenderTarget.SizeIn(_host));
        _tree.Collect(_host);
        for (var i = 0; i < _tree.Count; i++)
        {
            ref var u = ref _tree[i];
            if (u.Emitter is not null)
            {
                _builder.AddParticles(u.Emitter, u.State);
                continue;
            }
            if (u.State.HasClip) _builder.PushClip(u.State.Clip);
            _tree.WalkUnit(i, _builder);
            if (u.State.HasClip) _builder.PopClip();
        }
    }
}
