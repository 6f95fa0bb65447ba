/*
 * Sends the ad show, click and return-day events. Ad shows go both to the analytics and to the
 * design analytics, clicks to the analytics alone. The return-day events depend on Daily's hour
 * ranges and on a saved flag that keeps each to one send per installation. The count properties
 * read a saved number once and then answer from this run's memory.
 */
using Skirmish.Services;
using ZelSDK;

/// <summary>The ad show, click and return-day events.</summary>
public static class GameEvent2
{
    private const string Day1Key = "day1_return";
    private const string Day2Key = "day2_return";

    public static int IntShowCount => Counter(ref Current.m_IntShowCount, "int_show_count");

    public static int RewardShowCount => Counter(ref Current.m_RewardShowCount, "reward_show_count");

    public static int IrShowCount => Counter(ref Current.m_IrShowCount, "ir_show_count");

    public static void int_show_count()
    {
        ZelSDK.Analytics.Analytics.Event2("int_show");
        // The remote setting is joined to the name without a separator, so the design analytics
        // sees a different event for each of its values.
        DesignEvent.Event("int_show" + SDKImp.RemoteConfigs2);
    }

    public static void reward_show_count()
    {
        ZelSDK.Analytics.Analytics.Event2("reward_show");
        DesignEvent.Event("reward_show" + SDKImp.RemoteConfigs2);
    }

    public static void ClickRate() => ZelSDK.Analytics.Analytics.Event2("click_rate");

    public static void ClickShare() => ZelSDK.Analytics.Analytics.Event2("click_share");

    public static void ClickDownload() => ZelSDK.Analytics.Analytics.Event2("click_download");

    /// <summary>
    /// Goes by hours since install, more than 24 and up to 48, not by the calendar. Installed at
    /// 20:00, a player who returns at 10:00 the next day is at 14 hours and sends nothing; at 21:00
    /// it is 25 hours and the event goes out. This one is also sent to the attribution service.
    /// </summary>
    public static void Day1Retrun()
    {
        if (Run.Preferences.GetInt(Day1Key, 0) == 0 && Daily.Instance.NewPlayer48HoursEvent())
        {
            ZelSDK.Analytics.Analytics.Event2(Day1Key);
            Service.Attribution.Send(Day1Key);
            Run.Preferences.SetInt(Day1Key, 1);
        }
    }

    /// <summary>
    /// Covers more than 48 and up to 72 hours. A player who doesn't reach this call within that
    /// range never sends it.
    /// </summary>
    public static void Day2Retrun()
    {
        if (Run.Preferences.GetInt(Day2Key, 0) == 0 && Daily.Instance.NewPlayer72HoursEvent())
        {
            ZelSDK.Analytics.Analytics.Event2(Day2Key);
            Run.Preferences.SetInt(Day2Key, 1);
        }
    }

    private static int Counter(ref int memory, string key)
    {
        // Below zero means not yet read. The field is passed by reference so that the number read
        // stays in the run's state, and a saved 0 counts as read.
        if (memory < 0)
        {
            memory = Run.Preferences.GetInt(key, 0);
        }

        return memory;
    }

    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    /// <summary>This run's counts of ads shown, read from the save on first use.</summary>
    private sealed class RunState
    {
        public int m_IntShowCount = -1;
        public int m_RewardShowCount = -1;
        public int m_IrShowCount = -1;
    }
}
