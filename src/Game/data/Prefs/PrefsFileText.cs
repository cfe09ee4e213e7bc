using System.Text.Json;
using Zendu.Core.Extensions;

namespace Zendu.Data.Prefs;

/// <summary>
/// Reads the text of "prefsData.txt" into a model, refusing JSON that is not the store: a root
/// that is no object, none of the five tables, or a table that is no array. A text with only some
/// of the tables is a store; the others start empty.
/// </summary>
internal static class PrefsFileText
{
    private static readonly string[] TableNames = [nameof(PrefsModel.StringData), nameof(PrefsModel.IntData), nameof(PrefsModel.UintData), nameof(PrefsModel.FloatData), nameof(PrefsModel.BoolData)];

    /// <summary>The model in <paramref name="text"/>, or null with the reason when the text is not this store.</summary>
    public static PrefsModel? TryParse(string text, out string reason)
    {
        try
        {
            using (var doc = JsonDocument.Parse(text))
            {
                var problem = ShapeProblem(doc.RootElement);
                if (problem is not null)
                {
                    reason = problem;
                    return null;
                }
            }
            var model = JsonHelper.DeserializeObject<PrefsModel>(text)!;
            model.Normalize();
            reason = "";
            return model;
        }
        catch (JsonException e)
        {
            reason = e.Message;
            return null;
        }
    }

    private static string? ShapeProblem(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) return $"the root is {Describe(root.ValueKind)}, not an object";
        var found = 0;
        foreach (var name in TableNames)
        {
            if (!root.TryGetProperty(name, out var table)) continue;
            found++;
            if (table.ValueKind is not (JsonValueKind.Array or JsonValueKind.Null)) return $"\"{name}\" is {Describe(table.ValueKind)}, not an array";
        }
        return found == 0 ? "none of the tables " + string.Join(", ", TableNames) + " is there" : null;
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        _ => "null",
    };
}
