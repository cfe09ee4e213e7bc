namespace Zendu.FrameBench;

/// <summary>Pictures made for the run: a brick face and a white rounded square for the panels.</summary>
internal static class BenchAssets
{
    public static (string brick, string panel) Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var brick = Path.Combine(folder, "brick.png");
        var image = RL.GenImageGradientRadial(128, 128, 0.2f, new RColor(255, 240, 200, 255), new RColor(220, 120, 40, 255));
        RL.ImageDrawCircle(ref image, 64, 64, 30, new RColor(255, 255, 255, 160));
        RL.ExportImage(image, brick);
        RL.UnloadImage(image);

        var panel = Path.Combine(folder, "panel.png");
        image = RL.GenImageColor(64, 64, new RColor(0, 0, 0, 0));
        // A rounded square: the four corner discs and the two bars between them.
        const int r = (int)BenchContent.PanelRadius;
        foreach (var (x, y) in new[] { (r, r), (63 - r, r), (r, 63 - r), (63 - r, 63 - r) })
            RL.ImageDrawCircle(ref image, x, y, r, RColor.White);
        RL.ImageDrawRectangle(ref image, r, 0, 64 - 2 * r, 64, RColor.White);
        RL.ImageDrawRectangle(ref image, 0, r, 64, 64 - 2 * r, RColor.White);
        RL.ExportImage(image, panel);
        RL.UnloadImage(image);
        return (brick, panel);
    }
}
