namespace Zendu.Engine.Raylib.Rendering;

/// <summary>
/// Saves what has been drawn this frame as a PNG. Call it after drawing and before EndDrawing:
/// the back buffer is only defined until the swap.
/// </summary>
public static class Screenshot
{
    public static bool TryCapture(string path, out string error)
    {
        error = "";
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            error = "screenshots are written as .png";
            return false;
        }
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full)!;
        // raylib picks the format by extension, so the temporary name keeps ".png".
        var tmp = Path.Combine(dir, $".{Path.GetFileNameWithoutExtension(full)}.{Environment.ProcessId}.tmp.png");
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            Directory.CreateDirectory(dir);
            // A folder that takes no file fails here with its reason, before raylib tries and only logs.
            using (File.Create(tmp)) { }
            if (!RL.ExportImage(image, tmp))
            {
                error = $"could not write {path}";
                return false;
            }
            File.Move(tmp, full, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"could not write {path}: {e.Message}";
            return false;
        }
        finally
        {
            RL.UnloadImage(image);
            if (File.Exists(tmp)) File.Delete(tmp);
        }
    }
}
