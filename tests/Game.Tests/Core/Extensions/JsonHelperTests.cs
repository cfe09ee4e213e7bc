/*
 * Pins down the JSON text that JsonHelper writes, what it reads back, and how it caches decoded
 * objects. Record, with its base type, supplies the member mix for the order and cache tests, and
 * RecordJson is its exact expected text. Synchronous decoding shares objects through a cache keyed
 * by text and type. Decoding on a worker thread answers through a callback and bypasses that
 * cache, so those tests wait on an event before they assert.
 */
using Zendu.Core.Extensions;
using Zendu.Engine.Frame;

namespace Zendu.Game.Tests.Core.Extensions;

public sealed class JsonHelperTests : IDisposable
{
    /// <summary>
    /// Upper limit for waiting on the worker. A passing test goes on as soon as the callback
    /// signals; only a missing callback uses up the full time.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    /// <summary>
    /// The tests compare CacheCount with exact numbers, so each one needs a cache that starts
    /// empty.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    public class BaseRecord
    {
        public int baseField = 1;
        public string BaseProp { get; set; } = "b";
    }

    // Fields and auto-properties interleaved, a computed property, and collections.
    public sealed class Record : BaseRecord
    {
        /// <summary>
        /// z is declared before a so that alphabetical ordering would show up in the expected text.
        /// </summary>
        public int z = 1;
        public string Middle { get; set; } = "m";
        public int a = 2;
        public int Computed => a * 10;
        public List<int> progress = [1, 2];
        public Dictionary<int, int> itemLists = new() { [3] = 4 };
        public long time = 1609459200123L;
    }

    public sealed class Other
    {
        public int z;
    }

    /// <summary>
    /// Base members come first, then fields and auto-properties as declared. Computed goes last
    /// although it is declared right after a, and the integer key 3 becomes the string "3".
    /// </summary>
    private const string RecordJson =
        "{\"baseField\":1,\"BaseProp\":\"b\",\"z\":1,\"Middle\":\"m\",\"a\":2,\"progress\":[1,2],\"itemLists\":{\"3\":4},\"time\":1609459200123,\"Computed\":20}";

    [Fact]
    public void Serialized_members_follow_declaration_order_base_type_first_with_public_fields()
        => Assert.Equal(RecordJson, JsonHelper.SerializeObject(new Record()));

    public sealed class Scalar
    {
        public string s = "";
        public double d;
    }

    /// <summary>
    /// Quotes, backslashes and control characters are escaped, while non-ASCII and HTML characters
    /// stay as they are. A whole double is written without a fraction (-2), and NaN and the
    /// infinities become quoted strings.
    /// </summary>
    [Theory]
    [InlineData("bob \"b\" 中 <i>&'+", 0.5, "{\"s\":\"bob \\\"b\\\" 中 <i>&'+\",\"d\":0.5}")]
    [InlineData("tab\tnew\nline\\", -2, "{\"s\":\"tab\\tnew\\nline\\\\\",\"d\":-2}")]
    [InlineData("", double.NaN, "{\"s\":\"\",\"d\":\"NaN\"}")]
    [InlineData("", double.NegativeInfinity, "{\"s\":\"\",\"d\":\"-Infinity\"}")]
    public void Text_is_kept_as_written_and_numbers_without_a_number_form_still_round_trip(string text, double number, string json)
    {
        Assert.Equal(json, JsonHelper.SerializeObject(new Scalar { s = text, d = number }));
        var back = JsonHelper.DeserializeObject<Scalar>(json)!;
        // Comparing tuples uses Equals, under which NaN equals NaN; the == operator would make the
        // NaN row fail.
        Assert.Equal((text, number), (back.s, back.d));
    }

    [Fact]
    public void Text_survives_a_round_trip()
    {
        // The base members stand last here, yet the output puts them first, so the order comes
        // from the type and not from the text read. Computed is absent from the input and is
        // worked out again as 5 * 10 = 50.
        var json = "{\"z\":9,\"Middle\":\"x\",\"a\":5,\"progress\":[7],\"itemLists\":{\"1\":2,\"5\":6},\"time\":-3,\"baseField\":8,\"BaseProp\":\"q\"}";
        var back = JsonHelper.DeserializeObject<Record>(json)!;
        Assert.Equal(
            "{\"baseField\":8,\"BaseProp\":\"q\",\"z\":9,\"Middle\":\"x\",\"a\":5,\"progress\":[7],\"itemLists\":{\"1\":2,\"5\":6},\"time\":-3,\"Computed\":50}",
            JsonHelper.SerializeObject(back));
    }

    [Fact]
    public void The_same_text_decodes_to_the_same_object_per_type()
    {
        var first = JsonHelper.DeserializeObject<Record>(RecordJson);
        var again = JsonHelper.DeserializeObject<Record>(RecordJson);
        var other = JsonHelper.DeserializeObject<Other>(RecordJson);

        Assert.Same(first, again);
        Assert.Equal(1, other!.z);
        // One text decoded as two types makes two entries; the repeated Record call adds none.
        Assert.Equal(2, JsonHelper.CacheCount);
    }

    [Fact]
    public void A_cached_object_changed_by_its_caller_is_not_handed_out_for_the_original_text()
    {
        var first = JsonHelper.DeserializeObject<Record>(RecordJson)!;
        // Both a plain field and the contents of a nested list are changed, and the next call must
        // still answer the values in the text.
        first.z = 99;
        first.progress.Add(3);

        var again = JsonHelper.DeserializeObject<Record>(RecordJson)!;

        Assert.NotSame(first, again);
        Assert.Equal(1, again.z);
        Assert.Equal([1, 2], again.progress);
        // The newly decoded object takes the place of the changed one in the cache and is shared
        // again.
        Assert.Same(again, JsonHelper.DeserializeObject<Record>(RecordJson));
    }

    [Fact]
    public void Decoding_on_a_worker_calls_back_there_and_leaves_the_cache_alone()
    {
        var main = Environment.CurrentManagedThreadId;
        using var done = new ManualResetEventSlim();
        Record? result = null;
        // Starts as the main thread's id, so the NotEqual check fails unless the callback really
        // ran on another thread.
        var thread = main;

        JsonHelper.DeserializeObjectAsync<Record>(RecordJson, r =>
        {
            result = r;
            thread = Environment.CurrentManagedThreadId;
            // Signalled last, so that the waiting thread sees both values already stored.
            done.Set();
        });

        Assert.True(done.Wait(Patience));
        Assert.Equal(2, result!.a);
        Assert.NotEqual(main, thread);
        Assert.Equal(0, JsonHelper.CacheCount);
    }

    [Fact]
    public void Text_that_does_not_decode_on_a_worker_is_logged_and_answered_empty()
    {
        // Must exist before decoding starts. It keeps a line only when the writing thread sees the
        // same current host as this one, which the worker's log line has to satisfy.
        using var log = new LogRecorder();
        using var done = new ManualResetEventSlim();
        // Starts as a real object, so a null afterwards proves that the callback ran and was given
        // null.
        var result = new Record();

        JsonHelper.DeserializeObjectAsync<Record>("{not json", r =>
        {
            result = r;
            done.Set();
        });

        Assert.True(done.Wait(Patience));
        Assert.Null(result);
        Assert.Contains(log.Messages, static m => m.StartsWith("JsonHelper: could not decode Record", StringComparison.Ordinal));
    }
}
