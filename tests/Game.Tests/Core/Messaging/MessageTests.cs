/*
 * Pins down the rules of the static Message bus: delivery order, equality of registrations,
 * changes made during a delivery, exceptions and lifetime. Most rules are rows of Deliveries, each
 * a script that registers Listeners and sends messages while they write into one journal;
 * Delivery_follows_the_bus_rules runs a script and compares the journal with the expected entries.
 * Listeners belong to the current host, so the fresh HeadlessHost of each test keeps registrations
 * from leaking between cases. The remaining tests cover the shared score message and the fixed
 * enum numbers.
 */
using System.Numerics;
using Zendu.Core.Messaging;
using Zendu.Engine.Frame;
using Zendu.Engine.Math;

namespace Zendu.Game.Tests.Core.Messaging;

public class MessageTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A receiver whose bound methods write into a shared journal.</summary>
    private sealed class Listener(string label, List<string> journal)
    {
        /// <summary>
        /// Lets a script act in the middle of a delivery, for instance to remove, add or send. It
        /// can be changed after registration because On reads it at every call.
        /// </summary>
        public Action? Extra;

        public void On(object? payload)
        {
            // The entry is written before Extra runs, so anything a nested send records comes
            // after it. A null payload leaves the bare label; true under label "a" gives "a:True".
            journal.Add(payload is null ? label : $"{label}:{payload}");
            Extra?.Invoke();
        }
    }

    /// <summary>
    /// Each row holds a description, a script and the journal expected from it. The description is
    /// shown when the row fails.
    /// </summary>
    public static TheoryData<string, Action<List<string>>, string[]> Deliveries => new()
    {
        {
            "a key that never had a listener delivers nothing",
            j => Message.Send(MsgType.GAME_RESTART, null),
            []
        },
        {
            "listeners run first added first, with the payload",
            j =>
            {
                Message.AddListener(MsgType.ADS_WATCH_CHANGE, new Listener("a", j).On);
                Message.AddListener(MsgType.ADS_WATCH_CHANGE, new Listener("b", j).On);
                Message.Send(MsgType.ADS_WATCH_CHANGE, true);
            },
            ["a:True", "b:True"]
        },
        {
            "the same receiver and method twice runs twice; one removal leaves one",
            j =>
            {
                // Both registrations compare equal, since delegates with the same target and
                // method are equal, yet they are kept separately. The first send adds two entries
                // and the second, after one removal, adds one.
                var a = new Listener("a", j);
                Message.AddListener(MsgType.GAME_RESTART, a.On);
                Message.AddListener(MsgType.GAME_RESTART, a.On);
                Message.Send(MsgType.GAME_RESTART);
                Message.RemoveListener(MsgType.GAME_RESTART, a.On);
                Message.Send(MsgType.GAME_RESTART);
            },
            ["a", "a", "a"]
        },
        {
            "removal takes the last equal registration out",
            j =>
            {
                // Registered as a, b, a. Taking out the last match leaves a, b; taking out the
                // first would leave b, a.
                var a = new Listener("a", j);
                Message.AddListener(MsgType.GAME_RESTART, a.On);
                Message.AddListener(MsgType.GAME_RESTART, new Listener("b", j).On);
                Message.AddListener(MsgType.GAME_RESTART, a.On);
                Message.RemoveListener(MsgType.GAME_RESTART, a.On);
                Message.Send(MsgType.GAME_RESTART);
            },
            ["a", "b"]
        },
        {
            "removing a listener never added, or under a key without entry, changes nothing",
            j =>
            {
                Message.AddListener(MsgType.GAME_RESTART, new Listener("a", j).On);
                // The method is the same but the receiver is a different object, so the delegates
                // are not equal and nothing is removed.
                Message.RemoveListener(MsgType.GAME_RESTART, new Listener("stranger", j).On);
                // BACK_HOME has no entry at all; removing from it must neither throw nor touch the
                // listeners of GAME_RESTART.
                Message.RemoveListener(MsgType.BACK_HOME, new Listener("a", j).On);
                Message.Send(MsgType.GAME_RESTART);
            },
            ["a"]
        },
        {
            "a key whose last listener was removed delivers nothing",
            j =>
            {
                var a = new Listener("a", j);
                Message.AddListener(MsgType.GAME_RESTART, a.On);
                Message.RemoveListener(MsgType.GAME_RESTART, a.On);
                Message.Send(MsgType.GAME_RESTART);
            },
            []
        },
        {
            "equal numbers of different enumerations are different keys",
            j =>
            {
                // The two members share a number, so the bus has to tell keys apart by enumeration
                // type too. Were the number alone the key, each send would reach both listeners
                // and the journal would hold four entries.
                Message.AddListener(MsgType.ITEM_COLLECT, new Listener("type18", j).On);
                Message.AddListener(MsgSubType.GAME_PAUSE, new Listener("sub18", j).On);
                Message.Send(MsgSubType.GAME_PAUSE, "x");
                Message.Send(MsgType.ITEM_COLLECT, "y");
            },
            ["sub18:x", "type18:y"]
        },
        {
            "a listener that removes itself finishes the delivery and is gone next time",
            j =>
            {
                var a = new Listener("a", j);
                // The lambda captures a, so the listener must exist before its Extra can be set.
                // The first send still reaches b after a has removed itself; the second reaches b
                // alone.
                a.Extra = () => Message.RemoveListener(MsgType.GAME_RESTART, a.On);
                Message.AddListener(MsgType.GAME_RESTART, a.On);
                Message.AddListener(MsgType.GAME_RESTART, new Listener("b", j).On);
                Message.Send(MsgType.GAME_RESTART);
                Message.Send(MsgType.GAME_RESTART);
            },
            ["a", "b", "b"]
        },
        {
            "a listener removed by an earlier one is still called in that delivery",
            j =>
            {
                var a = new Listener("a", j);
                var b = new Listener("b", j);
                // The delivery under way keeps the listeners it began with, so b still runs once.
                // On the second send a tries to remove b again, which changes nothing.
                a.Extra = () => Message.RemoveListener(MsgType.GAME_RESTART, b.On);
                Message.AddListener(MsgType.GAME_RESTART, a.On);
                Message.AddListener(MsgType.GAME_RESTART, b.On);
                Message.Send(MsgType.GAME_RESTART);
                Message.Send(MsgType.GAME_RESTART);
            },
            ["a", "b", "a"]
        },
        {
            "a listener added during a delivery first runs on the next send",
            j =>
            {
                var a = new Listener("a", j);
                var late = new Listener("late", j);
                // The first send journals only a, because late joins too late for it; the second
                // journals a and then late.
                a.Extra = () => Message.AddListener(MsgType.GAME_RESTART, late.On);
                Message.AddListener(MsgType.GAME_RESTART, a.On);
                Message.Send(MsgType.GAME_RESTART);
                // Without this the second send would register late once more.
                a.Extra = null;
                Message.Send(MsgType.GAME_RESTART);
            },
            ["a", "a", "late"]
        },
        {
            "a nested send is delivered completely before the outer delivery goes on",
            j =>
            {
                // The nested send happens inside outer1, so both inner listeners finish before
                // outer2 gets its turn. A bus that queued messages would put outer2 ahead of them.
                var outer1 = new Listener("outer1", j) { Extra = () => Message.Send(MsgType.TUTORIAL_FINISH) };
                Message.AddListener(MsgType.GAME_RESTART, outer1.On);
                Message.AddListener(MsgType.GAME_RESTART, new Listener("outer2", j).On);
                Message.AddListener(MsgType.TUTORIAL_FINISH, new Listener("inner1", j).On);
                Message.AddListener(MsgType.TUTORIAL_FINISH, new Listener("inner2", j).On);
                Message.Send(MsgType.GAME_RESTART);
            },
            ["outer1", "inner1", "inner2", "outer2"]
        },
    };

    [Theory]
    [MemberData(nameof(Deliveries))]
    public void Delivery_follows_the_bus_rules(string name, Action<List<string>> script, string[] expected)
    {
        var journal = new List<string>();
        script(journal);
        // Compares order as well as content, and puts the row's description and the actual journal
        // into the failure text.
        Assert.True(expected.SequenceEqual(journal), $"{name}: got [{string.Join(", ", journal)}]");
    }

    /// <summary>
    /// Send does not catch: the exception comes out unwrapped at the caller, and listeners
    /// registered after the throwing one are skipped for that send. Those before it have already
    /// run.
    /// </summary>
    [Fact]
    public void A_throwing_listener_stops_the_delivery_and_reaches_the_poster()
    {
        var journal = new List<string>();
        Message.AddListener(MsgType.GAME_RESTART, new Listener("before", journal).On);
        Message.AddListener(MsgType.GAME_RESTART, _ => throw new InvalidOperationException("boom"));
        Message.AddListener(MsgType.GAME_RESTART, new Listener("after", journal).On);

        var e = Assert.Throws<InvalidOperationException>(() => Message.Send(MsgType.GAME_RESTART));

        Assert.Equal("boom", e.Message);
        Assert.Equal(["before"], journal);
    }

    [Fact]
    public void Entries_exist_only_while_a_listener_is_registered()
    {
        var a = new Listener("a", new List<string>());
        Message.AddListener(MsgType.GAME_RESTART, a.On);
        // Registered twice, so the entry must outlive the first removal and vanish with the
        // second.
        Message.AddListener(MsgType.GAME_RESTART, a.On);
        Message.RemoveListener(MsgType.GAME_RESTART, a.On);
        Assert.True(Message.HasListener(MsgType.GAME_RESTART));
        Message.RemoveListener(MsgType.GAME_RESTART, a.On);
        Assert.False(Message.HasListener(MsgType.GAME_RESTART));
    }

    [Fact]
    public void A_new_host_starts_without_listeners_of_the_last_one()
    {
        Message.AddListener(MsgType.GAME_RESTART, _ => { });
        // Creating a host makes it the current one, and the bus then answers from that host's own,
        // still empty, set of listeners.
        using var next = new HeadlessHost();
        Assert.False(Message.HasListener(MsgType.GAME_RESTART));
    }

    [Fact]
    public void Score_update_fills_the_shared_instance_and_posts_it()
    {
        object? received = null;
        Message.AddListener(MsgType.ShowScoreEffect, p => received = p);

        MsgScoreUpdate.Send(7, new Color(1f, 0.5f, 0f, 1f), new Vector2(3f, 4f));

        var msg = Assert.IsType<MsgScoreUpdate>(received);
        // The payload is the shared instance itself and not a fresh object per send.
        Assert.Same(MsgScoreUpdate.inst, msg);
        Assert.Equal(7, msg.addScore);
        Assert.Equal(new Color(1f, 0.5f, 0f, 1f), msg.color);
        Assert.Equal(new Vector2(3f, 4f), msg.fromPos);
    }

    [Fact]
    public void Message_types_keep_their_numbers()
    {
        // 0 to 46 without 2, 6 and 21, which makes 44 values. GetValues answers in numeric order,
        // so moving members around in the enum is harmless, but renumbering, adding or dropping
        // one fails here.
        var expectedTypes = Enumerable.Range(0, 47).Except([2, 6, 21]);
        Assert.Equal(expectedTypes, Enum.GetValues<MsgType>().Select(static v => (int)v));
        // The sequence alone would not notice two names swapping their numbers, so single names
        // are checked as well.
        Assert.Equal(41, (int)MsgType.ShowScoreEffect);
        Assert.Equal(Enumerable.Range(0, 25), Enum.GetValues<MsgSubType>().Select(static v => (int)v));
        Assert.Equal(17, (int)MsgSubType.AD_Native);
    }
}
