using Zendu.Engine.Frame;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;

namespace Zendu.Engine.UI.Texts;

/// <summary>The glyph metrics all texts are laid out with; the backend installs its font's at start-up.</summary>
public static class TextMetrics
{
    private static ITextMeasurer s_measurer = ApproximateTextMeasurer.Instance;

    static TextMetrics() => StaticState.Register(Reset);

    public static ITextMeasurer Measurer
    {
        get => s_measurer;
        set
        {
            s_measurer = value ?? ApproximateTextMeasurer.Instance;
            Version++;
        }
    }

    /// <summary>Changes whenever the measurer does, so cached layouts know to rebuild.</summary>
    public static int Version { get; private set; }

    private static void Reset()
    {
        s_measurer = ApproximateTextMeasurer.Instance;
        Version++;
    }
}
