/*
 * Checks resource loading through Res, both the direct answer and the callback on a later frame,
 * along with the log lines written on the way. The constructor creates a temporary asset folder
 * with one text file and points the host's assets at it. Asynchronous loads make progress only as
 * the tests step the host, and LogRecorder collects the lines that ResLines then filters.
 */
using Zendu.Core.Singletons;
using Zendu.Core.Utils;
using Zendu.Engine.Assets;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;

namespace Zendu.Game.Tests.Core.Singletons;

public sealed class ResTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the recorder is made after the host and ties
    /// itself to it. In the opposite order it would ignore this host's lines.
    /// </summary>
    private readonly LogRecorder _log = new();
    private readonly string _assets = Directory.CreateTempSubdirectory("zendu-res-").FullName;

    public ResTests()
    {
        Directory.CreateDirectory(Path.Combine(_assets, "Data"));
        // Resource paths carry no extension: "Data/note" has to find this note.bytes.
        File.WriteAllText(Path.Combine(_assets, "Data", "note.bytes"), "hello");
        _host.Assets.Directory = _assets;
    }

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
        Directory.Delete(_assets, recursive: true);
    }

    /// <summary>
    /// Keeps only the loader's own lines, so other engine logging cannot upset the exact
    /// comparisons.
    /// </summary>
    private string[] ResLines() => _log.Messages.Where(static m => m.StartsWith("Load ", StringComparison.Ordinal)).ToArray();

    [Theory]
    [InlineData("Data/note", "hello")]
    [InlineData("Data/missing", null)]
    public void Load_answers_the_resource_or_null(string path, string? expectedText)
    {
        var asset = Res.Instance!.Load<TextAsset>(path, LoadType.TXT_BYTES, Res.GROUP_DATA);
        Assert.Equal(expectedText, asset?.Text);
    }

    /// <summary>
    /// A missing resource still logs its "Load Success" line; the empty name after "Load CallBack:"
    /// is what shows it was not found. With logging off the result still arrives, but no lines do.
    /// </summary>
    [Theory]
    [InlineData("Data/note", true, "hello", new[] { "Load Start:Data/note", "Load Success:Data/note", "Load CallBack:Data/note" })]
    [InlineData("Data/missing", true, null, new[] { "Load Start:Data/missing", "Load Success:Data/missing", "Load CallBack:" })]
    [InlineData("Data/note", false, "hello", new string[0])]
    public void LoadAsync_calls_back_once_on_a_later_frame(string path, bool logOn, string? expectedText, string[] expectedLines)
    {
        LogUtil.showLog = logOn;
        var results = new List<TextAsset?>();

        Res.Instance!.LoadAsync<TextAsset>(path, LoadType.TXT_BYTES, results.Add, Res.GROUP_DATA);
        // Even a resource that exists must not be answered within the call itself. Three frames
        // are then run, and a single result shows the callback did not repeat.
        Assert.Empty(results);
        _host.Step(3);

        var result = Assert.Single(results);
        Assert.Equal(expectedText, result?.Text);
        Assert.Equal(expectedLines, ResLines());
    }

    [Fact]
    public void LoadAsync_of_another_kind_answers_null_and_without_a_callback_logs_no_callback_line()
    {
        LogUtil.showLog = true;
        var results = new List<GameObject?>();
        // The file is a text asset, so asking for it as a GameObject calls back with null.
        Res.Instance!.LoadAsync<GameObject>("Data/note", LoadType.PREFAB, results.Add);
        Res.Instance!.LoadAsync<TextAsset>("Data/note", LoadType.TXT_BYTES, null);
        _host.Step(2);

        Assert.Null(Assert.Single(results));
        // Two loads finish, but only the one that was given a callback logs this line.
        Assert.Equal(1, ResLines().Count(static l => l.StartsWith("Load CallBack:", StringComparison.Ordinal)));
        Assert.Equal(2, ResLines().Count(static l => l.StartsWith("Load Success:", StringComparison.Ordinal)));
    }
}
