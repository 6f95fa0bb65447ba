using Skirmish.Services;
using ZelSDK.Ad;
using ZelSDK.Tools;

namespace ZelSDK.Analytics;

/// <summary>
/// The one front for events. It holds events until each service has started, moves the calls that the services want
/// on the main thread to the next frame, and keeps the level and ad funnel names in one place.
/// </summary>
public static class Analytics
{
    public const string LevelStart_Zel = "LevelStart_Zel";
    public const string LevelfStart_Zel = "LevelfStart_Zel";
    public const string LevelComplete_Zel = "LevelComplete_Zel";
    public const string LevelfComplete_Zel = "LevelfComplete_Zel";
    public const string LevelFail_Zel = "LevelFail_Zel";
    public const string LevelfFail_Zel = "LevelfFail_Zel";

    private const int LongestName = 39;

    /// <summary>
    /// Events held for a service that has not started, at most, the newest kept: one that never starts (no network,
    /// a refused sign-in) would otherwise have every event of the run held for it.
    /// </summary>
    public const int HeldAtMost = 200;

    public static List<string> EventList => Queues.Names;

    public static List<KeyParms> EventKeyParamsList => Queues.WithParameters;

    public static List<string> EventSocialList => Queues.Social;

    /// <summary>Sends nothing to the cloud and the social network while off; design events still go.</summary>
    public static bool IsEnableAnalytics
    {
        get => Queues.Enabled;
        set => Queues.Enabled = value;
    }

    private static Waiting Queues => Run.Instances.GetOrCreate<Waiting>();

    private static bool CloudReady => CloudMgr.Instance.CloudInitialized;

    /// <summary>A named event for all three services.</summary>
    public static void Event2(string name)
    {
        Run.Log.Info(" Event: " + name);
        var sent = ServiceName(name);
        SendOrHold(sent, CloudReady, Queues.Names, EventCloud);
        SendOrHold(sent, SocialSdkScript.IsInited, Queues.Social, EventSocial);
        DesignEvent.Event(sent);
    }

    /// <summary>An event with parameters for the cloud analytics, held until it is ready.</summary>
    public static void Event(string name, EventParameter[] parameters)
    {
        if (!CloudReady)
        {
            Hold(Queues.WithParameters, new KeyParms(name, parameters));
            return;
        }

        if (!IsEnableAnalytics)
        {
            return;
        }

        foreach (var held in Queues.WithParameters)
        {
            Service.Cloud.Send(held.Key, held.Params);
        }

        Queues.WithParameters.Clear();
        Service.Cloud.Send(name, parameters);
    }

    /// <summary>A step of the service layer itself. The names are built and go nowhere.</summary>
    public static void Event(string[]? strs, IReadOnlyCollection<int>? startIn = null)
    {
        if (strs is null)
        {
            return;
        }

        var name = "";
        for (var index = 0; index < strs.Length; index++)
        {
            name = index == 0 ? strs[0] : name + "_" + strs[index];
            var marked = startIn?.Contains(index) == true;
            if (marked || index == strs.Length - 1)
            {
                Event(name);
            }
        }
    }

    /// <summary>The single-name diagnostic sink, which sends nothing.</summary>
    public static void Event(string name)
    {
    }

    public static void EventAD(ADType adType, AdEventParameter step, string position)
    {
        Run.Log.Info($"eventad_{adType}_{step}_{position}");
        EventParameter[] fields = [new("type", $"{step}"), new("position", position)];
        if (CloudReady)
        {
            Event($"{adType}", fields);
        }

        Service.Design.SendDesign($"{adType}", null, fields);
    }

    public static void LevelStart(string level) => Level(LevelStart_Zel, level);

    public static void LevelStart_f(string level) => Level(LevelfStart_Zel, level);

    public static void LevelComplete(string level, float time, string? wp) => Level(LevelComplete_Zel, level, time, wp);

    public static void LevelComplete_f(string level, float time, string? wp) => Level(LevelfComplete_Zel, level, time, wp);

    public static void LevelFailed(string level, float time, string? wp) => Level(LevelFail_Zel, level, time, wp);

    public static void LevelFailed_f(string level, float time, string? wp) => Level(LevelfFail_Zel, level, time, wp);

    public static void EventCloud(string? name) => MainThreadQueue.Instance.executeInUpdate(() =>
    {
        if (name is not null)
        {
            Service.Cloud.Send(name);
        }
    });

    public static void EventSocial(string? name) => MainThreadQueue.Instance.executeInUpdate(() =>
    {
        if (name is not null)
        {
            Run.Log.Info("Social Event: " + name);
            Service.Social.Send(name);
        }
    });

    public static string CheckEventNameLength(string name) => name.Length > LongestName ? name[..LongestName] : name;

    /// <summary>A few events of every kind, for looking at the services' own dashboards.</summary>
    public static void TestEvent()
    {
        Event2("test_event");
        Event("test_event_parameters", [new("text", "value"), new("integer", 1), new("number", 1.5)]);
        LevelStart("0");
    }

    private static string ServiceName(string name) => CheckEventNameLength(name).Replace('.', '_');

    private static void SendOrHold(string name, bool ready, List<string> held, Action<string> send)
    {
        if (!ready)
        {
            Hold(held, name);
            return;
        }

        if (!IsEnableAnalytics)
        {
            return;
        }

        foreach (var earlier in held)
        {
            send(earlier);
        }

        held.Clear();
        send(name);
    }

    private static void Hold<T>(List<T> held, T item)
    {
        if (held.Count >= HeldAtMost)
        {
            held.RemoveAt(0);
        }

        held.Add(item);
    }

    private static void Level(string name, string level, float? time = null, string? wp = null)
    {
        if (!CloudReady)
        {
            return;
        }

        EventParameter[] parameters = time is null
            ? [new("level_number", level)]
            : [new("level_number", level), new("level_time", time.Value), new("level_wp", wp)];
        Service.Cloud.Send(name, parameters);
    }

    private sealed class Waiting
    {
        public List<string> Names { get; } = [];

        public List<KeyParms> WithParameters { get; } = [];

        public List<string> Social { get; } = [];

        public bool Enabled { get; set; } = true;
    }
}

/// <summary>An event with parameters that waits for the cloud analytics.</summary>
public sealed class KeyParms(string key, EventParameter[] @params)
{
    public string Key { get; } = key;

    public EventParameter[] Params { get; } = @params;
}

/// <summary>An event and its one parameter, as a data record.</summary>
public sealed class EventP
{
    public string? Key { get; set; }

    public EventPParam EventPParam { get; } = new();
}

public sealed class EventPParam
{
    public string? Param { get; set; }

    public double DoubleValue { get; set; }

    public long IntValue { get; set; }

    public string? StringValue { get; set; }

    public object? ParamValue { get; set; }
}
