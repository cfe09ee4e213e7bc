using System.Numerics;
using Zendu.Engine.Animation;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Tweening;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.MotionBench;

/// <summary>A headless host with a given number of objects each running one kind of motion that never ends.</summary>
public sealed class MotionScene : IDisposable
{
    public enum Kind { Tweens, Sequences, Animators }

    public MotionScene(Kind kind, int count)
    {
        Host = new HeadlessHost();
        var clip = new AnimationClip("Pulse", 1f, isLooping: true)
            .AnimateScale("", (0f, 1f), (0.5f, 1.1f), (1f, 1f))
            .AnimateAnchoredPosition("", (0f, Vector2.Zero), (1f, new Vector2(0f, 50f)));
        var controller = new AnimatorController("Bench");
        controller.AddLayer("Base Layer").AddState("Pulse", clip);
        for (var i = 0; i < count; i++)
        {
            var go = new GameObject("item" + i);
            var rt = go.Transform;
            switch (kind)
            {
                case Kind.Tweens:
                    // A mix of the tween kinds the game runs, all endless so every frame moves them.
                    var tween = (i % 4) switch
                    {
                        0 => rt.DoAnchorPos(new Vector2(100f, 200f), 1f),
                        1 => rt.DoScale(1.2f, 0.5f),
                        2 => go.AddComponent<Image>().DoColor(new Engine.Math.Color(1f, 0f, 0f, 0.5f), 0.7f),
                        _ => rt.DoLocalPath([new Vector2(100f, 0f), new Vector2(100f, 100f), new Vector2(0f, 100f)], 2f),
                    };
                    tween.SetLoops(-1, LoopType.Yoyo).SetId("bench").OnUpdate(static () => { });
                    break;
                case Kind.Sequences:
                    Tweens.Sequence().Append(rt.DoScale(1.1f, 1f)).SetLoops(-1, LoopType.Yoyo).SetTimeScale(2f);
                    break;
                case Kind.Animators:
                    go.AddComponent<Animator>().Controller = controller;
                    break;
            }
        }
        // Past start-up: every start value read, every list at its working size.
        Host.Step(10);
    }

    public HeadlessHost Host { get; }

    public void Dispose() => Host.Dispose();
}
