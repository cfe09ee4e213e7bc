using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Scenes;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Layout;

/// <summary>
/// The layout phase: root canvases are placed over the screen or their camera's view, then every
/// active layout group and size fitter settles, width first, then height (a text's height depends
/// on its width). Per axis, groups work out their sizes from the deepest up, then fitters and
/// groups set sizes and places from the top down; on one object the fitter goes first.
/// </summary>
public sealed class LayoutSystem : IHostSystem<LayoutSystem>
{
    private readonly EngineHost _host;
    private readonly List<Behaviour> _controllers = new();
    private readonly RoleHolders _holders = new(TreeRoles.Canvas | TreeRoles.LayoutController);

    private LayoutSystem(EngineHost host) => _host = host;

    public static LayoutSystem Create(EngineHost host) => new(host);

    public FramePhase Phase => FramePhase.Layout;

    public void Tick() => Run(force: false);

    /// <summary>Places root canvases and settles every layout; with <paramref name="force"/> every placement is written again.</summary>
    public void Run(bool force)
    {
        _controllers.Clear();
        _holders.Refresh(_host);
        for (var i = 0; i < _holders.Count; i++)
        {
            var go = _holders[i];
            // A canvas under an enabled canvas is not a root: it is not driven.
            CollectOwn(go, inCanvas: (go.roles & TreeRoles.Canvas) != 0 && Canvas.NearestFrom(go.Transform.Parent) is not null);
        }
        Process(force);
    }

    /// <summary>Settles the layout groups and size fitters on and beneath <paramref name="root"/> now.</summary>
    public void RebuildSubtree(RectTransform root)
    {
        _controllers.Clear();
        if (!root.GameObject.ActiveInHierarchy) return;
        Collect(root.GameObject, inCanvas: true);
        Process(force: true);
    }

    private void Collect(GameObject go, bool inCanvas)
    {
        if (!go.activeInHierarchy) return;
        if ((go.roles & (TreeRoles.Canvas | TreeRoles.LayoutController)) != 0) inCanvas = CollectOwn(go, inCanvas);
        var children = go.Transform.children;
        for (var i = 0; i < children.Count; i++) Collect(children[i].GameObject, inCanvas);
    }

    /// <summary>Drives a root canvas on <paramref name="go"/> and collects its size fitter, then its layout groups; true when inside a canvas from here down.</summary>
    private bool CollectOwn(GameObject go, bool inCanvas)
    {
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { IsActiveAndEnabled: true } canvas when !inCanvas:
                    CanvasDriver.Drive(canvas);
                    inCanvas = true;
                    break;
                case ContentSizeFitter { IsActiveAndEnabled: true } fitter:
                    _controllers.Add(fitter);
                    break;
            }
        }
        if ((go.roles & TreeRoles.LayoutController) == 0) return inCanvas;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if ((c.roles & TreeRoles.LayoutController) != 0 && c is LayoutGroup { IsActiveAndEnabled: true } group) _controllers.Add(group);
        }
        return inCanvas;
    }

    private void Process(bool force)
    {
        var n = _controllers.Count;
        if (n == 0) return;
        for (var axis = 0; axis < 2; axis++)
        {
            for (var i = n - 1; i >= 0; i--)
                if (_controllers[i] is LayoutGroup g) g.CalculateLayoutInput(axis);
            for (var i = 0; i < n; i++)
            {
                switch (_controllers[i])
                {
                    case ContentSizeFitter f: f.SetLayout(axis, force); break;
                    case LayoutGroup g: g.SetLayout(axis, force); break;
                }
            }
        }
        for (var i = 0; i < n; i++)
        {
            switch (_controllers[i])
            {
                case ContentSizeFitter f: f.dirty = false; break;
                case LayoutGroup g: g.dirty = false; break;
            }
        }
    }
}
