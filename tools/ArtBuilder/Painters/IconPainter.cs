using SkiaSharp;
using Zendu.Tools.ArtBuilder.Imaging;

namespace Zendu.Tools.ArtBuilder.Painters;

/// <summary>
/// White icons on transparent ground, drawn on a 96-unit grid and scaled to the recipe's size.
/// Shapes keep about 14 units of air to the edge and share one stroke weight, so a row of icons
/// looks like one set.
/// </summary>
public sealed class IconPainter(int size, SKTypeface glyphFace)
{
    public const float Grid = 96f;
    public const float Weight = 10f;

    public static readonly IReadOnlyList<string> Names =
    [
        "icon_pause", "icon_play", "icon_home", "icon_restart", "icon_settings", "icon_sound_on",
        "icon_sound_off", "icon_music_on", "icon_music_off", "icon_vibrate", "icon_close", "icon_help",
        "icon_magnet", "icon_heart", "icon_trophy", "icon_star", "icon_arrow_left", "icon_arrow_right",
        "icon_bell", "dot",
    ];

    public Picture Paint(string name)
    {
        var pic = new Picture(size, size);
        var c = pic.Canvas;
        c.Scale(size / Grid, size / Grid);
        switch (name)
        {
            case "icon_pause": MediaIcons.Pause(c); break;
            case "icon_play": MediaIcons.Play(c); break;
            case "icon_sound_on": MediaIcons.Sound(c, on: true); break;
            case "icon_sound_off": MediaIcons.Sound(c, on: false); break;
            case "icon_music_on": MediaIcons.Music(c, on: true); break;
            case "icon_music_off": MediaIcons.Music(c, on: false); break;
            case "icon_vibrate": MediaIcons.Vibrate(c); break;
            case "icon_home": SymbolIcons.Home(c); break;
            case "icon_restart": SymbolIcons.Restart(c); break;
            case "icon_settings": SymbolIcons.Settings(c); break;
            case "icon_close": SymbolIcons.Close(c); break;
            case "icon_help": SymbolIcons.Help(c, glyphFace); break;
            case "icon_magnet": SymbolIcons.Magnet(c); break;
            case "icon_heart": SymbolIcons.Heart(c); break;
            case "icon_trophy": SymbolIcons.Trophy(c); break;
            case "icon_star": SymbolIcons.Star(c); break;
            case "icon_arrow_left": DialogIcons.Arrow(c, left: true); break;
            case "icon_arrow_right": DialogIcons.Arrow(c, left: false); break;
            case "icon_bell": DialogIcons.Bell(c); break;
            case "dot": DialogIcons.Dot(c); break;
            default: throw new ArgumentException($"no icon named {name}", nameof(name));
        }
        return pic;
    }

    public static SKPaint Ink() => Paints.Fill(SKColors.White);

    public static SKPaint Pen(float width = Weight) => Paints.Stroke(SKColors.White, width);

    /// <summary>Erases what is under it: cut-outs and the gap around a slash.</summary>
    public static SKPaint Eraser(float width = 0)
    {
        var p = width > 0 ? Paints.Stroke(SKColors.White, width) : Paints.Fill(SKColors.White);
        p.BlendMode = SKBlendMode.DstOut;
        return p;
    }

    /// <summary>The "off" slash: a clear gap first, then the white bar, corner to corner.</summary>
    public static void Slash(SKCanvas c)
    {
        using (var gap = Eraser(Weight + 10))
            c.DrawLine(20, 18, 78, 80, gap);
        using var bar = Pen();
        c.DrawLine(20, 18, 78, 80, bar);
    }

    public static SKPath Rounded(SKPath sharp, float radius)
    {
        using var corner = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = corner, Style = SKPaintStyle.Fill };
        return paint.GetFillPath(sharp);
    }

    public static SKPath Poly(params SKPoint[] points)
    {
        var b = new SKPathBuilder();
        b.AddPoly(points, true);
        return b.Detach();
    }
}
