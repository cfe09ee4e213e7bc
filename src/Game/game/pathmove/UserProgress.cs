using System.Text.Json;
using System.Text.Json.Nodes;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;
using Zendu.Engine.Storage;

namespace Zendu.Game.PathMove;

/// <summary>
/// The path-move boards' own record: one <see cref="GameState"/> per board (keyed by the board's
/// game id), coins, purchases and the current game and theme. It lives as JSON text in the
/// engine's stored preferences under "UserProgress"; each game state is kept there as JSON text
/// under its game id. Text that cannot be read is logged and read as a fresh record.
/// </summary>
public sealed class UserProgress
{
    public const string PrefsKey = "UserProgress";

    private static readonly HostLocal<UserProgress?> s_current = new();

    /// <summary>Raised whenever the record is saved.</summary>
    public event Action? ProgressUpdate;

    public readonly Dictionary<string, GameState> gameStates = new();
    public int coins;
    public List<string> purchasedItems = new();
    public bool purchaseInProgress;
    public string currentGameId = "";
    public string currentThemeId = "";

    /// <summary>The host's record, read from the stored preferences on first use.</summary>
    public static UserProgress Current
    {
        get => s_current.Value ??= Load();
        set => s_current.Value = value;
    }

    /// <summary>Reads the record from the stored preferences; an absent key reads as "{}".</summary>
    public static UserProgress Load() => FromJson(PlayerPrefs.GetString(PrefsKey, "{}"));

    /// <summary>Writes the record to the stored preferences and raises <see cref="ProgressUpdate"/>.</summary>
    public void Save()
    {
        PlayerPrefs.SetString(PrefsKey, ToJson());
        ProgressUpdate?.Invoke();
    }

    /// <summary>The state of <paramref name="gameId"/>, or null when the record has none.</summary>
    public GameState? GetGameState(string gameId) => gameStates.TryGetValue(gameId, out var s) ? s : null;

    /// <summary>Registers (or replaces) the state of <paramref name="gameId"/> and saves the record.</summary>
    public void SetGameState(string gameId, GameState state)
    {
        gameStates[gameId] = state;
        Save();
    }

    /// <summary>Adds coins and saves the record.</summary>
    public void AddCoins(int count)
    {
        coins += count;
        Save();
    }

    public string ToJson()
    {
        var states = new JsonObject();
        foreach (var (id, state) in gameStates) states[id] = state.ToJson().ToJsonString();
        var items = new JsonArray();
        foreach (var item in purchasedItems) items.Add(item);
        return new JsonObject
        {
            ["gameStates"] = states,
            ["coins"] = coins,
            ["purchasedItems"] = items,
            ["purchaseInProgress"] = purchaseInProgress,
            ["currentGameId"] = currentGameId,
            ["currentThemeId"] = currentThemeId,
        }.ToJsonString();
    }

    public static UserProgress FromJson(string text)
    {
        var progress = new UserProgress();
        try
        {
            if (JsonNode.Parse(text) is not JsonObject o) return progress;
            if (o["gameStates"] is JsonObject states)
                foreach (var (id, value) in states)
                    if (value?.GetValue<string>() is { } stateText) progress.gameStates[id] = GameState.FromJson(JsonNode.Parse(stateText));
            progress.coins = o["coins"]?.GetValue<int>() ?? 0;
            if (o["purchasedItems"] is JsonArray items)
                foreach (var item in items)
                    if (item?.GetValue<string>() is { } name) progress.purchasedItems.Add(name);
            progress.purchaseInProgress = o["purchaseInProgress"]?.GetValue<bool>() ?? false;
            progress.currentGameId = o["currentGameId"]?.GetValue<string>() ?? "";
            progress.currentThemeId = o["currentThemeId"]?.GetValue<string>() ?? "";
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            Log.Error($"{PrefsKey}: unreadable record, starting afresh: {e.Message}");
            return new UserProgress();
        }
        return progress;
    }
}
