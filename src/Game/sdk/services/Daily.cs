/*
 * Measures a player's age in the game from an install time kept in the preferences. The single
 * instance loads the install time and the start of the current window when first used, and writes
 * both back. Some answers compare the clock with those times, while the day and window counts also
 * move forward when they are asked for. Instance therefore has to be touched early in an
 * installation, because its first use is what fixes the install time.
 */
using System.Globalization;

/// <summary>The install clock: the day count, the 24-hour windows and the first three days.</summary>
public sealed class Daily
{
    private const string Format = "yyyy-MM-dd HH:mm:ss";
    private const string StartKey = "StartDateTime";
    private const string WindowKey = "Within24HoursDateTime";
    private const string DaysKey = "EveryDayEvent";
    private const string WindowIndexKey = "Within24HoursEvent";
    private const string SameDayKey = "NewPlayerSameDayEvent";
    private const double WindowHours = 24;

    private DateTime m_StartDateTime;
    private DateTime m_Within24HoursDateTime;

    /// <summary>
    /// Assigning through the properties saves the times as well. On a first run Stored gives the
    /// present time and this line of work makes it permanent; later runs write the same text back.
    /// </summary>
    private Daily()
    {
        _StartDateTime = Stored(StartKey);
        _Within24HoursDateTime = Stored(WindowKey);
    }

    /// <summary>The first use in an installation sets the install time.</summary>
    public static Daily Instance => Run.Instances.Find<Daily>() ?? Run.Instances.Set(new Daily());

    /// <summary>
    /// The saved text holds whole seconds, so fractions of a second last only until the run ends.
    /// </summary>
    public DateTime _StartDateTime
    {
        get => m_StartDateTime;
        set => Run.Preferences.SetString(StartKey, (m_StartDateTime = value).ToString(Format, CultureInfo.InvariantCulture));
    }

    public DateTime _Within24HoursDateTime
    {
        get => m_Within24HoursDateTime;
        set => Run.Preferences.SetString(WindowKey, (m_Within24HoursDateTime = value).ToString(Format, CultureInfo.InvariantCulture));
    }

    private static double HoursSinceInstall => (DateTimeUtil.Now - Instance._StartDateTime).TotalHours;

    /// <summary>How many days the game has been used on.</summary>
    public int EveryDayEvent()
    {
        var count = Run.Preferences.GetInt(DaysKey, 0);
        var now = DateTimeUtil.Now;
        // One marker for each calendar day makes further calls on that day leave the count alone.
        // Days without play are not counted: use on the first and fifth day gives 2.
        var marker = $"{now.Year}_{now.Month}_{now.Day}_{DaysKey}";
        if (!Run.Preferences.Has(marker))
        {
            Run.Preferences.SetInt(DaysKey, ++count);
            Run.Preferences.SetString(marker, "");
        }

        return count;
    }

    /// <summary>The number of the current 24-hour window since install.</summary>
    public int Within24HoursEvent()
    {
        var index = Run.Preferences.GetInt(WindowIndexKey, 1);
        // A call moves on by one window at most, and the new window starts at that call. After a
        // gap of 72 hours index 1 becomes 2, not 4.
        if ((DateTimeUtil.Now - _Within24HoursDateTime).TotalHours >= WindowHours)
        {
            Run.Preferences.SetInt(WindowIndexKey, ++index);
            _Within24HoursDateTime = DateTimeUtil.Now;
        }

        return index;
    }

    /// <summary>
    /// Compares calendar dates, not elapsed hours: after an install at 23:50 it is false at 00:10.
    /// Each call that finds the same day also adds one to a saved count.
    /// </summary>
    public bool NewPlayerSameDayEvent()
    {
        var sameDay = DateTimeUtil.Now.Date == _StartDateTime.Date;
        if (sameDay)
        {
            Run.Preferences.SetInt(SameDayKey, Run.Preferences.GetInt(SameDayKey, 0) + 1);
        }

        return sameDay;
    }

    /// <summary>
    /// The three ranges meet without overlapping: exactly 24 hours is still the first day, and
    /// exactly 48 the second.
    /// </summary>
    public bool NewPlayer24HoursEvent() => HoursSinceInstall <= 24;

    public bool NewPlayer48HoursEvent() => HoursSinceInstall is > 24 and <= 48;

    public bool NewPlayer72HoursEvent() => HoursSinceInstall is > 48 and <= 72;

    /// <summary>
    /// A missing or unreadable time falls back to now, which the constructor then saves, so the
    /// clock starts afresh instead of failing.
    /// </summary>
    private static DateTime Stored(string key) =>
        Run.Preferences.Has(key) && DateTime.TryParseExact(Run.Preferences.GetString(key), Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var stored)
            ? stored
            : DateTimeUtil.Now;
}
