using Zendu.Engine.Frame;

namespace Zendu.Engine.Rendering;

/// <summary>
/// The sorting layers of a host, back to front. Canvases and particle emitters sort first by the
/// position of their sorting layer in this list, then by their sorting order. An unknown name
/// sorts as "Default". The engine has only "Default"; a game adds its layers when it installs itself.
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly HostLocal<List<string>> s_names = new(static () => [Default]);

    public static IReadOnlyList<string> Names => s_names.Value;

    /// <summary>Adds a layer in front of all others (no change when it exists).</summary>
    public static void Add(string name)
    {
        var names = s_names.Value;
        if (!names.Contains(name)) names.Add(name);
    }

    /// <summary>Position of the layer from the back; an unknown or empty name gives that of "Default".</summary>
    public static int ValueOf(string? name) => ValueOf(EngineHost.Current, name);

    internal static int ValueOf(EngineHost host, string? name)
    {
        if (string.IsNullOrEmpty(name)) return 0;
        var names = s_names.In(host);
        for (var i = 0; i < names.Count; i++)
            if (string.Equals(names[i], name, StringComparison.Ordinal)) return i;
        return 0;
    }
}
