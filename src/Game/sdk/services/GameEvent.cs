/*
 * Counts play time and ad shows in the preferences and turns the counts into event names. Start
 * runs one endless routine that adds 40 seconds to a saved total and offers it to two series of
 * minute milestones. The ad methods are called once for each show and advance either a
 * first-24-hours count or a count for the current day or window, taking their period from Daily.
 * All names leave through Send.
 */
using ZelSDK.Tools;

/// <summary>
/// An older set of play-time and ad-count counters. Their names go to the diagnostic sink, which sends nothing; the
/// counts are kept all the same.
/// </summary>
public static class GameEvent
{
    /// <summary>
    /// Shorter than a minute, so a running clock can't step over a whole minute: the totals 320,
    /// 360 and 440 give minutes 5, 6 and 7.
    /// </summary>
    private const float TickSeconds = 40;
    private const int FewestMinutes = 5;
    private const int MostMinutes = 70;
    private const int MostMinutesOnce = 50;
    private const int MostShows = 10;

    /// <summary>Starts the play-time clock on first use.</summary>
    public static void Start()
    {
        if (!Current._clockStarted)
        {
            // Set before the routine starts, so that further calls in this run don't add a second
            // clock and count the time twice.
            Current._clockStarted = true;
            MainThreadQueue.Instance.StartRoutine(PlayTime());
        }
    }

    public static void OnPause(bool paused)
    {
    }

    /// <summary>
    /// Uses its own marker prefix, separate from the "once" series below, so minute 5 is marked
    /// "mins5" here and "mins_ol5" there, and both names are sent.
    /// </summary>
    public static void time_mins_24hours(float seconds) => Minutes(seconds, MostMinutes, "mins", m => $"online_{m}mins_24hours");

    public static void time_mins_24hours_once(float seconds) =>
        Minutes(seconds, MostMinutesOnce, "mins_ol", m => $"online_{m}mins_24hours_once");

    public static void int_show_count_in24hours() => CountIn24Hours("IntAdTimes", count => $"int_show_{count}_in24hours");

    public static void rv_show_count_in24hours() => CountIn24Hours("RvAdTimesStr", count => $"rv_show_{count}_in24hours");

    public static void int_show_count(string position)
    {
        // Asking for the day number also records today as a day of use if nothing has done so yet.
        var today = DayCount("IntDayStr", "IntDayAdTimesStr", Daily.Instance.EveryDayEvent());
        Send(position + "_int", "int_show_" + today, "int_show");
    }

    public static void rv_show_count(string position)
    {
        var today = DayCount("RvDayStr", "RvDayAdTimesStr", Daily.Instance.EveryDayEvent());
        // The same show is counted twice, by calendar day and by 24-hour window, under separate
        // keys because the two periods change at different moments.
        var window = DayCount("RvDay24HStr", "RvDay24HAdTimesStr", Daily.Instance.Within24HoursEvent());
        Send(position + "_rv", "rv_show_" + today, "rv_show", $"rv_show_{window}times_in24hours");
    }

    public static void show_shop() => Send("show_shop");

    private static IEnumerator<Wait> PlayTime()
    {
        while (true)
        {
            yield return Wait.RealSeconds(TickSeconds);
            // The total is read back from the save and carries on across runs. It is written only
            // at a full tick, so the time since the last tick is lost when the game closes.
            var total = Run.Preferences.GetFloat("TimeOnLineStr", 0) + TickSeconds;
            Run.Preferences.SetFloat("TimeOnLineStr", total);
            time_mins_24hours(total);
            time_mins_24hours_once(total);
        }
    }

    private static void Minutes(float seconds, int most, string markerPrefix, Func<int, string> name)
    {
        // Whole minutes, rounded down: 280 seconds is 4 and sends nothing, 320 is 5 and sends the
        // first milestone. At 360 and 400 seconds the minute is 6 both times, and the marker stops
        // the second send.
        var minutes = (int)(seconds / 60);
        if (Daily.Instance.NewPlayer24HoursEvent() && minutes >= FewestMinutes && minutes <= most
            && !Run.Preferences.Has(markerPrefix + minutes))
        {
            Run.Preferences.SetInt(markerPrefix + minutes, 1);
            Send(name(minutes));
        }
    }

    private static void CountIn24Hours(string key, Func<int, string> name)
    {
        var count = Run.Preferences.GetInt(key, 0) + 1;
        // The count is saved only when it is also sent. It therefore stops at 10, and shows after
        // the first 24 hours leave it as it was; it does not start again.
        if (count <= MostShows && Daily.Instance.NewPlayer24HoursEvent())
        {
            Run.Preferences.SetInt(key, count);
            Send(name(count));
        }
    }

    /// <summary>The count of the current day or window, started again when the day or window changes.</summary>
    private static int DayCount(string periodKey, string countKey, int period)
    {
        // Periods start at 1, so the default 0 matches none and the first show gives 1. Three
        // shows on day 2 give 1, 2 and 3, and the first on day 3 gives 1 again.
        var count = Run.Preferences.GetInt(periodKey, 0) == period ? Run.Preferences.GetInt(countKey, 0) + 1 : 1;
        Run.Preferences.SetInt(periodKey, period);
        Run.Preferences.SetInt(countKey, count);
        return count;
    }

    private static void Send(params string[] names)
    {
        foreach (var name in names)
        {
            ZelSDK.Analytics.Analytics.Event(name);
        }
    }

    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    /// <summary>Whether this run has started counting the play time.</summary>
    private sealed class RunState
    {
        public bool _clockStarted;
    }
}
