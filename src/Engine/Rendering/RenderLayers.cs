using Zendu.Engine.Frame;

namespace Zendu.Engine.Rendering;

/// <summary>
/// The named render layers (0..31) that <see cref="Core.GameObject.Layer"/> indexes and camera
/// culling masks select. The fixed ones are always there; more can be named at start-up.
/// </summary>
public static class RenderLayers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    public const int ForwardUI = 8;
    public const int OutUI = 9;
    public const int DialogUI = 10;

    /// <summary>A mask that selects every layer.</summary>
    public const int Everything = ~0;

    private static readonly string?[] s_names = new string?[32];

    static RenderLayers()
    {
        Reset();
        StaticState.Register(Reset);
    }

    private static void Reset()
    {
        Array.Clear(s_names);
        s_names[Default] = "Default";
        s_names[TransparentFX] = "TransparentFX";
        s_names[IgnoreRaycast] = "Ignore Raycast";
        s_names[Water] = "Water";
        s_names[UI] = "UI";
        s_names[ForwardUI] = "ForwardUI";
        s_names[OutUI] = "OutUI";
        s_names[DialogUI] = "DialogUI";
    }

    /// <summary>The layer index of a name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        for (var i = 0; i < s_names.Length; i++)
            if (string.Equals(s_names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>The name of a layer index, or "" for an unnamed or out-of-range index.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? s_names[layer] ?? "" : "";

    /// <summary>Names a free layer slot; throws when the slot already has another name.</summary>
    public static void Define(int layer, string name)
    {
        if (layer is < 0 or >= 32) throw new ArgumentOutOfRangeException(nameof(layer));
        var existing = s_names[layer];
        if (existing is not null && existing != name)
            throw new InvalidOperationException($"Layer {layer} is already named '{existing}'.");
        s_names[layer] = name;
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
