using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zendu.Engine.Raylib.Audio;

/// <summary>
/// ALSA prints its own errors straight to standard error while the sound device is probed (dozens
/// of lines on a machine with no sound card). raylib already reports the outcome in one line, so
/// ALSA's handler is replaced with one that drops them. Where ALSA is absent this does nothing.
/// </summary>
internal static unsafe partial class AlsaErrorSilencer
{
    private static bool s_done;

    public static void Apply()
    {
        if (s_done || !OperatingSystem.IsLinux()) return;
        s_done = true;
        try
        {
            SetHandler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    // ALSA's handler is variadic; a callee that reads only the fixed arguments is safe to give it.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetHandler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
