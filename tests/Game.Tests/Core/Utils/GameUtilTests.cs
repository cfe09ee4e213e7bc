/*
 * Checks the helpers of GameUtil: text formatting, stream copying, guarded callbacks, key-value
 * JSON and screen measures. A LogRecorder captures what the guarded calls log, and a HeadlessHost
 * supplies the screen. Several helpers answer bad input with an empty result instead of throwing,
 * so the tests pin down which input is handled in which way.
 */
using System.Numerics;
using Zendu.Core.Utils;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;
using Zendu.Engine.Math;

namespace Zendu.Game.Tests.Core.Utils;

public sealed class GameUtilTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogRecorder _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The cast in the "missing list" row makes null the argument array itself, not a single null
    /// value. The last row puts a call without a format between two normal ones to show that no
    /// earlier text leaks into the next result.
    /// </summary>
    public static TheoryData<string, Func<string>, string> Formats => new()
    {
        { "one value", () => GameUtil.Format("[{0}]", 7), "[7]" },
        { "two values", () => GameUtil.Format("{1}-{0}", "a", "b"), "b-a" },
        { "three values", () => GameUtil.Format("{0}{1}{2}", 1, 2, 3), "123" },
        { "a list of values", () => GameUtil.Format("{0}/{1}/{2}/{3}", 1, 2, 3, 4), "1/2/3/4" },
        { "missing format", () => GameUtil.Format(null, 1), "" },
        { "missing list", () => GameUtil.Format("{0}", (object?[]?)null), "" },
        { "the buffer starts empty after a missing format", () => { GameUtil.Format("long text {0}", 1); GameUtil.Format(null, 1); return GameUtil.Format("x{0}", 2); }, "x2" },
    };

    [Theory]
    [MemberData(nameof(Formats))]
    public void Format_fills_placeholders_into_a_fresh_text(string name, Func<string> format, string expected)
        => Assert.True(expected == format(), name);

    [Fact]
    public void Threads_formatting_at_once_each_get_their_own_text()
    {
        // Two hosts side by side (tests in parallel) each format on their own thread.
        var wrong = 0;
        Parallel.For(0, 20_000, i =>
        {
            // The expected text is built by plain concatenation, so it does not depend on the code
            // under test. Any buffer shared between threads would mix texts and raise the count.
            if (GameUtil.Format("{0}:{1}", i, "some padding to widen the window") != i + ":some padding to widen the window")
                Interlocked.Increment(ref wrong);
        });
        Assert.Equal(0, wrong);
    }

    /// <summary>An output that remembers the size of every write and whether it was flushed.</summary>
    private sealed class RecordingStream : MemoryStream
    {
        public readonly List<int> Writes = new();
        public bool Flushed;

        public override void Write(byte[] buffer, int offset, int count)
        {
            Writes.Add(count);
            base.Write(buffer, offset, count);
        }

        /// <summary>
        /// MemoryStream has nothing to flush, so recording the call is enough.
        /// </summary>
        public override void Flush() => Flushed = true;
    }

    /// <summary>
    /// Chunks hold at most 2000 bytes. A limit of 4500 gives 2000, 2000 and 500; a limit of zero or
    /// below means the whole input, and one beyond the input stops at its end. An empty input
    /// writes nothing but is still flushed.
    /// </summary>
    [Theory]
    [InlineData(10000, 4500, new[] { 2000, 2000, 500 })]
    [InlineData(4100, 0, new[] { 2000, 2000, 100 })]
    [InlineData(4100, -1, new[] { 2000, 2000, 100 })]
    [InlineData(2500, 9000, new[] { 2000, 500 })]
    [InlineData(0, 0, new int[0])]
    public void CopyStream_copies_in_chunks_up_to_the_limit_and_flushes(int inputLength, long totalLength, int[] expectedWrites)
    {
        // The byte pattern repeats every 256 and 2000 is not a multiple of that, so a skipped or
        // repeated chunk would show in the comparison.
        var input = new MemoryStream(Enumerable.Range(0, inputLength).Select(static i => (byte)i).ToArray());
        var output = new RecordingStream();

        GameUtil.CopyStream(input, output, totalLength);

        Assert.Equal(expectedWrites, output.Writes);
        Assert.True(output.Flushed);
        Assert.Equal(input.ToArray().Take(expectedWrites.Sum()), output.ToArray());
    }

    [Fact]
    public void TryCatchAction_logs_a_failure_and_hands_its_message_on_without_throwing()
    {
        var handed = new List<string>();
        GameUtil.TryCatchAction(() => throw new InvalidOperationException("first"));
        GameUtil.TryCatchAction(() => throw new InvalidOperationException("second"), handed.Add);
        // A null callback is passed over: it adds neither a log line nor a message, which is why
        // two lines are expected from three calls.
        GameUtil.TryCatchAction(null, handed.Add);

        Assert.Equal(["second"], handed);
        Assert.Equal(2, _log.Lines.Count);
        Assert.All(_log.Lines, l => Assert.Equal(LogLevel.Error, l.level));
        Assert.StartsWith("TryCatchAction Exception (callback)  , error : first , stackTrace: ", _log.Lines[0].message);
        Assert.EndsWith(" .", _log.Lines[0].message);
    }

    [Fact]
    public void A_guarded_query_answers_its_value_or_the_empty_value_on_failure()
    {
        Assert.True(GameUtil.TryCatchAction(() => true));
        // The type argument is spelled out because a lambda that just throws gives the compiler no
        // return type to infer.
        Assert.False(GameUtil.TryCatchAction<bool>(() => throw new InvalidOperationException("down")));
        Assert.False(GameUtil.TryCatchAction<bool>(null));
        // There is one message for two false answers, so the null query, unlike the failing one,
        // is silent.
        var line = Assert.Single(_log.Messages);
        Assert.StartsWith("TryCatchAction Exception <T: 'System.Boolean' >(callback)  , error : down , stackTrace: ", line);
    }

    [Theory]
    [InlineData(new string[0], "")]
    [InlineData(new[] { "a", "b", "c" }, "")]
    [InlineData(new[] { "adId", "1", "source", "Game" }, "{\"adId\":\"1\",\"source\":\"Game\"}")]
    [InlineData(new[] { "posX", "10", "posY", "1680", "sizeX", "1080", "sizeY", "161" }, "{\"posX\":\"10\",\"posY\":\"1680\",\"sizeX\":\"1080\",\"sizeY\":\"161\"}")]
    [InlineData(new[] { "say", "a \"quote\"" }, "{\"say\":\"a \\u0022quote\\u0022\"}")]
    public void ConvertKeyValue2Json_writes_pairs_in_order_as_strings(string[] infos, string expected)
        => Assert.Equal(expected, GameUtil.ConvertKeyValue2Json(infos));

    /// <summary>
    /// Unlike an odd count, a repeated key throws, so neither value silently wins.
    /// </summary>
    [Fact]
    public void ConvertKeyValue2Json_refuses_a_key_given_twice()
        => Assert.Throws<ArgumentException>(() => GameUtil.ConvertKeyValue2Json("k", "1", "k", "2"));

    [Fact]
    public void Screen_helpers_follow_the_screen_size()
    {
        // The size is set first because the expected area is the full 540 by 960 screen.
        // ScaleVector multiplies by component: 3 times 2 is 6, and 1 times -2 is -2.
        EngineHost.Current.Screen.SetSize(540, 960);
        Assert.Equal(new Rect(0f, 0f, 540f, 960f), GameUtil.GetSafeArea());
        Assert.Equal(new Vector2(6f, -2f), GameUtil.ScaleVector(new Vector2(3f, 1f), new Vector2(2f, -2f)));
        Assert.Equal(1f, GameUtil.GetScaleFactor());
    }
}
