using System.Text.Json.Nodes;

namespace Zendu.Game.PathMove;

/// <summary>
/// The progress of one path-move board: its score, its top score and the saved field, W·H numbers
/// read as field[x·H + y], 0 for an empty cell.
/// </summary>
public sealed class GameState
{
    /// <summary>Raised whenever the score is written.</summary>
    public event Action? StateUpdate;

    public int score;
    public int topScore;
    public int[] field = [];

    /// <summary>Stores the score, lifts the top score to it when it is higher, and raises <see cref="StateUpdate"/>.</summary>
    public int Score
    {
        get => score;
        set
        {
            score = value;
            if (value > topScore) topScore = value;
            StateUpdate?.Invoke();
        }
    }

    /// <summary>Stores a copy of <paramref name="numbers"/>, so the caller may go on changing its array.</summary>
    public void SetField(int[] numbers) => field = (int[])numbers.Clone();

    public void RaiseStateUpdate() => StateUpdate?.Invoke();

    public JsonObject ToJson()
    {
        var cells = new JsonArray();
        foreach (var n in field) cells.Add(n);
        return new JsonObject { ["score"] = score, ["topScore"] = topScore, ["field"] = cells };
    }

    /// <summary>Reads a state written by <see cref="ToJson"/>; missing values read as 0 or an empty field.</summary>
    public static GameState FromJson(JsonNode? node)
    {
        var state = new GameState();
        if (node is not JsonObject o) return state;
        state.score = o["score"]?.GetValue<int>() ?? 0;
        state.topScore = o["topScore"]?.GetValue<int>() ?? 0;
        if (o["field"] is JsonArray cells)
        {
            state.field = new int[cells.Count];
            for (var i = 0; i < cells.Count; i++) state.field[i] = cells[i]?.GetValue<int>() ?? 0;
        }
        return state;
    }
}
