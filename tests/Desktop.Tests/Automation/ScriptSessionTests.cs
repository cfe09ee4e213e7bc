/*
 * Checks how ScriptSession carries out script lines against an automation target and words the
 * answers. RecordingTarget stands in for the game: it notes the calls it receives and returns
 * fixed results, some of them failures. The tests compare the answers with the recorded calls,
 * which shows both what the script's author reads and what really reached the target.
 */
using System.Numerics;
using Zendu.Desktop.Automation;

namespace Zendu.Desktop.Tests.Automation;

public class ScriptSessionTests
{
    [Fact]
    public void Each_line_gets_its_answer_and_a_failure_does_not_end_the_script()
    {
        var target = new RecordingTarget();
        var session = new ScriptSession(target);
        List<string?> answers =
        [
            session.Execute("frames 3"),
            session.Execute("# just a note"),
            session.Execute("tap 10 20"),
            session.Execute("tapobj Missing/Thing"),
            session.Execute("wait 0.5"),
            session.Execute("nonsense"),
            session.Execute("pause"),
            session.Execute("resume"),
            session.Execute("dump"),
            session.Execute("screenshot /tmp/x.png"),
            session.Execute("fuzz 100 -3"),
        ];
        // A comment line is answered with null rather than "ok". The dump reports frame 33 because
        // "frames 3" and "wait 0.5", which is 30 frames, both advanced the target, and the errors
        // between them did not stop later lines.
        Assert.Equal<string?>(
            ["ok", null, "ok", "error: no object at Missing/Thing", "ok", "error: unknown command 'nonsense'", "ok", "ok", "{\"frame\":33}", "error: disk full", "{}"],
            answers);
        // The comment and the unknown command leave no call, and the wait arrives as a plain run
        // of 30 frames.
        Assert.Equal(["frames 3", "tap <10, 20>", "tapobj Missing/Thing", "frames 30", "pause True", "pause False", "dump", "screenshot /tmp/x.png", "fuzz 100 -3"],
            target.Calls);
        Assert.False(session.QuitRequested);
        Assert.Equal("ok", session.Execute("quit"));
        Assert.True(session.QuitRequested);
    }

    [Fact]
    public void A_command_that_throws_is_answered_as_an_error_on_one_line()
    {
        // The message contains a line break on purpose: the answer must replace it with a space,
        // since a reply takes one line.
        var session = new ScriptSession(new RecordingTarget { ThrowOnFrames = new InvalidOperationException("broken\nframe") });
        Assert.Equal("error: frames failed: broken frame", session.Execute("frames 1"));
    }

    /// <summary>
    /// Tapping an object and taking a screenshot always fail here, which lets the session's error
    /// answers be checked without a real scene or disk.
    /// </summary>
    private sealed class RecordingTarget : IAutomationTarget
    {
        public List<string> Calls { get; } = new();
        public Exception? ThrowOnFrames { get; init; }
        private int _frame;

        public void RunFrames(int frames)
        {
            // Throws before counting or recording, so a failed run leaves no trace in the target.
            if (ThrowOnFrames is not null) throw ThrowOnFrames;
            _frame += frames;
            Calls.Add($"frames {frames}");
        }

        public bool Tap(Vector2 reference, out string error)
        {
            Calls.Add($"tap {reference}");
            error = "";
            return true;
        }

        public bool TapObject(string path, out string error)
        {
            Calls.Add($"tapobj {path}");
            error = $"no object at {path}";
            return false;
        }

        public bool StrikeKey(AutomationKey key, out string error)
        {
            Calls.Add($"key {key}");
            error = "";
            return true;
        }

        public void SetPaused(bool paused) => Calls.Add($"pause {paused}");

        public bool Screenshot(string path, out string error)
        {
            Calls.Add($"screenshot {path}");
            error = "disk full";
            return false;
        }

        public string Fuzz(int events, int seed)
        {
            Calls.Add($"fuzz {events} {seed}");
            return "{}";
        }

        public string Dump()
        {
            Calls.Add("dump");
            // The doubled braces are literal ones in an interpolated string, so 33 frames give
            // {"frame":33}.
            return $"{{\"frame\":{_frame}}}";
        }
    }
}
