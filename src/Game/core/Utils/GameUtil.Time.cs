namespace Zendu.Core.Utils;

public static partial class GameUtil
{
    /// <summary>Epoch time stamps; every conversion rounds to the nearest unit, halves to even.</summary>
    public static class Time
    {
        public const int TOTAL_MINUTE_SECOND = 60;
        public const int TOTAL_HOUR_SECOND = 3600;
        public const int TOTAL_DAY_SECOND = 86400;

        private static readonly DateTime s_epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

        public static long GetTimeStampByUtcNow() => GetTimeStampByDateTime(DateTime.UtcNow);

        public static long GetMillisecondsByUtcNow() => (long)System.Math.Round(SinceEpoch(DateTime.UtcNow).TotalMilliseconds);

        /// <summary>Seconds from the epoch to <paramref name="time"/>; a local time is converted to UTC first.</summary>
        public static long GetTimeStampByDateTime(DateTime time) => (long)System.Math.Round(SinceEpoch(time).TotalSeconds);

        /// <summary>The UTC time <paramref name="timeStamp"/> seconds (or milliseconds) after the epoch.</summary>
        public static DateTime GetDateTimeByTimeStamp(long timeStamp, bool isMilliseconds = false)
            => isMilliseconds ? s_epoch.AddMilliseconds(timeStamp) : s_epoch.AddSeconds(timeStamp);

        private static TimeSpan SinceEpoch(DateTime time)
            => (time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : time) - s_epoch;
    }
}
