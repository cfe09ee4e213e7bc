using System.Numerics;
using Zendu.Engine.Animation;
using Zendu.Engine.Core;
using Zendu.Engine.Math;
using Zendu.Engine.Tests.Tweening;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.Tests.Animation;

/// <summary>
/// A dialog-like object with an animator: "Idle" (default, no clip), "OnEnter" (0.5 s: scale 0 to 1
/// on the root), "OnExit" (0.25 s: the child "Panel/Icon" moves, fades and goes red, and the root's
/// fade group goes from 1 to 0), "Spin" (looping 1 s rotation) and "Land" (any-state on the
/// trigger "Land", back to "Idle" at its end).
/// </summary>
internal sealed class AnimatorFixture
{
    public readonly AnimationClip Enter = new AnimationClip("OnEnter", 0.5f).AnimateScale("", (0f, 0f), (0.5f, 1f));
    public readonly AnimationClip Exit = new AnimationClip("OnExit", 0.25f)
        .AnimateAnchoredPosition("Panel/Icon", (0f, Vector2.Zero), (0.25f, new Vector2(0f, 100f)))
        .AnimateColor("Panel/Icon", (0f, Color.white), (0.25f, new Color(1f, 0f, 0f, 1f)))
        .AnimateAlpha("", (0f, 1f), (0.25f, 0f))
        .AnimateActive("Panel", (0f, true), (0.2f, false));
    public readonly AnimationClip Spin = new AnimationClip("Spin", 1f, isLooping: true).AnimateRotationZ("", (0f, 0f), (1f, 360f));
    public readonly AnimationClip Land = new AnimationClip("Land", 0.25f).AnimateScale("", (0f, 1.2f), (0.25f, 1f));
    public readonly AnimatorController Controller = new("Dialog");
    public readonly GameObject Root = new("dialog");
    public readonly RectTransform Panel;
    public readonly Image Icon;
    public readonly FakeAlpha Group;
    public readonly Animator Animator;

    public AnimatorFixture()
    {
        var layer = Controller.AddLayer("Base Layer");
        layer.AddState("Idle", null);
        layer.AddState("OnEnter", Enter);
        layer.AddState("OnExit", Exit);
        layer.AddState("Spin", Spin);
        layer.AddState("Land", Land);
        layer.AddState("Again", Enter);
        layer.AddAnyStateTransition("Land", "Land");
        layer.AddTransition("Land", "Idle", exitTime: 1f);
        layer.AddTransition("OnEnter", "Spin", trigger: "Go", exitTime: 1f);

        Panel = new GameObject("Panel", Root.Transform).Transform;
        Icon = new GameObject("Icon", Panel).AddComponent<Image>();
        Group = Root.AddComponent<FakeAlpha>();
        Animator = Root.AddComponent<Animator>();
        Animator.Controller = Controller;
    }
}
