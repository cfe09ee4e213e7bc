/*
 * Looks up a type's two hook methods by reflection and caches the answer per type, so later
 * lookups skip reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Zendu.Engine.Core;

namespace Zendu.Engine.Frame;

/// <summary>Which per-frame hooks a behaviour type overrides, so the loop only calls those.</summary>
internal readonly record struct LifecycleHooks(bool HasUpdate, bool HasLateUpdate)
{
    private static readonly ConcurrentDictionary<Type, LifecycleHooks> s_cache = new();

    public static LifecycleHooks Of(Type type) => s_cache.GetOrAdd(type, static t => new LifecycleHooks(
        Overrides(t, "Update"), Overrides(t, "LateUpdate")));

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // A method that hides the hook with `new` is its own base definition, so it fails the
        // first test; an inherited, un-overridden hook fails the last.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
