using System.Globalization;

namespace Zendu.Analytics;

/// <summary>
/// The text form of a parameter value: integers in decimal, booleans as "True"/"False", floats
/// with up to 7 significant digits (2.5, -0.001), always with a dot whatever the player's culture.
/// </summary>
internal static class AnalyticsText
{
    public static string Of(object value) => value switch
    {
        string s => s,
        bool b => b ? bool.TrueString : bool.FalseString,
        float f => f.ToString("G7", CultureInfo.InvariantCulture),
        double d => d.ToString(CultureInfo.InvariantCulture),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
