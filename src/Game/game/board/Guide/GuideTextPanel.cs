using Zendu.Engine.Core;
using Zendu.Engine.Tweening;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Game.Board.Guide;

/// <summary>
/// Sits on the guide text's object and shows the rounded panel behind it exactly while the text is
/// shown; each time the text appears, text and panel fade in briefly.
/// </summary>
public sealed class GuideTextPanel : Behaviour
{
    /// <summary>The panel picture drawn behind the text (on the text's parent).</summary>
    public Image? panel;

    /// <summary>Seconds of the fade-in.</summary>
    public float fadeIn = 0.2f;

    private Text? _label;

    protected override void OnEnable()
    {
        _label ??= GetComponent<Text>();
        if (panel is not null)
        {
            panel.Enabled = true;
            FadeIn(panel);
        }
        if (_label is not null) FadeIn(_label);
    }

    protected override void OnDisable()
    {
        // Completing the fade leaves each colour at its full alpha for the next appearance.
        if (panel is not null)
        {
            panel.DoKill(complete: true);
            panel.Enabled = false;
        }
        _label?.DoKill(complete: true);
    }

    private void FadeIn(Graphic g)
    {
        g.DoKill(complete: true);
        var alpha = g.Color.a;
        g.Color = g.Color.WithAlpha(0f);
        g.DoFade(alpha, fadeIn);
    }
}
