using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Zendu.Desktop.Automation;

/// <summary>What a run of <see cref="RandomInput"/> did, answered as one JSON line.</summary>
public sealed class RandomInputReport
{
    public int Events { get; set; }
    public int Taps { get; set; }

    /// <summary>Taps aimed at something that took the pointer at that moment.</summary>
    public int TargetTaps { get; set; }

    public int Drags { get; set; }
    public int Keys { get; set; }
    public int Pauses { get; set; }
    public int Frames { get; set; }

    /// <summary>Scenes and views seen open, in name order.</summary>
    public SortedSet<string> Screens { get; } = new(StringComparer.Ordinal);

    /// <summary>Error lines the log received during the run (exceptions included).</summary>
    public int Errors { get; set; }

    /// <summary>The first of them, its first line only.</summary>
    public string? FirstError { get; set; }

    /// <summary>The game asked to quit (its leave question was confirmed): the run ended there.</summary>
    public bool Quit { get; set; }

    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteNumber("events", Events);
            w.WriteNumber("taps", Taps);
            w.WriteNumber("targetTaps", TargetTaps);
            w.WriteNumber("drags", Drags);
            w.WriteNumber("keys", Keys);
            w.WriteNumber("pauses", Pauses);
            w.WriteNumber("frames", Frames);
            w.WriteStartArray("screens");
            foreach (var s in Screens) w.WriteStringValue(s);
            w.WriteEndArray();
            w.WriteNumber("errors", Errors);
            if (FirstError is null) w.WriteNull("firstError"); else w.WriteString("firstError", FirstError);
            w.WriteBoolean("quit", Quit);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}
