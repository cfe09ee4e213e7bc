/*
 * Checks how scripted key and pointer input reads through the static Input API, frame by frame. A
 * test installs a ScriptedInputSource, queues presses and releases on it, and steps the host so
 * that they become visible. For keys, the Probe behaviour asks from its own Update and keeps a
 * list, so the tests compare what game code would see in each frame.
 */
using Zendu.Engine.Frame;
using Zendu.Engine.Input;
using InputApi = Zendu.Engine.Input.Input;

namespace Zendu.Engine.Tests.Input;

public class KeyInputTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Probe : Zendu.Engine.Core.Behaviour
    {
        public readonly List<string> Seen = new();

        protected override void Update()
        {
            // For each key the order is down, held, up, and the expected lists depend on it when
            // several are true in one frame.
            foreach (var key in new[] { KeyCode.Escape, KeyCode.F11 })
            {
                if (InputApi.GetKeyDown(key)) Seen.Add($"{key} down");
                if (InputApi.GetKey(key)) Seen.Add($"{key} held");
                if (InputApi.GetKeyUp(key)) Seen.Add($"{key} up");
            }
        }
    }

    /// <summary>
    /// The tap reads down and held in frame one, up in frame two and nothing in frame three. A
    /// press and release within one frame gives down and up but no held, since the key is already
    /// up when the frame reads it.
    /// </summary>
    public static TheoryData<string, Action<ScriptedInputSource, HeadlessHost>, string[]> Cases => new()
    {
        {
            "a tap is down for one frame, up the next",
            (s, h) => { s.TapKey(KeyCode.Escape); h.Step(3); },
            ["Escape down", "Escape held", "Escape up"]
        },
        {
            "a held key stays held until released",
            (s, h) => { s.PressKey(KeyCode.F11); h.Step(2); s.ReleaseKey(KeyCode.F11); h.Step(2); },
            ["F11 down", "F11 held", "F11 held", "F11 up"]
        },
        {
            "pressed and released between two frames: both in one frame",
            (s, h) => { s.PressKey(KeyCode.Escape); s.ReleaseKey(KeyCode.Escape); h.Step(2); },
            ["Escape down", "Escape up"]
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Keys_report_down_held_and_up_by_frame(string _, Action<ScriptedInputSource, HeadlessHost> act, string[] expected)
    {
        var source = new ScriptedInputSource();
        InputApi.SetSource(source);
        var probe = new Zendu.Engine.Core.GameObject("probe").AddComponent<Probe>();
        // Gives the probe a frame before any key is touched, so its list is still empty when the
        // scripted strokes begin.
        _host.Step();

        act(source, _host);

        Assert.Equal(expected, probe.Seen);
    }

    [Fact]
    public void Without_a_source_everything_reads_up()
    {
        _host.Step();

        Assert.False(InputApi.GetKey(KeyCode.Escape));
        Assert.False(InputApi.GetMouseButton(0));
        Assert.False(InputApi.MousePresent);
        Assert.Equal(0, InputApi.TouchCount);
    }

    [Fact]
    public void The_mouse_reads_in_reference_points()
    {
        var source = new ScriptedInputSource();
        InputApi.SetSource(source);
        source.PressPointer(new System.Numerics.Vector2(540, 100));
        // The press becomes readable only with this frame. One scripted pointer then counts both
        // as mouse button 0 and as a single touch.
        _host.Step();

        Assert.Equal(new System.Numerics.Vector2(540, 100), InputApi.MousePosition);
        Assert.True(InputApi.GetMouseButtonDown(0));
        Assert.Equal(1, InputApi.TouchCount);
        InputApi.MultiTouchEnabled = true;
        Assert.True(EventSystem.Current.MultiTouchEnabled);
    }
}
