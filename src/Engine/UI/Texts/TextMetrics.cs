using Zendu.Engine.Frame;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;

namespace Zendu.Engine.UI.Texts;

/// <summary>The glyph metrics a host's texts are laid out with; the backend installs its font's at start-up.</summary>
public static class TextMetrics
{
    private static readonly HostLocal<ITextMeasurer> s_measurer = new(static () => ApproximateTextMeasurer.Instance);
    private static readonly HostLocal<int> s_version = new();

    public static ITextMeasurer Measurer
    {
        get => s_measurer.Value;
        set => Install(EngineHost.Current, value);
    }

    /// <summary>Changes whenever the measurer does, so cached layouts know to rebuild.</summary>
    public static int Version => s_version.Value;

    internal static ITextMeasurer MeasurerIn(EngineHost host) => s_measurer.In(host);

    internal static int VersionIn(EngineHost host) => s_version.In(host);

    private static void Install(EngineHost host, ITextMeasurer? measurer)
    {
        s_measurer.In(host) = measurer ?? ApproximateTextMeasurer.Instance;
        s_version.In(host)++;
    }
}
