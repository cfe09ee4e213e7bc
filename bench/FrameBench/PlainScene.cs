using System.Numerics;
using Raylib_cs;
using Zendu.Engine.Raylib.Window;

namespace Zendu.FrameBench;

/// <summary>The same picture by plain raylib calls, with what a careful hand-written program would cache.</summary>
internal sealed unsafe class PlainScene : IDisposable
{
    private readonly Texture2D _brick;
    private readonly Dictionary<int, Raylib_cs.Font> _fonts = new();
    private readonly (int[] codepoints, int size, Vector2 at)[] _texts = new (int[], int, Vector2)[BenchContent.Texts];

    public PlainScene(string brickPath, string fontPath, Letterbox box)
    {
        _brick = RL.LoadTexture(brickPath);
        RL.SetTextureFilter(_brick, TextureFilter.Bilinear);
        var info = Zendu.Engine.Raylib.Text.TrueTypeInfo.Read(fontPath);
        for (var i = 0; i < BenchContent.Texts; i++)
        {
            var (text, rect, size) = BenchContent.Text(i);
            // A font size is the em, as the engine draws it; raylib sizes by the ascent-to-descent box.
            var px = (int)MathF.Round(size * box.Scale * info.BoxPerEm);
            var codepoints = text.EnumerateRunes().Select(r => r.Value).ToArray();
            if (!_fonts.ContainsKey(px))
            {
                var all = info.Codepoints;
                _fonts[px] = RL.LoadFontEx(fontPath, px, all, all.Length);
                RL.SetTextureFilter(_fonts[px].Texture, TextureFilter.Bilinear);
            }
            var font = _fonts[px];
            fixed (int* cp = codepoints)
            {
                var utf8 = RL.LoadUTF8(cp, codepoints.Length);
                var measure = RL.MeasureTextEx(font, utf8, px, 0);
                RL.UnloadUTF8(utf8);
                var centre = box.ToWindow(new Vector2(rect.x + rect.width / 2, rect.y + rect.height / 2));
                _texts[i] = (codepoints, px, centre - measure / 2);
            }
        }
    }

    public void Draw(Letterbox box)
    {
        var s = box.Scale;
        for (var i = 0; i < BenchContent.Bricks; i++)
        {
            var r = BenchContent.Brick(i);
            var at = box.ToWindow(BenchContent.TopLeft(r));
            var t = BenchContent.BrickTint(i);
            RL.DrawTexturePro(_brick, new Rectangle(0, 0, _brick.Width, _brick.Height), new Rectangle(at.X, at.Y, r.width * s, r.height * s),
                Vector2.Zero, 0f, new RColor((byte)(t.r * 255), (byte)(t.g * 255), (byte)(t.b * 255), (byte)(t.a * 255)));
        }
        for (var i = 0; i < BenchContent.Panels; i++)
        {
            var r = BenchContent.Panel(i);
            var at = box.ToWindow(BenchContent.TopLeft(r));
            var c = BenchContent.PanelColor(i);
            var roundness = BenchContent.PanelRadius * 2 / MathF.Min(r.width, r.height);
            RL.DrawRectangleRounded(new Rectangle(at.X, at.Y, r.width * s, r.height * s), roundness, 8,
                new RColor((byte)(c.r * 255), (byte)(c.g * 255), (byte)(c.b * 255), (byte)(c.a * 255)));
        }
        for (var i = 0; i < BenchContent.Texts; i++)
        {
            var (codepoints, size, at) = _texts[i];
            fixed (int* cp = codepoints)
                RL.DrawTextCodepoints(_fonts[size], cp, codepoints.Length, at, size, 0f, RColor.White);
        }
    }

    public void Dispose()
    {
        RL.UnloadTexture(_brick);
        foreach (var f in _fonts.Values) RL.UnloadFont(f);
    }
}
