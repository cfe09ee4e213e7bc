/*
 * Checks that the current host follows the flow of execution, and that values, routines and tweens
 * stay with the host they belong to. xUnit builds a new instance of the class for each test, so
 * the field initializer makes a fresh _host before the test body runs and Dispose ends it
 * afterwards. Where a test makes a second HeadlessHost, that one becomes current, and stepping
 * only _host then tells an object's owner apart from the current host.
 */
using System.Collections;
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Tweening;
using World2D = Zendu.Engine.Physics2D.Physics2D;

namespace Zendu.Engine.Tests.Frame;

/// <summary>Which host is current where, and what belongs to which host when several run at once.</summary>
public class HostFlowTests : IDisposable
{
    /// <summary>
    /// Static and so shared by the tests, yet it holds one list per host, which is why a new host
    /// starts with no notes.
    /// </summary>
    private static readonly HostLocal<List<string>> s_notes = new(static () => new());
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>Counts the frames its routine has run in.</summary>
    private sealed class Counter : Behaviour
    {
        public int Steps;

        public IEnumerator Count()
        {
            while (true)
            {
                Steps++;
                yield return null;
            }
        }
    }

    [Fact]
    public void The_constructor_and_the_method_of_a_test_share_its_host()
        => Assert.Same(_host, EngineHost.Current);

    [Fact]
    public async Task A_host_made_in_another_flow_is_current_there_only_and_leaves_this_host_s_values_alone()
    {
        World2D.Gravity = new Vector2(0f, -1f);
        s_notes.Value.Add("here");

        var there = await Task.Run(() =>
        {
            using var other = new HeadlessHost();
            // The tuple is read before the two writes below, so it holds what a new host starts
            // with: default gravity and no notes.
            var seen = (ReferenceEquals(EngineHost.Current, other), World2D.Gravity, s_notes.Value.Count);
            World2D.Gravity = new Vector2(0f, -50f);
            s_notes.Value.Add("there");
            return seen;
        });

        Assert.Equal((true, World2D.DefaultGravity, 0), there);
        Assert.Same(_host, EngineHost.Current);
        Assert.Equal(new Vector2(0f, -1f), World2D.Gravity);
        Assert.Equal(["here"], s_notes.Value);
    }

    [Fact]
    public void A_thread_started_by_a_test_sees_the_test_s_host()
    {
        EngineHost? seen = null;
        // The new thread never sets a host itself, so what it reads must have been carried over
        // from the thread that started it.
        var thread = new Thread(() => seen = EngineHost.Current);
        thread.Start();
        thread.Join();
        Assert.Same(_host, seen);
    }

    [Fact]
    public void Disposing_a_host_made_inside_another_s_flow_hands_the_flow_back()
    {
        var inner = new HeadlessHost();
        Assert.Same(inner, EngineHost.Current);
        inner.Dispose();
        Assert.Same(_host, EngineHost.Current);
    }

    [Fact]
    public void Routines_and_destroys_go_to_the_object_s_host_whichever_host_is_current()
    {
        var counter = new GameObject("counter").AddComponent<Counter>();
        var doomed = new GameObject("doomed");
        // Made after both objects, so it is current when the routine starts and the destroy is
        // asked for, although the objects belong to _host.
        using var other = new HeadlessHost();

        counter.StartCoroutine(counter.Count());
        EngineObject.Destroy(doomed);
        _host.Step();

        Assert.Same(_host, counter.GameObject.Host);
        // One step comes from starting the routine, which runs to its first yield, and one from
        // the single frame of _host. A routine queued on the other host would not get that second
        // step.
        Assert.Equal(2, counter.Steps);
        Assert.True(doomed.IsDestroyed);
    }

    [Fact]
    public void A_tween_of_an_object_runs_in_the_object_s_host()
    {
        var target = new GameObject("target").Transform;
        using var other = new HeadlessHost();

        target.DoScale(3f, 1f).SetEase(Ease.Linear);
        _host.StepSeconds(0.5f);

        // Halfway through a linear one-second tween from 1 to 3, the scale is 1 + 0.5 * 2 = 2.
        Assert.Equal(2f, target.LocalScale.X, 3);
    }

    [Fact]
    public void A_value_read_by_many_threads_at_once_is_made_once_per_host()
    {
        var made = 0;
        var local = new HostLocal<object>(() =>
        {
            Interlocked.Increment(ref made);
            // The sleep keeps the factory busy long enough for other threads to ask for the value
            // before it exists.
            Thread.Sleep(5);
            return new object();
        });
        var seen = new object[16];
        Parallel.For(0, seen.Length, i => seen[i] = local.Value);

        Assert.Equal(1, made);
        Assert.All(seen, s => Assert.Same(seen[0], s));
        // The same HostLocal now reads from a new current host, so it makes a second object. The
        // count of 1 has to be checked before this.
        using var other = new HeadlessHost();
        Assert.NotSame(seen[0], local.Value);
    }
}
