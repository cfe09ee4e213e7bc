/*
 * Checks that HPrefs is a typed layer over the engine's PlayerPrefs: simple values go to the
 * matching kind of entry and objects are stored as JSON text. Values are written through HPrefs
 * and inspected through PlayerPrefs, then read back after a restart of the sandbox host.
 */
using Zendu.Data.Prefs;
using Zendu.Engine.Storage;

namespace Zendu.Game.Tests.Data;

public sealed class HPrefsTests : IDisposable
{
    private readonly DataSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    public sealed class Pair
    {
        public int a;
        public string b = "";
    }

    [Fact]
    public void ValuesGoToTheEnginesOwnStoreByKindAndReadBackAfterARestart()
    {
        HPrefs.SetValue("i", 7);
        HPrefs.SetValue("f", 2.5f);
        HPrefs.SetValue("s", "text");
        HPrefs.SetValue("b", true);
        HPrefs.SetValue("r", new Pair { a = 3, b = "x" });

        // The bool has no kind of its own and is stored as the integer 1.
        Assert.Equal((7, 2.5f, "text", 1), (PlayerPrefs.GetInt("i"), PlayerPrefs.GetFloat("f"), PlayerPrefs.GetString("s"), PlayerPrefs.GetInt("b")));
        Assert.Equal("{\"a\":3,\"b\":\"x\"}", PlayerPrefs.GetString("r"));

        // Saving must come before the restart, since the new host finds only what is in the data
        // folder.
        PlayerPrefs.Save();
        _sandbox.Restart();

        Assert.Equal(7, HPrefs.GetValue<int>("i"));
        Assert.Equal(2.5f, HPrefs.GetValue<float>("f"));
        Assert.Equal("text", HPrefs.GetValue<string>("s"));
        Assert.True(HPrefs.GetValue<bool>("b"));
        Assert.Equal((3, "x"), (HPrefs.GetValue<Pair>("r")!.a, HPrefs.GetValue<Pair>("r")!.b));
        Assert.True(HPrefs.HasKey("r"));
    }

    [Fact]
    public void AMissingKeyOrAnUnreadableRecordAnswersTheDefault()
    {
        var fallback = new Pair { a = 9 };
        Assert.Equal(4, HPrefs.GetValue("missing", 4));
        // The very object passed in comes back, not a copy.
        Assert.Same(fallback, HPrefs.GetValue("missing", fallback));

        // Here the key exists but its text does not parse, so the default is returned and an error
        // is logged too.
        PlayerPrefs.SetString("r", "{broken");
        Assert.Same(fallback, HPrefs.GetValue("r", fallback));
        Assert.Contains(_sandbox.Errors, e => e.StartsWith("HPrefs.GetValue<Pair> r:", StringComparison.Ordinal));
    }
}
