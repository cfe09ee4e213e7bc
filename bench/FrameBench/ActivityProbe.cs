using System.Reflection;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;

namespace Zendu.FrameBench;

/// <summary>
/// Which parts keep the loop awake: every updated behaviour and every host system asked on its
/// own what it leaves (as the frame's last step asks them all together), for finding the one that
/// keeps frames coming on a screen where nothing moves. Reads engine internals by reflection; a
/// measuring aid only.
/// </summary>
internal static class ActivityProbe
{
    private const BindingFlags Any = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
    private static readonly MethodInfo s_begin = typeof(FrameActivity).GetMethod("Begin", Any)!;
    private static readonly MethodInfo s_end = typeof(FrameActivity).GetMethod("End", Any)!;
    private static readonly MethodInfo s_report = typeof(Behaviour).GetMethod("ReportActivity", Any)!;

    public static string Movers(EngineHost host)
    {
        var movers = new List<string>();
        foreach (var b in EngineObject.FindObjectsOfType<Behaviour>())
        {
            if (!b.IsActiveAndEnabled || !Updates(b.GetType())) continue;
            if (Moves(host, a => s_report.Invoke(b, [a]))) movers.Add($"{b.GetType().Name} on {b.GameObject.Name}");
        }
        if (typeof(EngineHost).GetField("_reporters", Any)?.GetValue(host) is List<IActivityReporter> systems)
            foreach (var s in systems)
                if (Moves(host, s.ReportActivity)) movers.Add(s.GetType().Name);
        if (typeof(EngineHost).GetProperty("Routines", Any)?.GetValue(host) is IActivityReporter routines && Moves(host, routines.ReportActivity)) movers.Add("routines");
        return movers.Count == 0 ? "" : string.Join(", ", movers.Distinct());
    }

    private static bool Updates(Type t)
    {
        for (; t != typeof(Behaviour) && t is not null; t = t.BaseType!)
            if (t.GetMethod("Update", Any, Type.EmptyTypes)?.DeclaringType == t || t.GetMethod("LateUpdate", Any, Type.EmptyTypes)?.DeclaringType == t) return true;
        return false;
    }

    private static bool Moves(EngineHost host, Action<FrameActivity> report)
    {
        var a = new FrameActivity();
        s_begin.Invoke(a, null);
        report(a);
        s_end.Invoke(a, [host.Time]);
        return a.IsMoving;
    }
}
