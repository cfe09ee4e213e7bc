using Zendu.Engine.Core;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.Timing;

namespace Zendu.UI.Framework;

/// <summary>
/// The cover over a scene change. Entering shows it at once, whole and opaque, so the old scene never
/// shows half-gone (a load behind it takes a frame or two, too short for any fade-in to be seen);
/// exiting fades it out over the new screen and then deactivates it. While it fades it stays the top view under the canvas root, so a
/// screen pushed right after the load lies beneath it.
/// </summary>
public sealed class SceneLoadingView : BaseView
{
    /// <summary>Seconds the cover takes to fade out once the new scene is there.</summary>
    public const float FadeOutSeconds = 0.35f;

    /// <summary>Degrees per second the spinner turns (clockwise).</summary>
    public const float SpinDegreesPerSecond = 300f;

    /// <summary>The whole cover (template-set); its alpha fades on exit.</summary>
    public CanvasGroup? cover;

    /// <summary>The turning part (template-set).</summary>
    public RectTransform? spinner;

    private float _fadeOut = -1f;

    /// <summary>True while the cover fades out after its context was popped.</summary>
    public bool IsLeaving => _fadeOut >= 0f;

    public override void OnEnter(BaseContext context)
    {
        base.OnEnter(context);
        SetActive(true);
        _fadeOut = -1f;
        if (cover is not null)
        {
            cover.Alpha = 1f;
            cover.BlocksRaycasts = true;
        }
    }

    public override void OnExit(BaseContext context)
    {
        base.OnExit(context);
        if (!GameObject.ActiveSelf) return;
        // The new screen takes taps at once; the cover only fades over it.
        if (cover is not null) cover.BlocksRaycasts = false;
        _fadeOut = 0f;
    }

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        if (spinner is not null) spinner.LocalRotationZ = (spinner.LocalRotationZ - SpinDegreesPerSecond * dt) % 360f;
        if (_fadeOut < 0f) return;
        _fadeOut = System.Math.Min(1f, _fadeOut + dt / FadeOutSeconds);
        if (cover is not null) cover.Alpha = 1f - EaseOut(_fadeOut);
        if (_fadeOut >= 1f)
        {
            _fadeOut = -1f;
            SetActive(false);
        }
    }

    protected override void LateUpdate() => KeepOnTop();

    /// <summary>
    /// While the cover fades, a screen pushed after the load went last under the root: the cover goes
    /// back on top of it. The loader calls this right after its callback, so no frame draws the new
    /// screen over the cover.
    /// </summary>
    public void KeepOnTop()
    {
        if (!IsLeaving || Transform.Parent is not { } root || Transform.GetSiblingIndex() == root.ChildCount - 1) return;
        Transform.SetAsLastSibling();
        UIManager.Instance.RefreshActiveOrdering();
    }

    private static float EaseOut(float t) => 1f - (1f - t) * (1f - t);
}
