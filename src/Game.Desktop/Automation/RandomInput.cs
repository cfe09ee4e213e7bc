using System.Numerics;
using Zendu.Ads.Simulated;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Input;
using Zendu.Engine.Logging;
using Zendu.Engine.Math;
using Zendu.Engine.Scenes;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.UI.Framework;

namespace Zendu.Desktop.Automation;

/// <summary>
/// Seeded random input through the same queue the window's mouse and keyboard fill: pointer
/// presses and releases (on whatever takes the pointer now, or anywhere), drags, the keys a
/// player strikes, and trips to the background, with random gaps of frames between them. The
/// game at its fixed step answers each the same way every run, so a seed replays a failure.
/// </summary>
public sealed class RandomInput(EngineHost host, ScriptedInputSource input, Action stepFrame, Action<bool> setPaused)
{
    /// <summary>The layout's size; uniform taps also land a little outside it, in the letterbox.</summary>
    private const float Width = 1080f, Height = 1920f, Outside = 60f;

    private static readonly (KeyCode key, int weight)[] s_keys =
    [
        (KeyCode.Escape, 12), (KeyCode.Return, 14), (KeyCode.Space, 12), (KeyCode.KeypadEnter, 2),
        (KeyCode.UpArrow, 9), (KeyCode.DownArrow, 9), (KeyCode.LeftArrow, 9), (KeyCode.RightArrow, 9),
        (KeyCode.F11, 1), (KeyCode.Tab, 1), (KeyCode.Backspace, 1),
    ];

    private static readonly int s_keyWeights = s_keys.Sum(k => k.weight);

    private readonly List<Rect> _targets = new();
    private Random _random = new(0);
    private RandomInputReport _report = new();

    /// <summary>Plays <paramref name="events"/> events from <paramref name="seed"/>; stops early when the game asks to quit.</summary>
    public RandomInputReport Run(int events, int seed)
    {
        _random = new Random(seed);
        _report = new RandomInputReport();
        NoteScreens();
        for (var i = 0; i < events && !_report.Quit; i++)
        {
            Next();
            _report.Events++;
            NoteScreens();
        }
        // A key struck last goes down in the next frame and up in the one after: both are run
        // here, so every event has reached the game (and a quit it caused is in the report).
        Frames(2);
        return _report;
    }

    private void Next()
    {
        var r = _random.NextDouble();
        if (r < 0.50) Tap(TargetPoint() ?? AnyPoint(), counted: true);
        else if (r < 0.70) Tap(AnyPoint(), counted: false);
        else if (r < 0.75) Drag();
        else if (r < 0.995) Key();
        else Away();
        if (!_report.Quit) Frames(Gap());
    }

    private void Tap(Vector2 at, bool counted)
    {
        if (counted) _report.TargetTaps++;
        _report.Taps++;
        // Held for no frame at all (press and release between two frames) up to a few frames.
        var hold = _random.Next(4) switch { 0 => 0, 1 or 2 => 1, _ => _random.Next(2, 7) };
        Trace($"tap {at.X:0} {at.Y:0} held {hold}");
        input.PressPointer(at);
        Frames(hold);
        input.ReleasePointer();
    }

    private void Drag()
    {
        _report.Drags++;
        var from = TargetPoint() ?? AnyPoint();
        var to = AnyPoint();
        input.PressPointer(from);
        var steps = _random.Next(2, 9);
        Trace($"drag {from.X:0} {from.Y:0} to {to.X:0} {to.Y:0} in {steps}");
        for (var s = 1; s <= steps && !_report.Quit; s++)
        {
            Frames(1);
            input.MovePointer(Vector2.Lerp(from, to, s / (float)steps));
        }
        input.ReleasePointer();
    }

    private void Key()
    {
        _report.Keys++;
        var pick = _random.Next(s_keyWeights);
        foreach (var (key, weight) in s_keys)
        {
            if (pick < weight)
            {
                Trace($"key {key}");
                input.TapKey(key);
                return;
            }
            pick -= weight;
        }
    }

    /// <summary>The app goes to the background for a moment and comes back.</summary>
    private void Away()
    {
        _report.Pauses++;
        var away = _random.Next(1, 30);
        Trace($"away {away}");
        setPaused(true);
        Frames(away);
        setPaused(false);
    }

    /// <summary>Mostly none or a frame or two (input while things move), at times long enough for a scene to load.</summary>
    private int Gap()
    {
        var r = _random.NextDouble();
        if (r < 0.40) return 0;
        if (r < 0.75) return _random.Next(1, 3);
        if (r < 0.98) return _random.Next(3, 13);
        return _random.Next(30, 91);
    }

    /// <summary>Each event is a debug line, so the log shows what came just before a failure.</summary>
    private void Trace(FormattableString what)
        => Log.Debug(FormattableString.Invariant($"fuzz {_report.Events}: ") + FormattableString.Invariant(what));

    private void Frames(int n)
    {
        for (var i = 0; i < n && !_report.Quit; i++)
        {
            stepFrame();
            _report.Frames++;
            if (host.App.IsQuitRequested) _report.Quit = true;
        }
    }

    private Vector2 AnyPoint()
        => new(-Outside + (float)_random.NextDouble() * (Width + 2 * Outside), -Outside + (float)_random.NextDouble() * (Height + 2 * Outside));

    /// <summary>A point inside something that takes the pointer now (buttons, bricks, listeners); null when nothing does.</summary>
    private Vector2? TargetPoint()
    {
        _targets.Clear();
        foreach (var h in EngineObject.FindObjectsOfType<IEventSystemHandler>())
        {
            if (h is not Behaviour { IsActiveAndEnabled: true } b) continue;
            if (b is Selectable s && !s.IsInteractable()) continue;
            var r = RectTransformUtility.GetReferenceBounds(b.GameObject.Transform);
            if (r.width >= 1f && r.height >= 1f) _targets.Add(r);
        }
        if (_targets.Count == 0) return null;
        var t = _targets[_random.Next(_targets.Count)];
        return new Vector2(t.x + (float)_random.NextDouble() * t.width, t.y + (float)_random.NextDouble() * t.height);
    }

    /// <summary>Notes the active scene and every view open under the UI root (and a simulated ad, when one shows).</summary>
    private void NoteScreens()
    {
        var scene = SceneManager.ActiveSceneName;
        _report.Screens.Add(scene);
        var root = GameObject.Find(UIManager.CanvasRootName);
        if (root is not null)
            for (var i = 0; i < root.Transform.ChildCount; i++)
                if (root.Transform.GetChild(i).GameObject is { ActiveSelf: true } view) _report.Screens.Add(view.Name);
        if (GameObject.Find(SimulatedAdScreen.ObjectName) is { ActiveInHierarchy: true }) _report.Screens.Add(SimulatedAdScreen.ObjectName);
    }
}
