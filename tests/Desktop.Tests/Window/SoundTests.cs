using System.Runtime.InteropServices;
using System.Text.Json;
using Zendu.Desktop.Tests.Support;

namespace Zendu.Desktop.Tests.Window;

/// <summary>
/// The raylib sound backend in a child process, once with a device that plays into nothing
/// (ALSA's null output) and once with no device at all: the same clips play or stay silent,
/// and silence is one log line, never a crash.
/// </summary>
public class SoundTests
{
    [SkippableTheory]
    [InlineData("pcm.!default { type null }\nctl.!default { type hw card 0 }\n", true, "RaylibAudioBackend", new string[0])]
    [InlineData("", false, "SilentAudioBackend", new[] { "[Warning] No sound device: the game runs silently." })]
    public void Clips_play_on_a_device_and_stay_silent_without_one(string alsaConfig, bool device, string backend, string[] log)
    {
        Skip.IfNot(OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out _), "needs Linux with ALSA's library to pick the device");
        using var dir = new TempDir();
        var config = dir.File("asound.conf");
        File.WriteAllText(config, alsaConfig);
        var wav = dir.File("tone.wav");
        WavWriter.Tone(wav, 0.3);
        using var probe = GameProcess.Start(BuildPaths.SoundProbe, [wav, BuildPaths.Fixture("tone-0.5s-mono-22050.ogg")], withDisplay: false, env =>
        {
            env["ALSA_CONFIG_PATH"] = config;
            // Keep a desktop's sound server out of it: only ALSA decides.
            env["PULSE_SERVER"] = "unix:/nonexistent/zendu";
            env["JACK_NO_START_SERVER"] = "1";
        });
        var line = probe.ReadLine();
        Assert.Equal(0, probe.WaitForExit());
        Assert.NotNull(line);
        using var json = JsonDocument.Parse(line);
        var root = json.RootElement;
        Assert.Equal(device, root.GetProperty("device").GetBoolean());
        Assert.Equal(backend, root.GetProperty("backend").GetString());
        Assert.Equal(log, root.GetProperty("log").EnumerateArray().Select(e => e.GetString()!));
        var clips = root.GetProperty("clips").EnumerateArray().ToList();
        Assert.Equal([0.3, 0.5], clips.Select(c => Math.Round(c.GetProperty("length").GetDouble(), 2)));
        // Every play gets its own handle, device or not.
        var handles = clips.SelectMany(c => c.GetProperty("handles").EnumerateArray().Select(h => h.GetInt32())).ToList();
        Assert.Equal(handles.Count, handles.Distinct().Count());
        Assert.All(handles, h => Assert.True(h > 0));
        Assert.DoesNotContain("ALSA lib", probe.StandardError);
    }
}
