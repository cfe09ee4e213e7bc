/*
 * Covers a particle emitter from its burst to its draw command. Burst makes an inactive,
 * configured emitter, and each test activates it when its tree is ready. The first tests read the
 * live particles, moving time by hand with Simulate; the later ones look at where the emitter
 * lands in the draw list, what its command carries and when a camera leaves it out.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Math;
using Zendu.Engine.Particles;
using Zendu.Engine.Rendering;
using Zendu.Engine.Tests.UI;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using Zendu.Engine.Tests.Support;

namespace Zendu.Engine.Tests.Rendering;

public class ParticleTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public ParticleTests() => TestLayers.Install();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The object is deactivated before the component is added, so PlayOnEnable does not fire until
    /// the caller activates it, after all settings are in place. Zero variances make the speed
    /// exactly 100 and the lifetime exactly 1 second, which the expected numbers rely on.
    /// </summary>
    private static ParticleEmitter Burst(RectTransform parent, bool playOnEnable = true)
    {
        var go = new GameObject("burst", parent);
        go.SetActive(false);
        var e = go.AddComponent<ParticleEmitter>();
        e.PlayOnEnable = playOnEnable;
        e.Count = 12;
        e.Lifetime = 1f;
        e.LifetimeVariance = 0f;
        e.SpeedVariance = 0f;
        e.Speed = 100f;
        e.StartColor = new Color(1f, 0.3f, 0.5f);
        return e;
    }

    [Fact]
    public void A_burst_flies_out_falls_fades_and_dies_after_its_lifetime()
    {
        var e = Burst(new GameObject("root").Transform);
        e.Gravity = 200f;
        e.GameObject.SetActive(true);
        Assert.Equal(12, e.ParticleCount);
        Assert.All(e.Batch.Live.ToArray(), p => Assert.Equal(Vector2.Zero, p.Position));
        // The direction of a particle is not fixed by the settings, so the test keeps the starting
        // velocity and checks the later one against it.
        var startVelocity = e.Batch.Live[0].Velocity;
        Assert.Equal(100f, startVelocity.Length(), 3);

        // Half a second of gravity 200 takes 200 * 0.5 = 100 off the Y velocity, and half of the
        // lifetime leaves an alpha of 0.5.
        e.Simulate(0.5f);
        var p0 = e.Batch.Live[0];
        Assert.Equal(startVelocity.Y - 100f, p0.Velocity.Y, 3);
        Assert.Equal(0.5f, p0.Color.a, 3);
        // Only alpha fades; red, green and blue stay at the start colour.
        Assert.Equal(new Color(1f, 0.3f, 0.5f, 0.5f), p0.Color);

        // The two steps add up to exactly 1 second, so a particle is gone as soon as its age
        // reaches its lifetime, and the emitter stops playing with it.
        e.Simulate(0.5f);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsPlaying);
    }

    [Fact]
    public void Playing_again_replaces_the_burst_and_disabling_clears_it()
    {
        var e = Burst(new GameObject("root").Transform, playOnEnable: false);
        e.GameObject.SetActive(true);
        Assert.Equal(0, e.ParticleCount);
        e.Emit(3);
        // The three emitted particles are dropped: the count is 12 afterwards, not 15.
        e.Play();
        Assert.Equal(12, e.ParticleCount);
        e.PlayAt(new Vector2(300, 400));
        Assert.Equal(new Vector2(300, 400), e.Transform.WorldPosition);
        e.GameObject.SetActive(false);
        Assert.Equal(0, e.ParticleCount);
    }

    [Fact]
    public void The_same_run_throws_the_same_particles()
    {
        // Each call runs in a host of its own, disposed on return, so the second run must not pick
        // up random state left by the first.
        Vector2 FirstVelocity()
        {
            using var host = new HeadlessHost();
            var e = Burst(new GameObject("root").Transform);
            e.GameObject.SetActive(true);
            return e.Batch.Live[5].Velocity;
        }

        Assert.Equal(FirstVelocity(), FirstVelocity());
    }

    [Fact]
    public void Particles_draw_as_their_own_sorting_unit_with_the_fade_of_their_group()
    {
        var view = UiTree.OverlayCanvas("View", 200);
        view.SortingLayerName = "ForwardUI";
        UiTree.FullImage("view-bg", view.Transform);
        var holder = UiTree.Box("holder", view.Transform, 100, 100, 10, 10);
        holder.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var e = Burst(holder.Transform);
        // Same layer as both views and order 203 put the burst between 200 and 300, although it
        // sits in the tree of the first.
        e.SortingLayerName = "ForwardUI";
        e.SortingOrder = 203;
        e.GameObject.SetActive(true);
        var top = UiTree.OverlayCanvas("Top", 300);
        top.SortingLayerName = "ForwardUI";
        UiTree.FullImage("top", top.Transform);

        _host.Step();
        var list = _host.GetSystem<DrawListSystem>().List;

        Assert.Equal(new[] { "view-bg", "burst", "top" }, UiTree.Drawn(list));
        // Index 1 is the burst, as the names checked just above show.
        var c = list[1];
        Assert.Equal(DrawCommandKind.Particles, c.Kind);
        Assert.Same(e.Batch, c.Payload);
        // The group's fade travels in the command's colour, separate from the colours of the
        // particles in the batch.
        Assert.Equal(0.5f, c.Color.a);
        // The emitter's pivot (a box's centre at (105, 105)) in reference points.
        var origin = Vector2.Transform(Vector2.Zero, c.Transform);
        Assert.Equal(105f, origin.X, 3);
        Assert.Equal(105f, origin.Y, 3);
        // Up in the emitter's space becomes -1 in the command, since Y grows downwards in
        // reference points.
        Assert.Equal(-1f, Vector2.TransformNormal(Vector2.UnitY, c.Transform).Y, 3);

        // Order 100 is below the view's 200, so the burst now draws before the background of the
        // view that holds it.
        e.SortingOrder = 100;
        Assert.Equal(new[] { "burst", "view-bg", "top" }, UiTree.Drawn(UiTree.Build()));
        e.Stop();
        Assert.Equal(new[] { "view-bg", "top" }, UiTree.Drawn(UiTree.Build()));
    }

    [Fact]
    public void An_emitter_through_a_camera_is_culled_by_its_own_layer()
    {
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.CullingMask = RenderLayers.GetMask("ForwardUI");
        var canvas = UiTree.OverlayCanvas("View");
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        canvas.GameObject.Layer = TestLayers.ForwardUI;
        var e = Burst(canvas.Transform);
        e.GameObject.Layer = TestLayers.ForwardUI;
        e.GameObject.SetActive(true);
        Assert.Equal(new[] { "burst" }, UiTree.Drawn(UiTree.Build()));

        // The canvas stays on a layer the camera sees, so an empty list can only come from the
        // emitter's own layer falling outside the mask.
        e.GameObject.Layer = TestLayers.OutUI;
        Assert.Empty(UiTree.Build().Commands.ToArray());
    }
}
