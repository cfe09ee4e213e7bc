using Zendu.Engine.Frame;

namespace Zendu.Engine.Rendering;

/// <summary>
/// The sorting layers, back to front. Canvases and particle emitters sort first by the position of
/// their sorting layer in this list, then by their sorting order. An unknown name sorts as "Default".
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly List<string> s_names = new();

    static SortingLayers()
    {
        Reset();
        StaticState.Register(Reset);
    }

    private static void Reset()
    {
        s_names.Clear();
        s_names.Add(Default);
        s_names.Add("UI");
        s_names.Add("ForwardUI");
        s_names.Add("DialogUI");
    }

    public static IReadOnlyList<string> Names => s_names;

    /// <summary>Adds a layer in front of all others (no change when it exists).</summary>
    public static void Add(string name)
    {
        if (!s_names.Contains(name)) s_names.Add(name);
    }

    /// <summary>Position of the layer from the back; an unknown or empty name gives that of "Default".</summary>
    public static int ValueOf(string? name)
    {
        if (string.IsNullOrEmpty(name)) return 0;
        for (var i = 0; i < s_names.Count; i++)
            if (string.Equals(s_names[i], name, StringComparison.Ordinal)) return i;
        return 0;
    }
}
