/*
 * GlobalSetup reads both files and fills the preferences once, outside the timing, so the
 * benchmarks measure in-memory decoding and serializing without disk reads.
 */
using BenchmarkDotNet.Attributes;
using Zendu.Core.Extensions;
using Zendu.Data.Prefs;
using Zendu.Data.Tables;
using Zendu.Lang;

namespace Zendu.Bench.Data;

/// <summary>Inflate and decode of the shipped language and configuration files, and writing the preferences text.</summary>
[MemoryDiagnoser]
public class DataLoadBench
{
    private byte[] _lang = [];
    private byte[] _config = [];
    private PrefsModel _prefs = new();

    [GlobalSetup]
    public void Setup()
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "assets", "Data");
        _lang = File.ReadAllBytes(Path.Combine(dir, "Lang.bytes"));
        _config = File.ReadAllBytes(Path.Combine(dir, "GameConfig.bytes"));
        // Two keys per pass make 40 and the 300-character string after the loop makes 41, the
        // count named in the serialize benchmark's description; change them together.
        for (var i = 0; i < 20; i++)
        {
            _prefs.UpdateOrAddData("int_" + i, i);
            _prefs.UpdateOrAddData("text_" + i, "value " + i);
        }
        _prefs.UpdateOrAddData("user_GamePrefs", new string('x', 300));
    }

    /// <summary>
    /// The returned count keeps the JIT from dropping the work as unused; -1 means the parse
    /// failed, which does not stop the run.
    /// </summary>
    [Benchmark(Description = "Data/Lang: inflate + parse")]
    public int LoadLang() => LangProxy.TryParse(_lang, out var table, out _) ? table.Count : -1;

    [Benchmark(Description = "Data/GameConfig: inflate + decode")]
    public int LoadConfig() => MervokConfig.TryDecode(_config, out var config, out _) ? config!.rings.Count : -1;

    [Benchmark(Description = "prefsData.txt: serialize 41 keys")]
    public int SerializePrefs() => JsonHelper.SerializeObject(_prefs).Length;
}
