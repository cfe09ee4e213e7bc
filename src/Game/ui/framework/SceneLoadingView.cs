using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.Timing;

namespace Zendu.UI.Framework;

/// <summary>
/// The cover over a scene change. Entering shows it at once, opaque, so the old scene never shows
/// half-gone, and floats its spinner and caption in; exiting fades the whole cover out over the new
/// screen and then deactivates it. While it fades it stays the top view under the canvas root, so a
/// screen pushed right after the load lies beneath it.
/// </summary>
public sealed class SceneLoadingView : BaseView
{
    /// <summary>Seconds the spinner and caption take to float in.</summary>
    public const float ContentInSeconds = 0.25f;

    /// <summary>Seconds the cover takes to fade out once the new scene is there.</summary>
    public const float FadeOutSeconds = 0.35f;

    /// <summary>Degrees per second the spinner turns (clockwise).</summary>
    public const float SpinDegreesPerSecond = 300f;

    /// <summary>The whole cover (template-set); its alpha fades on exit.</summary>
    public CanvasGroup? cover;

    /// <summary>Spinner and caption (template-set); they float in on enter.</summary>
    public CanvasGroup? content;

    /// <summary>The turning part (template-set).</summary>
    public RectTransform? spinner;

    private float _contentIn = 1f;
    private float _fadeOut = -1f;

    /// <summary>True while the cover fades out after its context was popped.</summary>
    public bool IsLeaving => _fadeOut >= 0f;

    public override void OnEnter(BaseContext context)
    {
        base.OnEnter(context);
        SetActive(true);
        _fadeOut = -1f;
        _contentIn = 0f;
        if (cover is not null)
        {
            cover.Alpha = 1f;
            cover.BlocksRaycasts = true;
        }
        ApplyContent();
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
        if (_contentIn < 1f)
        {
            _contentIn = System.Math.Min(1f, _contentIn + dt / ContentInSeconds);
            ApplyContent();
        }
        if (_fadeOut < 0f) return;
        _fadeOut = System.Math.Min(1f, _fadeOut + dt / FadeOutSeconds);
        if (cover is not null) cover.Alpha = 1f - EaseOut(_fadeOut);
        if (_fadeOut >= 1f)
        {
            _fadeOut = -1f;
            SetActive(false);
        }
    }

    protected override void LateUpdate()
    {
        // A screen pushed after the load went last under the root; the fading cover goes back on top of it.
        if (!IsLeaving || Transform.Parent is not { } root || Transform.GetSiblingIndex() == root.ChildCount - 1) return;
        Transform.SetAsLastSibling();
        UIManager.Instance.RefreshActiveOrdering();
    }

    private void ApplyContent()
    {
        if (content is null) return;
        var t = EaseOut(_contentIn);
        content.Alpha = t;
        var scale = 0.9f + 0.1f * t;
        content.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private static float EaseOut(float t) => 1f - (1f - t) * (1f - t);
}
