/// <summary>Unix time and the local day, on which every daily reset rests.</summary>
public static class DateTimeUtil
{
    private const int MillisecondsPerSecond = 1000;

    /// <summary>The local date and time.</summary>
    public static DateTime Now => Run.WallClock.GetLocalNow().DateTime;

    /// <summary>The present in Unix seconds. Unlike <see cref="Now"/> it knows which of a repeated hour it is.</summary>
    public static int NowTimeStamp => Seconds(Run.WallClock.GetUtcNow().ToUnixTimeMilliseconds());

    /// <summary>
    /// Waits for the wall clock's next whole second, for what counts its seconds down on screen: a count that looked
    /// once a second from when it started would turn up to a second after the clock does, and skip a figure now and
    /// then as its frames drift.
    /// </summary>
    public static Wait NextSecond()
    {
        var second = NowTimeStamp;
        return Wait.Until(() => NowTimeStamp != second);
    }

    /// <summary>The local midnight that began today, in Unix seconds.</summary>
    public static int TodayTimeStamp => GetDateZeroTimeStamp(Now);

    /// <summary>The next local midnight, which is not 24 hours after the last on the day that clocks change.</summary>
    public static int TomorrowTimeStamp => GetDateZeroTimeStamp(Now.AddDays(1));

    public static int DateTimeToTimeStamp(DateTime dateTime) => Seconds(DateTimeToLongTimeStamp(dateTime));

    /// <summary>The time is taken as local unless it is marked as UTC.</summary>
    public static long DateTimeToLongTimeStamp(DateTime dateTime)
    {
        var plain = DateTime.SpecifyKind(dateTime, DateTimeKind.Unspecified);
        var offset = dateTime.Kind == DateTimeKind.Utc ? TimeSpan.Zero : Run.WallClock.LocalTimeZone.GetUtcOffset(plain);
        return new DateTimeOffset(plain, offset).ToUnixTimeMilliseconds();
    }

    public static DateTime TimeStampToDateTime(int timeStamp) =>
        LongTimeStampToDateTime((long)timeStamp * MillisecondsPerSecond);

    public static DateTime LongTimeStampToDateTime(long longTimeStamp) => TimeZoneInfo
        .ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(longTimeStamp), Run.WallClock.LocalTimeZone).DateTime;

    public static int GetDateZeroTimeStamp(DateTime dateTime) => Seconds(GetDateZeroLongTimeStamp(dateTime));

    public static long GetDateZeroLongTimeStamp(DateTime dateTime) =>
        DateTimeToLongTimeStamp(DateTime.SpecifyKind(dateTime.Date, DateTimeKind.Unspecified));

    public static int GetTimeStampZeroTimeStamp(int timeStamp) => GetDateZeroTimeStamp(TimeStampToDateTime(timeStamp));

    public static long GetTimeStampZeroLongTimeStamp(long timeStamp) =>
        GetDateZeroLongTimeStamp(LongTimeStampToDateTime(timeStamp));

    /// <summary>01:02:05 for 3725.</summary>
    public static string FormatSecond(int second) => $"{second / 3600:00}:{FormatSecondMMSS(second % 3600)}";

    /// <summary>62:05 for 3725.</summary>
    public static string FormatSecondMMSS(int second) => $"{second / 60:00}:{second % 60:00}";

    private static int Seconds(long milliseconds) => int.CreateSaturating(milliseconds / MillisecondsPerSecond);
}
