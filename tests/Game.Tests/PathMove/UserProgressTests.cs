/*
 * Checks how the progress record is stored as JSON in the preferences, how it is read back when
 * data is missing or damaged, and how a game state tracks its score. Storage tests create a
 * HeadlessHost first, then write through Save or put a raw string under the record's key and call
 * Load. The game state tests need no host, since they work on the object alone.
 */
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;
using Zendu.Engine.Storage;
using Zendu.Game.PathMove;
using Zendu.Game.Tests.Core;

namespace Zendu.Game.Tests.PathMove;

public class UserProgressTests
{
    [Fact]
    public void The_record_round_trips_through_the_stored_preferences_under_UserProgress()
    {
        using var host = new HeadlessHost();
        var progress = new UserProgress { coins = 7, purchaseInProgress = true, currentGameId = "PathMove", currentThemeId = "night" };
        progress.purchasedItems.AddRange(["theme_night", "no_ads"]);
        progress.gameStates["PathMove"] = new GameState { score = 12, topScore = 300, field = [0, 2, 4, 0, 1024] };
        // The quotes in this id check that names are escaped on writing and restored on reading.
        progress.gameStates["Other \"board\""] = new GameState { topScore = 5 };
        var updates = 0;
        // Subscribed before Save, so the count shows that one save announces exactly one update.
        progress.ProgressUpdate += () => updates++;

        progress.Save();
        var back = UserProgress.Load();

        Assert.Equal(1, updates);
        Assert.Equal((7, true, "PathMove", "night"), (back.coins, back.purchaseInProgress, back.currentGameId, back.currentThemeId));
        Assert.Equal(["theme_night", "no_ads"], back.purchasedItems);
        var state = back.GetGameState("PathMove")!;
        Assert.Equal((12, 300), (state.score, state.topScore));
        Assert.Equal([0, 2, 4, 0, 1024], state.field);
        Assert.Equal(5, back.GetGameState("Other \"board\"")!.topScore);
        Assert.Equal(progress.ToJson(), PlayerPrefs.GetString(UserProgress.PrefsKey));
    }

    /// <summary>
    /// Null means that no key is stored at all. Fields absent from the JSON keep their defaults, so
    /// the third case reads 3 coins and leaves the rest empty.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{}")]
    [InlineData("{\"coins\":3}")]
    public void An_absent_or_partial_record_reads_with_defaults(string? stored)
    {
        using var host = new HeadlessHost();
        if (stored is not null) PlayerPrefs.SetString(UserProgress.PrefsKey, stored);

        var progress = UserProgress.Load();

        Assert.Equal(stored == "{\"coins\":3}" ? 3 : 0, progress.coins);
        Assert.Empty(progress.gameStates);
        Assert.Empty(progress.purchasedItems);
        Assert.Equal(("", ""), (progress.currentGameId, progress.currentThemeId));
    }

    /// <summary>
    /// The cases fail at different depths: text that is not JSON, a word where a number belongs, a
    /// valid record whose nested state string is broken, and valid JSON that is an array instead of
    /// an object.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"coins\":\"many\"}")]
    [InlineData("{\"gameStates\":{\"PathMove\":\"{broken\"}}")]
    [InlineData("[1,2]")]
    public void An_unreadable_record_is_logged_and_read_as_a_fresh_one(string stored)
    {
        using var host = new HeadlessHost();
        using var log = new LogRecorder();
        PlayerPrefs.SetString(UserProgress.PrefsKey, stored);

        var progress = UserProgress.Load();

        Assert.Equal(0, progress.coins);
        Assert.Empty(progress.gameStates);
        // The array case is held to the fresh record alone; the others must also log an error that
        // starts with the preferences key.
        if (stored != "[1,2]") Assert.Contains(log.Lines, l => l.level == LogLevel.Error && l.message.StartsWith(UserProgress.PrefsKey));
    }

    /// <summary>
    /// A top score of -3 rises to 0 even for a score of 0, and setting a score equal to the top
    /// still announces one change.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 10)]
    [InlineData(50, 10, 50)]
    [InlineData(-3, 0, 0)]
    [InlineData(10, 10, 10)]
    public void Setting_the_score_raises_the_top_score_when_it_is_higher_and_announces_the_change(int top, int score, int expectedTop)
    {
        var state = new GameState { topScore = top };
        var updates = 0;
        state.StateUpdate += () => updates++;

        state.Score = score;

        Assert.Equal((score, expectedTop, 1), (state.score, state.topScore, updates));
    }

    [Fact]
    public void SetField_keeps_a_copy()
    {
        var numbers = new[] { 1, 2, 3 };
        var state = new GameState();
        state.SetField(numbers);
        // Changing the caller's array afterwards must not reach the state, or a later board change
        // could alter a stored field.
        numbers[0] = 99;
        Assert.Equal([1, 2, 3], state.field);
    }
}
