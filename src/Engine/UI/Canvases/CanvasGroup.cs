using Zendu.Engine.Core;
using Zendu.Engine.Tweening;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Canvases;

/// <summary>
/// A fade group: multiplies the alpha of everything beneath it, can make the controls beneath
/// non-interactable, and can let pointer hits pass through (blocks raycasts off). Groups nest;
/// one with <see cref="IgnoreParentGroups"/> starts afresh. Fade tweens and animation clips drive
/// its <see cref="Alpha"/>.
/// </summary>
public sealed class CanvasGroup : Behaviour, IAlphaTarget
{
    internal override TreeRoles Roles => TreeRoles.CanvasGroup;

    [SerializeField] private float _alpha = 1f;
    [SerializeField] private bool _interactable = true;
    [SerializeField] private bool _blocksRaycasts = true;
    [SerializeField] private bool _ignoreParentGroups;

    public float Alpha { get => _alpha; set => SetLook(ref _alpha, System.Math.Clamp(value, 0f, 1f)); }
    public bool Interactable { get => _interactable; set => SetLook(ref _interactable, value); }
    public bool BlocksRaycasts { get => _blocksRaycasts; set => SetLook(ref _blocksRaycasts, value); }
    public bool IgnoreParentGroups { get => _ignoreParentGroups; set => SetLook(ref _ignoreParentGroups, value); }

    /// <summary>
    /// Whether the groups on and above <paramref name="t"/> allow interaction (true when there are none).
    /// </summary>
    public static bool AllowsInteraction(RectTransform t) => AllGroupsAllow(t, static g => g._interactable);

    /// <summary>Whether the groups on and above <paramref name="t"/> let it take pointer hits (true when there are none).</summary>
    public static bool AllowsRaycasts(RectTransform t) => AllGroupsAllow(t, static g => g._blocksRaycasts);

    // Walks up to the nearest group that ignores its parents; the first group that refuses decides.
    private static bool AllGroupsAllow(RectTransform t, Func<CanvasGroup, bool> allows)
    {
        for (var p = t; p is not null; p = p.Parent)
            foreach (var c in p.GameObject.components)
                if (c is CanvasGroup { IsActiveAndEnabled: true } g)
                {
                    if (!allows(g)) return false;
                    if (g._ignoreParentGroups) return true;
                }
        return true;
    }
}
