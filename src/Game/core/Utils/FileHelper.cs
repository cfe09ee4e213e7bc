using Zendu.Engine.Logging;
using Zendu.Engine.Storage;

namespace Zendu.Core.Utils;

/// <summary>
/// Whole-file reads and writes at paths the caller gives. Writes create the folder and replace the
/// file atomically (a crash leaves the old file or the new one); a failure is logged, not thrown.
/// </summary>
public static class FileHelper
{
    public static void WriteAllText(string filePath, string content)
    {
        try
        {
            AtomicFile.WriteAllText(filePath, content);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("FileWrite:" + e.Message + "    " + filePath + "   " + content);
        }
    }

    public static void WriteAllBytes(string filePath, byte[] content)
    {
        try
        {
            AtomicFile.WriteAllBytes(filePath, content);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("WriteAllBytes:" + e.Message + "    " + filePath + "   " + content.Length + " bytes");
        }
    }

    /// <summary>The file's text; null when it does not exist or cannot be read (the latter logged).</summary>
    public static string? readAllText(string filePath)
    {
        if (!File.Exists(filePath)) return null;
        try
        {
            return File.ReadAllText(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("FileRead:" + e.Message + "    " + filePath);
            return null;
        }
    }

    /// <summary>There is no cache of files to clear; kept for callers that ask.</summary>
    public static void DeleteAllCacheFiles() { }
}
