using System.Numerics;
using Zendu.Core.Utils;

namespace Zendu.Core.Extensions;

/// <summary>Text, enumeration and coordinate helpers.</summary>
public static class CoreExtension
{
    /// <summary>The value named <paramref name="text"/> (exact spelling), or the empty value.</summary>
    public static T ToEnum<T>(this string? text) where T : struct, Enum
    {
        if (string.IsNullOrWhiteSpace(text) || char.IsDigit(text[0]) || text[0] == '-') return default;
        return Enum.TryParse<T>(text, out var value) && Enum.IsDefined(value) ? value : default;
    }

    /// <summary>Today (local) at the time "hh:mm:ss"; the parts may be separated by ":" or the full-width "：".</summary>
    public static DateTime ConfigStringToDateTime(this string timeStr)
    {
        ArgumentNullException.ThrowIfNull(timeStr);
        var parts = timeStr.Split([':', '：']);
        if (parts.Length != 3) throw new FormatException($"'{timeStr}' is not a time of the form hh:mm:ss.");
        var time = new TimeSpan(int.Parse(parts[0].Trim()), int.Parse(parts[1].Trim()), int.Parse(parts[2].Trim()));
        return DateTime.Today + time;
    }

    public static string Format(this string? format, object? value) => GameUtil.Format(format, value);

    public static string Format(this string? format, params object?[]? values) => GameUtil.Format(format, values);

    /// <summary>The coordinate rounded to the nearest integer, halves to even.</summary>
    public static int getIntX(this Vector2 position) => (int)MathF.Round(position.X);

    public static int getIntY(this Vector2 position) => (int)MathF.Round(position.Y);

    public static int getIntX(this Vector3 position) => (int)MathF.Round(position.X);

    public static int getIntY(this Vector3 position) => (int)MathF.Round(position.Y);
}
