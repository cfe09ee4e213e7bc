/*
 * Checks the conversions between DateTime and Unix time stamps in both directions, plus the two
 * readings of the current time. Inputs are written as ISO text and parsed by one helper into UTC
 * values, so the results do not depend on the time zone of the machine.
 */
using Zendu.Core.Utils;

namespace Zendu.Game.Tests.Core.Utils;

public class TimeStampTests
{
    /// <summary>
    /// Without these styles, text ending in Z would be parsed into a local time.
    /// </summary>
    private static DateTime Utc(string iso) => DateTime.Parse(iso, null, System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal);

    [Theory]
    [InlineData("1970-01-01T00:00:00Z", 0L)]
    [InlineData("1970-01-01T00:00:00.5Z", 0L)]   // halves go to even
    [InlineData("1970-01-01T00:00:01.5Z", 2L)]
    [InlineData("1970-01-01T00:00:02.4Z", 2L)]
    [InlineData("2021-01-01T00:00:00Z", 1609459200L)]
    public void Seconds_since_the_epoch_round_to_the_nearest_second(string iso, long expected)
        => Assert.Equal(expected, GameUtil.Time.GetTimeStampByDateTime(Utc(iso)));

    [Fact]
    public void A_local_time_is_counted_from_the_epoch_in_UTC()
    {
        var utc = Utc("2021-06-01T12:00:00Z");
        // Same instant, different clock reading: at UTC+2 the local value says 14:00, yet the
        // stamp must match.
        Assert.Equal(GameUtil.Time.GetTimeStampByDateTime(utc), GameUtil.Time.GetTimeStampByDateTime(utc.ToLocalTime()));
    }

    [Theory]
    [InlineData(1609459200L, false, "2021-01-01T00:00:00Z")]
    [InlineData(1609459200123L, true, "2021-01-01T00:00:00.123Z")]
    public void Time_stamps_turn_back_into_UTC_times(long stamp, bool isMilliseconds, string iso)
    {
        var time = GameUtil.Time.GetDateTimeByTimeStamp(stamp, isMilliseconds);
        Assert.Equal(Utc(iso), time);
        Assert.Equal(DateTimeKind.Utc, time.Kind);
    }

    [Fact]
    public void Now_stamps_lie_between_readings_taken_around_them()
    {
        var before = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        var ms = GameUtil.Time.GetMillisecondsByUtcNow();
        var s = GameUtil.Time.GetTimeStampByUtcNow();
        var after = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

        // The extra 1 leaves room for rounding up: with after at 1700 ms, after / 1000 is 1 while
        // the nearest second is 2.
        Assert.InRange(ms, before, after + 1);
        Assert.InRange(s, before / 1000, after / 1000 + 1);
    }
}
