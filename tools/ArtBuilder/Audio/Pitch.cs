/*
 * Parses a letter, an optional single accidental and an octave into a semitone distance from A4,
 * then raises 2 to it.
 */
using System.Globalization;

namespace Zendu.Tools.ArtBuilder.Audio;

/// <summary>Note names to frequencies in equal temperament, A4 = 440 Hz ("C4", "F#3", "Bb5").</summary>
public static class Pitch
{
    /// <summary>
    /// Semitones from the A of the same octave; octaves start at C, hence the negatives.
    /// </summary>
    private static readonly Dictionary<char, int> Steps = new()
    {
        ['C'] = -9, ['D'] = -7, ['E'] = -5, ['F'] = -4, ['G'] = -2, ['A'] = 0, ['B'] = 2,
    };

    public static float Hz(string note)
    {
        if (note.Length < 2 || !Steps.TryGetValue(char.ToUpperInvariant(note[0]), out var step))
            throw new FormatException($"'{note}' is not a note name");
        var i = 1;
        if (note[i] is '#' or 'b')
        {
            step += note[i] == '#' ? 1 : -1;
            i++;
        }
        if (!int.TryParse(note.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave))
            throw new FormatException($"'{note}' has no octave number");
        // Bb5 gives 2 - 1 + 12 = 13 semitones, about 932.3 Hz.
        var semitones = step + (octave - 4) * 12;
        return 440f * MathF.Pow(2f, semitones / 12f);
    }

    public static float Cents(float hz, float cents) => hz * MathF.Pow(2f, cents / 1200f);
}
