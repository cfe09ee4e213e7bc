/*
 * Pins the protobuf bytes of the save records, so that a changed tag number or wire type shows up
 * as a different hex string. Hex and Read turn a record into uppercase hex and back, and the tests
 * compare the result with literals. Presence is tracked per field: an assigned field is written
 * even at zero or false, until its Reset method takes it out again.
 */
using ProtoBuf;
using Zendu.Data.Records;

namespace Zendu.Game.Tests.Data.Records;

public class SaveRecordTests
{
    private static string Hex<T>(T record)
    {
        using var stream = new MemoryStream();
        Serializer.Serialize(stream, record);
        return Convert.ToHexString(stream.ToArray());
    }

    private static T Read<T>(string hex) => Serializer.Deserialize<T>(new MemoryStream(Convert.FromHexString(hex)));

    /// <summary>
    /// A varint field opens with its number times 8, so 08 is field 1 and 28 is field 5. The value
    /// 300 splits into 7-bit groups, 44 and 2, low group first with the continuation bit set: AC
    /// 02. Nested gives 08 03, then 12 02 for field 2 with two bytes of level (08 01), then 18 01.
    /// </summary>
    public static TheoryData<string, object, string> Encodings => new()
    {
        { "nothing set", new LevelInfo(), "" },
        { "only Id", new LevelInfo { Id = 5 }, "0805" },
        { "a zero that was set", new LevelInfo { Id = 0 }, "0800" },
        { "a false that was set", new LevelInfo { IsCompleted = false }, "2800" },
        { "a negative int32 as ten bytes", new LevelInfo { index = -1 }, "18FFFFFFFFFFFFFFFFFF01" },
        { "every level field", new LevelInfo { Id = 1, worldId = 2, index = 3, IsUnlock = true, IsCompleted = true }, "08011002180320012801" },
        { "a negative int64", new UserDailyManager { lastCreateTime = -2 }, "18FEFFFFFFFFFFFFFFFF01" },
        { "an epoch time", new UserDailyManager { lastCreateTime = 1700000000000 }, "1880D095FFBC31" },
        { "coins and stars", new CommonDataInfo { coin = 300, star = 7 }, "08AC021007" },
        { "a daily level", new UserDailyInfo { levelId = 12, isUnlock = true }, "080C1801" },
        { "a world with one level", Nested(), "0803120208011801" },
    };

    private static WorldInfo Nested()
    {
        var world = new WorldInfo { worldId = 3, IsUnlock = true };
        world.levels.Add(new LevelInfo { Id = 1 });
        return world;
    }

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Only_fields_that_were_set_are_written_under_their_tags(string _, object record, string hex)
    {
        // Each arm gives Hex the concrete type as its type argument; a new record type in
        // Encodings needs an arm here or the test throws.
        Assert.Equal(hex, record switch
        {
            LevelInfo r => Hex(r),
            UserDailyManager r => Hex(r),
            CommonDataInfo r => Hex(r),
            UserDailyInfo r => Hex(r),
            WorldInfo r => Hex(r),
            _ => throw new ArgumentException("unknown record"),
        });
    }

    [Fact]
    public void A_reset_field_is_no_longer_set_or_written()
    {
        var level = new LevelInfo { Id = 4, worldId = 2 };

        level.ResetId();

        Assert.False(level.ShouldSerializeId());
        Assert.True(level.ShouldSerializeworldId());
        Assert.Equal(0, level.Id);
        Assert.Equal("1002", Hex(level));
    }

    [Fact]
    public void A_whole_record_reads_back_with_what_was_set_and_keeps_unknown_fields()
    {
        var user = new UserDataInfo { version = 2, lastPlayGame = 1, common = new CommonDataInfo { coin = 10 } };
        var game = new GameDataInfo { gameType = 1, IsGuide = true, lastPlayWorldId = 3, lastPlayLevelIndex = 4 };
        game.worlds.Add(Nested());
        user.games.Add(game);
        // Field 9 (varint 150) is known to no record here.
        var hex = Hex(user) + "489601";

        var back = Read<UserDataInfo>(hex);

        Assert.Equal((2, 1, 10), (back.version, back.lastPlayGame, back.common!.coin));
        Assert.False(back.common.ShouldSerializestar());
        var g = Assert.Single(back.games);
        Assert.Equal((1, true, 3, 4), (g.gameType, g.IsGuide, g.lastPlayWorldId, g.lastPlayLevelIndex));
        Assert.False(g.ShouldSerializeIsUnlock());
        Assert.Equal(1, Assert.Single(Assert.Single(g.worlds).levels).Id);
        // Unknown bytes are written back after the known fields, so the strings match because the
        // extra field was appended at the end.
        Assert.Equal(hex, Hex(back));
    }
}
