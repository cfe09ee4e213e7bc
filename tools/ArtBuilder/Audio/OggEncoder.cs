/*
 * Runs the external encoder and decoder on files in a temporary folder, because data is exchanged
 * with them by path. FindEncoder locates the program, Encode takes that path, and DecodeForCheck
 * repeats the search to find the decoder beside it. Both conversions go through Run, which turns a
 * failed process into an exception, and both delete their folder whether or not that happens.
 */
using System.Diagnostics;

namespace Zendu.Tools.ArtBuilder.Audio;

/// <summary>
/// Encodes WAV to Ogg Vorbis through the oggenc program (Debian package vorbis-tools), when it is
/// installed. A fixed stream serial keeps the output identical from build to build.
/// </summary>
public static class OggEncoder
{
    /// <summary>
    /// Returns the first match in PATH order, or null, which SoundBuilder takes as the signal to
    /// fall back to WAV.
    /// </summary>
    public static string? FindEncoder()
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, "oggenc");
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }

    public static byte[] Encode(string encoder, byte[] wav, int quality)
    {
        var temp = Directory.CreateTempSubdirectory("artbuilder-");
        try
        {
            var input = Path.Combine(temp.FullName, "in.wav");
            var output = Path.Combine(temp.FullName, "out.ogg");
            File.WriteAllBytes(input, wav);
            // Invariant formatting keeps the number free of the machine's culture.
            Run(encoder, ["-Q", "-q", quality.ToString(System.Globalization.CultureInfo.InvariantCulture), "--serial", "1", "-o", output, input]);
            return File.ReadAllBytes(output);
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }

    /// <summary>Decodes with oggdec (same package) to check the loop after the codec; null when it is missing.</summary>
    public static byte[]? DecodeForCheck(byte[] ogg)
    {
        var encoder = FindEncoder();
        // Looked for only in the encoder's own folder, so a decoder elsewhere on PATH counts as
        // missing.
        var decoder = encoder is null ? null : Path.Combine(Path.GetDirectoryName(encoder)!, "oggdec");
        if (decoder is null || !File.Exists(decoder))
            return null;
        var temp = Directory.CreateTempSubdirectory("artbuilder-");
        try
        {
            var input = Path.Combine(temp.FullName, "in.ogg");
            var output = Path.Combine(temp.FullName, "out.wav");
            File.WriteAllBytes(input, ogg);
            Run(decoder, ["-Q", "-o", output, input]);
            return File.ReadAllBytes(output);
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }

    private static void Run(string program, IEnumerable<string> args)
    {
        // Arguments go in one by one, so paths with spaces need no quoting.
        var info = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
            info.ArgumentList.Add(a);
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"cannot start {program}");
        // Read to the end before waiting: a child that fills the error pipe would block, and
        // WaitForExit would never return.
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{Path.GetFileName(program)} failed ({process.ExitCode}): {errors}");
    }
}
