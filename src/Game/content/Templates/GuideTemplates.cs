using Zendu.Engine.Assets;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Game.Board;
using Zendu.Game.Board.Rules;
using Zendu.Game.Board.Guide;
using Zendu.Lang;

namespace Zendu.Content.Templates;

/// <summary>The tutorial's elements as templates: the pointing hand, the dark overlay, the guide text panel and the brick cover.</summary>
public static class GuideTemplates
{
    /// <summary>Registers every tutorial template that is not registered yet in the current host.</summary>
    public static void Register()
    {
        var templates = EngineHost.Current.Templates;
        if (!templates.Contains(GuideHandTemplate.Path)) Resources.RegisterTemplate(GuideHandTemplate.Path, GuideHandTemplate.Build);
        if (!templates.Contains(GuideMaskTemplate.Path)) Resources.RegisterTemplate(GuideMaskTemplate.Path, GuideMaskTemplate.Build);
        if (!templates.Contains(GuideTextTemplate.Path)) Resources.RegisterTemplate(GuideTextTemplate.Path, GuideTextTemplate.Build);
        if (!templates.Contains(GuideBrickCoverTemplate.Path)) Resources.RegisterTemplate(GuideBrickCoverTemplate.Path, GuideBrickCoverTemplate.Build);
    }

    /// <summary>
    /// Builds the tutorial's elements around <paramref name="board"/> and returns their host, already
    /// handed over to the board: the overlay over <paramref name="screen"/>, behind the board; a layer
    /// over the bricks' container (drawn after it) holding the hand and, above the board, the guide text.
    /// </summary>
    public static GuideHost CreateHost(GameController_Zendu board, RectTransform screen)
    {
        Register();
        var templates = EngineHost.Current.Templates;

        var overlay = EngineObject.Instantiate(templates.Get(GuideMaskTemplate.Path)!, screen);
        var boardBranch = ChildOnPath(screen, board.Transform);
        if (boardBranch is not null) overlay.Transform.SetSiblingIndex(boardBranch.GetSiblingIndex());

        var container = board.bricksContainer ?? board.Transform;
        var layer = new GameObject("GuideLayer", container.Parent ?? board.Transform);
        var lt = layer.Transform;
        lt.AnchorMin = container.AnchorMin;
        lt.AnchorMax = container.AnchorMax;
        lt.Pivot = container.Pivot;
        lt.SizeDelta = container.SizeDelta;
        lt.AnchoredPosition = container.AnchoredPosition;
        if (container.Parent is not null) lt.SetSiblingIndex(container.GetSiblingIndex() + 1);

        var hand = EngineObject.Instantiate(templates.Get(GuideHandTemplate.Path)!, lt);
        var text = EngineObject.Instantiate(templates.Get(GuideTextTemplate.Path)!, lt);

        var host = layer.AddComponent<GuideHost>();
        host.board = board;
        host.mask = overlay;
        host.hand = hand.Transform;
        host.guideText = text.GetComponentInChildren<LocalizedText>(includeInactive: true);
        host.HandOver();
        return host;
    }

    /// <summary>The child of <paramref name="ancestor"/> on the way down to <paramref name="target"/>, if any.</summary>
    private static RectTransform? ChildOnPath(RectTransform ancestor, RectTransform target)
    {
        for (var t = target; t.Parent is not null; t = t.Parent)
            if (t.Parent == ancestor) return t;
        return null;
    }
}
