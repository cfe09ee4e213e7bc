using Zendu.Engine.Frame;

namespace Zendu.Engine.Rendering;

/// <summary>
/// The named render layers (0..31) that <see cref="Core.GameObject.Layer"/> indexes and camera
/// culling masks select, one table per host. The engine's own layers are always there; a game
/// names its layers when it installs itself in a host.
/// </summary>
public static class RenderLayers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;

    /// <summary>A mask that selects every layer.</summary>
    public const int Everything = ~0;

    private static readonly HostLocal<string?[]> s_names = new(MakeBuiltIns);

    private static string?[] MakeBuiltIns()
    {
        var names = new string?[32];
        names[Default] = "Default";
        names[TransparentFX] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[Water] = "Water";
        names[UI] = "UI";
        return names;
    }

    /// <summary>The layer index of a name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        var names = s_names.Value;
        for (var i = 0; i < names.Length; i++)
            if (string.Equals(names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>The name of a layer index, or "" for an unnamed or out-of-range index.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? s_names.Value[layer] ?? "" : "";

    /// <summary>Names a free layer slot; throws when the slot already has another name.</summary>
    public static void Define(int layer, string name)
    {
        if (layer is < 0 or >= 32) throw new ArgumentOutOfRangeException(nameof(layer));
        var names = s_names.Value;
        var existing = names[layer];
        if (existing is not null && existing != name)
            throw new InvalidOperationException($"Layer {layer} is already named '{existing}'.");
        names[layer] = name;
    }

    /// <summary>A culling mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names)
        {
            var i = NameToLayer(n);
            if (i >= 0) mask |= 1 << i;
        }
        return mask;
    }

    /// <summary>True when <paramref name="mask"/> selects <paramref name="layer"/>.</summary>
    public static bool Contains(int mask, int layer) => layer is >= 0 and < 32 && (mask & (1 << layer)) != 0;
}
