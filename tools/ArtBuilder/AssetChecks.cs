/*
 * Images, Sounds and Budget are independent checks, each returning its own list of failure texts,
 * so one run reports many problems instead of stopping at the first. Images reads files through
 * Load, which records a missing or unreadable one and returns null; the helpers then skip their
 * own test. Sounds looks on disk only for presence and judges levels and loops from the SoundStats
 * passed in.
 */
using SkiaSharp;
using Zendu.Tools.ArtBuilder.Audio;

namespace Zendu.Tools.ArtBuilder;

/// <summary>
/// Checks the written assets against what the game expects of them: exact sprite sizes, white art
/// where the engine tints, nine-slice borders that fit, sound levels and clean edges, a long
/// seamless music loop, and the size budget. Returns the failures; none means the build is good.
/// </summary>
public static class AssetChecks
{
    /// <summary>
    /// Both limits are inclusive: 3,145,728 bytes in total and 307,200 for the background still
    /// pass.
    /// </summary>
    public const long BudgetBytes = 3 * 1024 * 1024;
    public const long BackgroundBudget = 300 * 1024;

    /// <summary>
    /// File names without extension; Sounds accepts either a .wav or an .ogg for each.
    /// </summary>
    private static readonly string[] SoundIds =
        ["audio_btn", "audio_pause_in", "audio_pause_out", "bgm", "Congrats", "Fail", "merge", "select", "newrecordend", "end"];

    public static List<string> Images(string assets)
    {
        var failures = new List<string>();
        // When Load returns null it has already noted the failure, so no size message is added on
        // top.
        void Size(string path, int w, int h)
        {
            using var bitmap = Load(assets, path, failures);
            if (bitmap is not null && (bitmap.Width != w || bitmap.Height != h))
                failures.Add($"{path} is {bitmap.Width}x{bitmap.Height}, expected {w}x{h}");
        }

        for (var n = 1; n <= 12; n++)
        {
            Size($"sprites/bricks/brick_{n}.png", 180, 180);
            Size($"sprites/bricks/brick_sel_{n}.png", 180, 180);
        }
        Size("sprites/bricks/light_edge_h.png", 180, 16);
        Size("sprites/bricks/light_edge_v.png", 16, 180);
        foreach (var corner in new[] { "lt", "rt", "lb", "rb" })
            Size($"sprites/bricks/light_corner_{corner}.png", 32, 32);
        Size("sprites/board/cell_bg.png", 180, 180);
        Size("sprites/tutorial/hand.png", 160, 200);
        Size("sprites/tutorial/overlay.png", 8, 8);
        Size("sprites/tutorial/brick_mask.png", 180, 180);
        for (var i = 0; i < 5; i++)
            Size($"sprites/combo/combo_{i}.png", 700, 200);
        Size("sprites/fx/particle.png", 64, 64);
        Size("sprites/ui/logo.png", 800, 360);
        // The names come from the painter itself, so a new icon is checked without a change here.
        foreach (var icon in Painters.IconPainter.Names)
        {
            Size($"sprites/ui/{icon}.png", 96, 96);
            White($"sprites/ui/{icon}.png");
        }
        foreach (var white in new[] { "sprites/fx/particle.png", "sprites/fx/star.png", "sprites/tutorial/overlay.png", "sprites/ui/loading_spinner.png" })
            White(white);
        foreach (var ribbon in new[] { "orange", "blue", "green", "red" })
        {
            Size($"sprites/ui/ribbon_{ribbon}.png", 360, 150);
            NineSlice($"sprites/ui/ribbon_{ribbon}.png");
        }
        Size("sprites/ui/heart.png", 128, 128);
        Size("sprites/ui/heart_slot.png", 128, 128);
        Size("sprites/ui/star_gold.png", 128, 128);
        Size("sprites/ui/trophy_gold.png", 256, 256);
        Size("sprites/fx/glow.png", 256, 256);
        SemiTransparentBlack("sprites/tutorial/brick_mask.png");
        foreach (var sliced in new[] { "board/board_bg", "ui/panel", "ui/button_green", "ui/button_blue", "ui/button_orange", "ui/button_grey" })
            NineSlice($"sprites/{sliced}.png");
        var background = new FileInfo(Path.Combine(assets, "sprites/ui/background.png"));
        // Exists is tested first because FileInfo.Length throws for a missing file.
        if (background.Exists && background.Length > BackgroundBudget)
            failures.Add($"background.png is {background.Length} bytes, over {BackgroundBudget}");
        return failures;

        void White(string path)
        {
            using var bitmap = Load(assets, path, failures);
            if (bitmap is null)
                return;
            for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
            {
                var c = bitmap.GetPixel(x, y);
                // Faint edge pixels lose colour precision when unpremultiplied; judge the visible ones.
                if (c.Alpha >= 16 && (c.Red < 250 || c.Green < 250 || c.Blue < 250))
                {
                    // Returning at the first bad pixel keeps it to one message per image; a wholly
                    // wrong 96x96 icon would otherwise give 9,216.
                    failures.Add($"{path} is not white at ({x},{y}): {c}; the engine tints it");
                    return;
                }
            }
        }

        void SemiTransparentBlack(string path)
        {
            using var bitmap = Load(assets, path, failures);
            if (bitmap is null)
                return;
            // Only the middle pixel is sampled, (90, 90) in a 180x180 mask. Its channels must all
            // be 0 and its alpha from 64 to 230, both ends included.
            var centre = bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 2);
            if (centre.Red + centre.Green + centre.Blue != 0 || centre.Alpha is < 64 or > 230)
                failures.Add($"{path} centre is {centre}, expected semi-transparent black");
        }

