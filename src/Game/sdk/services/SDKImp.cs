using Skirmish.Services;
using ZelSDK.RemoteConfig;

namespace ZelSDK;

/// <summary>
/// The game's answers to the service layer, and the two remote strings that it keeps across runs. "-1" means unset; a
/// stored value is read once a process, and a remote one is taken only while nothing has been read or set.
/// </summary>
public sealed class SDKImp : ISDK
{
    public const string PlayMode = "PlayMode";
    public const string DefaultWeapon = "DefaultWeapon";
    public const string DefaultMap = "DefaultMap";
    public const string ShowAdCd = "ShowAdCd";
    public const string PlayFirstAd = "PlayFirstAd";

    private const string Unset = "-1";
    private const string RemoteConfigsKey = "RemoteConfigs";
    private const string RemoteConfigs2Key = "RemoteConfigs2";

    /// <summary>The first remote switch. Nothing in the game sets it.</summary>
    public static string RemoteConfigs
    {
        get => Read(ref Current.m_RemoteConfigs, RemoteConfigsKey, Current.m_RemoteConfigs_Default);
        set => Take(ref Current.m_RemoteConfigs, RemoteConfigsKey, value);
    }

    /// <summary>The A/B group.</summary>
    public static string RemoteConfigs2
    {
        get => Read(ref Current.m_RemoteConfigs2, RemoteConfigs2Key, Current.m_RemoteConfigs2_Default);
        set => Take(ref Current.m_RemoteConfigs2, RemoteConfigs2Key, value);
    }

    /// <summary>Puts a debug group in place of the A/B group for this process, without storing it.</summary>
    public static void OverrideRemoteConfigs2(string group) => Current.m_RemoteConfigs2 = group;

    public static int GetPlayFirstAd() => 1;

    public static int GetShowAdCd() => 0;

    public static int GetPlayMode() => 1;

    public static int GetMap() => 3;

    public static int GetFirstWeapon() => 1;

    public static string? GetRemoteConfigsValueAsString_FirstPlayMode()
    {
        Run.Log.Info("GetRemoteConfigsValueAsString_FirstPlayMode");
        if (!Service.Design.HasRemoteValues)
        {
            return null;
        }

        var value = Service.Design.ReadRemoteValue("playmode", "0");
        Run.Log.Info("FirstPlayMode2:" + value);
        return value;
    }

    /// <summary>Takes the A/B group from "config2".</summary>
    public void FetchRemoteConfigSuccess(CloudRemoteConfig remoteConfig)
    {
        if (remoteConfig.GetValue("config2", Current.m_RemoteConfigs2_Default ?? "") is { } group)
        {
            RemoteConfigs2 = group;
        }
    }

    public void DesignRemoteConfigSuccess()
    {
    }

    private static string Read(ref string memory, string key, string fallback)
    {
        if (memory == Unset)
        {
            memory = Run.Preferences.GetString(key, fallback);
        }

        return memory;
    }

    private static void Take(ref string memory, string key, string value)
    {
        if (memory == Unset && value != Unset)
        {
            memory = value;
            Run.Preferences.SetString(key, value);
        }
    }

    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    /// <summary>The remote configuration that this run was given.</summary>
    private sealed class RunState
    {
        public string m_RemoteConfigs = Unset;
        public string m_RemoteConfigs_Default = Unset;
        public string m_RemoteConfigs2 = Unset;
        public string m_RemoteConfigs2_Default = Unset;
    }
}
