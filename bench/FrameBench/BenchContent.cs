using System.Numerics;
using Zendu.Engine.Math;

namespace Zendu.FrameBench;

/// <summary>
/// The measured picture, in reference units (1080 x 1920, origin top-left): a 5 x 5 board of
/// textured bricks, 25 rounded panels and 40 texts, drawn both ways from this one description.
/// </summary>
internal static class BenchContent
{
    public const int Bricks = 25;
    public const int Panels = 25;
    public const int Texts = 40;
    public const float PanelRadius = 24f;

    public static Rect Brick(int i) => new(90 + i % 5 * 184, 560 + i / 5 * 184, 160, 160);

    public static Rect Panel(int i) => new(40 + i % 5 * 204, 40 + i / 5 * 96, 180, 80);

    public static Color PanelColor(int i) => new(0.2f + i % 5 * 0.15f, 0.5f, 0.9f - i / 5 * 0.12f, 0.85f);

    public static Color BrickTint(int i) => new(1f, 1f - i % 7 * 0.08f, 0.7f + i % 3 * 0.1f, 1f);

    /// <summary>Texts: the board's numbers, then labels in English and Chinese.</summary>
    public static (string text, Rect box, float size) Text(int i)
    {
        if (i < Bricks)
        {
            var b = Brick(i);
            return ((i % 10 + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), b, 72);
        }
        var j = i - Bricks;
        string[] labels = ["Score 12345", "最高分 678", "Best 999", "继续游戏", "Zendu Puzzle", "确定", "取消", "Settings", "帮助", "Level 7", "新纪录", "Tap to merge", "暂停", "Music", "退出游戏"];
        return (labels[j % labels.Length], new Rect(60 + j % 3 * 330, 1540 + j / 3 * 70, 320, 64), 44);
    }

    public static Vector2 TopLeft(Rect r) => new(r.x, r.y);
}