        void NineSlice(string path)
        {
            using var bitmap = Load(assets, path, failures);
            // Replaces the extension: sprites/ui/panel.png is paired with
            // sprites/ui/panel.atlas.json.
            var sidecar = Path.Combine(assets, Path.ChangeExtension(path, null) + ".atlas.json");
            if (bitmap is null)
                return;
            if (!File.Exists(sidecar))
            {
                failures.Add($"{path} has no .atlas.json border sidecar");
                return;
            }
            using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(sidecar));
            // The count is tested before the entries are indexed. Opposite borders must leave at
            // least one pixel to stretch: on a 360 wide ribbon left + right may be 359 at most.
            var b = doc.RootElement.GetProperty("border").EnumerateArray().Select(e => e.GetInt32()).ToArray();
            // Order: left, bottom, right, top.
            if (b.Length != 4 || b.Any(v => v <= 0) || b[0] + b[2] >= bitmap.Width || b[1] + b[3] >= bitmap.Height)
                failures.Add($"{path} border [{string.Join(",", b)}] does not fit {bitmap.Width}x{bitmap.Height}");
        }
    }

    /// <summary>
    /// barSeconds is the length of one bar of music and must be above zero, as loop lengths are
    /// divided by it.
    /// </summary>
    public static List<string> Sounds(string assets, IReadOnlyList<SoundStats> stats, float barSeconds)
    {
        var failures = new List<string>();
        foreach (var id in SoundIds)
            if (!File.Exists(Path.Combine(assets, "audio", id + ".wav")) && !File.Exists(Path.Combine(assets, "audio", id + ".ogg")))
                failures.Add($"audio/{id} is missing");
        foreach (var s in stats)
        {
            // The limit sits 0.1 dB above the -3 named in the message, which leaves room for small
            // measuring differences.
            if (s.PeakDb > -2.9f)
                failures.Add($"{s.Id} peaks at {s.PeakDb:0.00} dBFS, above -3");
            // A null SeamRatio marks a sound that is not a loop. Only those need silent ends,
            // since a loop runs straight from its end into its start.
            if (s.SeamRatio is null && (s.EdgeStart > 0.002f || s.EdgeEnd > 0.002f))
                failures.Add($"{s.Id} does not start and end in silence (would click)");
            if (s.SeamRatio is { } seam)
            {
                if (seam > 0.25f)
                    failures.Add($"{s.Id} jumps at the loop point ({seam:0.00} of its largest step)");
                if (s.Seconds < 20)
                    failures.Add($"{s.Id} loop is {s.Seconds:0.0} s, under 20 s");
                var bars = s.Seconds / barSeconds;
                // With bars of 2 s, a 32 s loop is 16 bars and passes, while 33 s is 16.5 and
                // fails. The small tolerance absorbs float rounding.
                if (MathF.Abs(bars - MathF.Round(bars)) > 1e-4f)
                    failures.Add($"{s.Id} loop is {bars:0.000} bars, not a whole number");
            }
        }
        return failures;
    }

    public static List<string> Budget(string assets)
    {
        // Every file in the two folders and their subfolders counts, border sidecars included; a
        // folder that does not exist adds nothing.
        var total = new[] { "sprites", "audio" }
            .Select(f => Path.Combine(assets, f))
            .Where(Directory.Exists)
            .SelectMany(d => Directory.EnumerateFiles(d, "*", SearchOption.AllDirectories))
            .Sum(f => new FileInfo(f).Length);
        return total > BudgetBytes ? [$"sprites and audio take {total} bytes, over {BudgetBytes}"] : [];
    }

    /// <summary>
    /// The caller owns the returned bitmap and disposes it. Null means that a failure has already
    /// been added to the list.
    /// </summary>
    private static SKBitmap? Load(string assets, string path, List<string> failures)
    {
        var full = Path.Combine(assets, path);
        if (!File.Exists(full))
        {
            failures.Add($"{path} is missing");
            return null;
        }
        // Decode returns null for data it cannot read, so a damaged file becomes a failure text
        // and not an exception.
        var bitmap = SKBitmap.Decode(full);
        if (bitmap is null)
            failures.Add($"{path} is not a readable PNG");
        return bitmap;
    }
}
