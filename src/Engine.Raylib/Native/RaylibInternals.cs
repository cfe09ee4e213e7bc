using System.Runtime.InteropServices;

namespace Zendu.Engine.Raylib.Native;

/// <summary>
/// Functions inside the raylib library that it does not export (its own copy of GLFW), found
/// through the library file's symbol table and the address it was loaded at. Linux only; null
/// wherever the library is not laid out as expected, so callers keep a plain path.
/// </summary>
internal static class RaylibInternals
{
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
            if (!TryLocate(exported, out var file, out var loadAddress))
            {
                reason = "the library's file is unknown";
                return 0;
            }
            var values = ElfSymbolTable.Find(file, [name, nameof(RL.InitWindow)]);
            // An exported function checks that the table describes the loaded file.
            if (!values.TryGetValue(nameof(RL.InitWindow), out var check) || loadAddress + (nint)check != exported)
            {
                reason = $"{file} has no symbol table that matches it";
                return 0;
            }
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
