/*
 * Copies an object tree in two passes that share one map from each original to its copy.
 * CopyStructure builds the objects, components and child links and fills the map; CopyFields then
 * visits the mapped components, and CopyValue swaps references through the map. Only after that
 * does Instantiate put the copy under a parent or among a scene's roots. FieldsOf picks the fields
 * by reflection and caches them per type.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Zendu.Engine.Frame;

namespace Zendu.Engine.Core;

/// <summary>
/// Deep copy of an object tree. Every object and component is copied; a component's copied state
/// is its public fields and the fields marked <see cref="SerializeFieldAttribute"/> (not
/// [NonSerialized] ones, not delegates). References to objects or components inside the copied
/// tree point at their copies, in lists and arrays too; references outside it stay as they were.
/// Plain [Serializable] class values are copied member by member; other values (sprites, clips)
/// are shared.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// Later copies of the same type reuse these arrays, so they must not be changed.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();

    /// <summary>
    /// Given a component, this copies its whole object with the children and returns the matching
    /// component of the copy.
    /// </summary>
    public static T Instantiate<T>(T original, RectTransform? parent, bool worldPositionStays) where T : EngineObject
    {
        var sourceRoot = original switch
        {
            GameObject go => go,
            Component c => c.GameObject,
            _ => throw new ArgumentException($"Cannot instantiate {original.GetType().Name}.", nameof(original)),
        };
        var host = parent?.GameObject.Host ?? sourceRoot.Host;
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copyRoot = host.Templates.BuildOffScene(() => CopyStructure(sourceRoot, map));
        // Runs once the map is complete, so a reference to an object built later still finds its
        // copy. It also fills the RectTransform layout fields, which SetParent reads below when
        // the world position is to stay.
        foreach (var (from, to) in map)
            if (from is Component fc) CopyFields(fc, (Component)to, map);

        if (parent is not null)
        {
            copyRoot.Transform.SetParent(parent, worldPositionStays);
        }
        else
        {
            host.Scenes.AddRoot(copyRoot, host.Scenes.CreationScene);
            // SetParent makes this call itself, so only the root branch needs it.
            copyRoot.RefreshActive();
        }
        return (T)map[original];
    }

    private static GameObject CopyStructure(GameObject source, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = new GameObject(source.Name) { Tag = source.Tag, Layer = source.Layer };
        if (!source.ActiveSelf) copy.SetActive(false);
        map[source] = copy;
        // The new object already has its own transform, so it is mapped here and skipped in the
        // loop below.
        map[source.Transform] = copy.Transform;
        foreach (var c in source.components)
        {
            if (c is RectTransform || c.IsDestroyed) continue;
            var cc = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            copy.Attach(cc);
            map[c] = cc;
        }
        foreach (var child in source.Transform.children)
        {
            var childCopy = CopyStructure(child.GameObject, map);
            copy.Transform.AttachClonedChild(childCopy.Transform);
        }
        return copy;
    }

    private static void CopyFields(Component from, Component to, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var f in FieldsOf(from.GetType()))
            f.SetValue(to, CopyValue(f.GetValue(from), map));
    }

    private static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject eo:
                return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case string:
                return value;
            case Array array:
            {
                var element = array.GetType().GetElementType()!;
                var copy = Array.CreateInstance(element, array.Length);
                for (var i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
                return copy;
            }
            // List<T> is itself serializable with a parameterless constructor. Without this case
            // it would reach the member copy below, where the field filter rejects its private
            // storage, and come out empty.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(CopyValue(item, map));
                return copy;
            }
        }
        var type = value.GetType();
        if (type.IsValueType) return value;
        if (type.IsDefined(typeof(SerializableAttribute), false) && !typeof(Delegate).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            // Plain values are not entered in the map: an instance held by two fields becomes two
            // copies, and a cycle among them would recurse without end.
            var copy = Activator.CreateInstance(type)!;
            foreach (var f in FieldsOf(type)) f.SetValue(copy, CopyValue(f.GetValue(value), map));
            return copy;
        }
        return value;
    }

    /// <summary>The copied fields of a type and its bases up to (not including) the engine's own base classes.</summary>
    private static FieldInfo[] FieldsOf(Type type) => s_fields.GetOrAdd(type, static t =>
    {
        var result = new List<FieldInfo>();
        // GetFields leaves out the private fields of base types, so each level is asked for its
        // own.
        for (var k = t; k is not null && k != typeof(Component) && k != typeof(EngineObject) && k != typeof(object); k = k.BaseType)
        {
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // The && binds first: a non-public readonly field is left out even when marked,
                // while a public readonly one is kept.
                if (f.IsDefined(typeof(NonSerializedAttribute), false) || f.IsInitOnly && !f.IsPublic) continue;
                if (typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                if (!f.IsPublic && f.GetCustomAttribute<SerializeFieldAttribute>() is null) continue;
                result.Add(f);
            }
        }
        return result.ToArray();
    });
}
