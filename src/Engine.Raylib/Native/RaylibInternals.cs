using System.Runtime.InteropServices;

namespace Zendu.Engine.Raylib.Native;

/// <summary>
/// Functions inside the raylib library that it does not export (its own copy of GLFW), found
/// through the library file's symbol table and the address it was loaded at. Linux only; null
/// wherever the library is not laid out as expected, so callers keep a plain path.
/// </summary>
internal static class RaylibInternals
{
    // Every function the backend looks up, read from the file in one pass (it is a few megabytes).
    private static readonly string[] s_wanted =
        ["glfwSetMouseButtonCallback", "glfwSetWindowRefreshCallback", "glfwWaitEventsTimeout", "glfwPostEmptyEvent"];

    private static readonly object s_lock = new();
    private static (string file, nint loadAddress, Dictionary<string, ulong> values)? s_table;
    private static string s_failure = "";

    /// <summary>Address of the non-exported function <paramref name="name"/> of the loaded raylib, or 0 with the reason.</summary>
    public static nint Find(string name, out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux())
        {
            reason = "only looked up on Linux";
            return 0;
        }
        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var lib)
                || !NativeLibrary.TryGetExport(lib, nameof(RL.InitWindow), out var exported))
            {
                reason = "raylib is not loaded";
                return 0;
            }
            if (!TryTable(exported, name, out var file, out var loadAddress, out var values, out reason)) return 0;
            if (!values.TryGetValue(name, out var value) || value == 0)
            {
                reason = $"{file} has no {name}";
                return 0;
            }
            return loadAddress + (nint)value;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            reason = e.Message;
            return 0;
        }
    }

    private static bool TryTable(nint exported, string name, out string file, out nint loadAddress, out Dictionary<string, ulong> values, out string reason)
    {
        lock (s_lock)
        {
            reason = s_failure;
            if (s_table is not { } t || !t.values.ContainsKey(name) && Array.IndexOf(s_wanted, name) < 0)
            {
                t = default;
                if (!TryLocate(exported, out t.file, out t.loadAddress))
                    reason = "the library's file is unknown";
                else
                {
                    t.values = ElfSymbolTable.Find(t.file, [.. s_wanted, name, nameof(RL.InitWindow)]);
                    // An exported function checks that the table describes the loaded file.
                    if (!t.values.TryGetValue(nameof(RL.InitWindow), out var check) || t.loadAddress + (nint)check != exported)
                        reason = $"{t.file} has no symbol table that matches it";
                }
                s_failure = reason;
                s_table = reason.Length == 0 ? t : null;
            }
            (file, loadAddress, values) = s_table is { } ok ? ok : ("", 0, new Dictionary<string, ulong>());
            return reason.Length == 0;
        }
    }

    private static bool TryLocate(nint address, out string file, out nint loadAddress)
    {
        file = "";
        loadAddress = 0;
        DlInfo info;
        try
        {
            if (LibC.dladdr(address, out info) == 0) return false;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Before glibc 2.34 dladdr lives in libdl.
            if (LibDl.dladdr(address, out info) == 0) return false;
        }
        file = Marshal.PtrToStringUTF8(info.FileName) ?? "";
        loadAddress = info.FileBase;
        return file.Length > 0 && loadAddress != 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName;
        public nint FileBase;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    private static class LibC
    {
        [DllImport("libc.so.6")]
        public static extern int dladdr(nint address, out DlInfo info);
    }

    private static class LibDl
    {
        [DllImport("libdl.so.2")]
        public static extern int dladdr(nint address, out DlInfo info);
    }
}
