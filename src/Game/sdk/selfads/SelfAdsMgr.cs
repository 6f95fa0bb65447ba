/*
 * Holds two lists of promoted games read from XML and picks one by package or by weighted draw.
 * Instance finds or spawns the single behaviour, whose OnCreate runs Init: the shipped list is
 * parsed first, then the stored remote one, because remote weight ranges start where the local
 * ones end. HandleRemoteSelfGamesConfig later replaces the remote list when a higher version
 * arrives. A remote list that parses then starts downloads of its missing pictures, and Keep saves
 * them. The shows call GetSelfAd for each pick.
 */
using System.Text;
using Skirmish.Services;
using ZelSDK.Tools;

namespace ZelSDK.SelfAds;

/// <summary>
/// The catalogue of our other games: the list shipped with the game and the newest remote list accepted, picked from
/// by weight. The remote games continue the local ones' ranges, so that all of them share one line from 0 to
/// <see cref="TotalWeight"/>. Every failure is logged and reported, never raised.
/// </summary>
public sealed partial class SelfAdsMgr : Behaviour
{
    public const string GameAdsXmlPathAndroid = "SelfAds/SelfAds_Android";
    public const string RemoteSelfAdsXMLData = "RemoteSelfAdsXMLData";
    public const string GamesConfigVersionPath = SelfAdsDocument.GamesConfigVersionPath;
    public const string GamesConfigGamesPath = SelfAdsDocument.GamesConfigGamesPath;

    private const string ObjectName = "SelfAdsMgr";
    private const string Prefix = "SelfAds: ";

    private readonly FileMgr _files = new();

    /// <summary>
    /// Prefers the registered instance while alive, then one placed in the scene, and spawns one
    /// last; whichever is found is registered for the next call.
    /// </summary>
    public static SelfAdsMgr Instance =>
        Run.Instances.Find<SelfAdsMgr>().IfAlive() ?? Run.Instances.Set(Run.Scenes.Find<SelfAdsMgr>() ?? Spawn());

    /// <summary>
    /// Order matters: each entry's range begins at the end of the one before, and TotalWeight
    /// trusts the last entry. Reordering or removing entries breaks the draw.
    /// </summary>
    public List<SelfAd> SelfAdsList { get; set; } = [];

    public List<SelfAd> RemoteSelfAdsList { get; set; } = [];

    /// <summary>Seconds; every show takes its own refresh time, so nothing reads this.</summary>
    public float RefreshAdIntervalTime { get; set; } = 10;

    /// <summary>
    /// The last range's end is the sum of all weights. Local weights 10 and 20 with a remote 5 give
    /// ends 10, 30 and 35, so 35; with no remote games it is 30.
    /// </summary>
    public float TotalWeight => RemoteSelfAdsList is [.., var lastRemote] ? lastRemote.WeightEnd
        : SelfAdsList is [.., var lastLocal] ? lastLocal.WeightEnd
        : 0;

    private static string RemoteListPath => SdkTools.PathForFile(RemoteSelfAdsXMLData);

    public void Init()
    {
        try
        {
            Analytics.Analytics.Event([nameof(EventType.InitSDK), nameof(InitSDKEnum.InitSelfAds)]);
            // Must precede the remote list, whose first range reads the last local end. No
            // completion step is passed, so no pictures are fetched for shipped games.
            ParsingXMLData(Run.Assets.Find<string>(GameAdsXmlPathAndroid), ParsingLocalXMLData, null);
            ParsingRemoteXMLData(ReadStoredList());
            Analytics.Analytics.Event([nameof(EventType.InitSDK), nameof(InitSDKEnum.InitSelfAds), nameof(Result.Success)]);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            Run.Log.Error(Prefix + "Init Error: " + failure.Message);
            // The marked index 2 makes two names, one ending at Failed and a longer one with the
            // exception type. Parse errors don't come here, as ParsingXMLData handles them itself.
            Analytics.Analytics.Event(
                [nameof(EventType.InitSDK), nameof(InitSDKEnum.InitSelfAds), nameof(Result.Failed), failure.GetType().FullName ?? ""], [2]);
        }
    }

    /// <summary>Takes a remote list whose version is newer than the stored one's, stores it, and reads it in.</summary>
    public void HandleRemoteSelfGamesConfig(string? remoteSelfGamesConfig)
    {
        if (remoteSelfGamesConfig is null)
        {
            return;
        }

        var stored = StoredVersion();
        Run.Log.Info(Prefix + "curRemoteSelfAdsXMLDataVersion: " + stored);
        var offered = VersionOf(remoteSelfGamesConfig);
        Run.Log.Info(Prefix + "remoteSelfAdsXMLDataVersion: " + offered);
        // An unreadable list has version -1, which does not exceed the -1 of an absent stored
        // list, so it is refused even on a first run. An equal version is refused too.
        if (offered <= stored)
        {
            return;
        }

        Analytics.Analytics.Event([nameof(EventType.SelfAds), "UpdateRemoteSelfAdsXMLData", $"{offered}"]);
        // Stored as received, so the next start's Init reads the same text and the next offer is
        // compared with its version.
        _files.SaveFile(Encoding.UTF8.GetBytes(remoteSelfGamesConfig), RemoteListPath);
        ParsingRemoteXMLData(remoteSelfGamesConfig);
    }

    /// <summary>A game of the package list, when one of them is in the catalogue; else one by weight; none when empty.</summary>
    public SelfAd? GetSelfAd(IReadOnlyList<string?>? configAds)
    {
        // Draws one name only. If that game is not in the catalogue, no other name is tried and
        // the weighted draw decides.
        if (configAds is { Count: > 0 } && ByPackage(configAds[Run.Random.Int(0, configAds.Count)]) is { } named)
        {
            return named;
        }

        Run.Log.Info(Prefix + "TotalWeight:" + TotalWeight);
        // Cut toward zero, so that a total of 1.2 draws only 0, and held below the largest integer.
        var whole = (int)MathF.Min(TotalWeight, int.MaxValue);
        // The upper bound is exclusive: a total of 35 draws 0 to 34. A total below 1 skips the
        // draw and uses 0.
        var weight = whole > 0 ? Run.Random.Int(0, whole) : 0;
        Run.Log.Info(Prefix + "Random Weight Value:" + weight);
        // A local match wins over a remote one. When no range takes the draw, the first local game
        // is used, then the first remote, so null means both lists are empty.
        return Found(SelfAdsList.Find(selfAd => selfAd.IsInWeight(weight)), RemoteSelfAdsList.Find(selfAd => selfAd.IsInWeight(weight)))
            ?? SelfAdsList.FirstOrDefault() ?? RemoteSelfAdsList.FirstOrDefault();
    }

    public void OpenSelfAdMarket()
    {
        // Null skips the choice by package, leaving the weighted draw.
        if (GetSelfAd(null) is { } selfAd)
        {
            SdkTools.Download(selfAd.Pacakge ?? "");
        }
    }

    protected override void OnCreate() => Init();

    private static SelfAdsMgr Spawn()
    {
        var host = Run.Scenes.Spawn(new SceneObject(ObjectName));
        // Keeps the lists and running downloads alive when the scene changes, since the behaviour
        // lives on this object.
        Run.Scenes.KeepAcrossLoads(host);
        return host.Add(new SelfAdsMgr());
    }

    /// <summary>
    /// Logs which list the game came from and passes it on; local comes first, and null for both
    /// gives null without a log.
    /// </summary>
    private static SelfAd? Found(SelfAd? local, SelfAd? remote)
    {
        if ((local ?? remote) is { } found)
        {
            Run.Log.Info(Prefix + "Get Self Ad:" + found.Name + (local is null ? " at Remote Config" : " at Local Config"));
        }

        return local ?? remote;
    }

    /// <summary>
    /// Turns a malformed document or version into -1, so callers can compare versions without
    /// handling parse errors.
    /// </summary>
    private static int VersionOf(string xmlData)
    {
        try
        {
            return SelfAdsDocument.Version(xmlData);
        }
        catch (Exception failure) when (failure is System.Xml.XmlException or FormatException or OverflowException or System.Xml.XPath.XPathException)
        {
            Run.Log.Error(Prefix + failure.Message);
            Analytics.Analytics.Event([nameof(EventType.SelfAds), "GetSelfAdsXMLDataVersion", nameof(Result.Failed), failure.GetType().Name], [2]);
            return -1;
        }
    }

    /// <summary>
    /// An exact, case-sensitive match. When both lists hold the package, the local entry is
    /// returned.
    /// </summary>
    private SelfAd? ByPackage(string? package) => SelfAdsList.Find(selfAd => selfAd.Pacakge == package) is { } local
        ? Found(local, null)
        : Found(null, RemoteSelfAdsList.Find(selfAd => selfAd.Pacakge == package));

    private string? ReadStoredList()
    {
        if (!_files.Exists(RemoteListPath))
        {
            Run.Log.Warning(Prefix + RemoteListPath + " File Not Exist");
            return null;
        }

        return _files.ReadFile(RemoteListPath) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;
    }

    /// <summary>
    /// Reads the file anew at each call, so it reflects the last saved list; -1 when there is none
    /// or its version can't be read.
    /// </summary>
    private int StoredVersion() => ReadStoredList() is { } stored ? VersionOf(stored) : -1;

    /// <summary>
    /// Hands each parsed game to addSelfAdToList, which assigns its range. The completion step runs
    /// only after a full read: null data or a parse error returns before it.
    /// </summary>
    private void ParsingXMLData(string? xmlData, Action<SelfAd> addSelfAdToList, Action? parseComplete)
    {
        if (xmlData is null)
        {
            return;
        }

        try
        {
            SelfAdsDocument.Read(xmlData, addSelfAdToList);
        }
        catch (Exception failure) when (failure is System.Xml.XmlException or FormatException or OverflowException or System.Xml.XPath.XPathException)
        {
            Run.Log.Error(Prefix + failure.Message);
            Analytics.Analytics.Event([nameof(EventType.SelfAds), "ParsingXMLData", nameof(Result.Failed), failure.GetType().FullName ?? ""], [2]);
            return;
        }

        parseComplete?.Invoke();
    }

    private void ParsingLocalXMLData(SelfAd selfAd)
    {
        // The running game is left out and takes no weight, so the next game's range still starts
        // at the last listed end. It is logged below all the same.
        if (!IsOwnGame(selfAd))
        {
            (selfAd.WeightStart, selfAd.WeightEnd) = Range(SelfAdsList.LastOrDefault()?.WeightEnd ?? 0, selfAd.Weight);
            SelfAdsList.Add(selfAd);
        }

        Run.Log.Info(Prefix + "Local Game:  ,SelfAds: " + selfAd);
    }

    private void ParsingRemoteXMLData(string? xmlData)
    {
        // Cleared first so that ranges restart at the local end instead of following the old
        // remote entries. Null data therefore leaves the remote list empty.
        RemoteSelfAdsList.Clear();
        ParsingXMLData(xmlData, AddRemote, DownloadRemoteData);

        void AddRemote(SelfAd selfAd)
        {
            if (!IsOwnGame(selfAd))
            {
                // Done before the weight is used for the range and before the picture names reach
                // the downloads.
                SelfAdsDocument.Sanitise(selfAd);
                selfAd.IsRemote = true;
                // Continues from the last remote game, else the last local, else 0. After a local
                // end of 30, remote weights 5 and 10 get 30 to 35 and 35 to 45.
                var start = (RemoteSelfAdsList.LastOrDefault() ?? SelfAdsList.LastOrDefault())?.WeightEnd ?? 0;
                (selfAd.WeightStart, selfAd.WeightEnd) = Range(start, selfAd.Weight);
                RemoteSelfAdsList.Add(selfAd);
            }

            Run.Log.Info(Prefix + "Remote Game: ,SelfAds: " + selfAd);
        }
    }

    private static (float Start, float End) Range(float start, float weight) => (start, start + weight);

    private static bool IsOwnGame(SelfAd selfAd)
    {
        var own = selfAd.Pacakge == Service.Device.PackageId;
        if (own)
        {
            Run.Log.Info(Prefix + "SelfAd Pacakge Equals SDKConfig Package, package: " + selfAd.Pacakge);
        }

        return own;
    }

    /// <summary>Fetches the pictures that are not there yet, in parallel, once each; a failed one waits for the next start.</summary>
    private void DownloadRemoteData()
    {
        foreach (var selfAd in RemoteSelfAdsList)
        {
            Fetch(selfAd.Icon, selfAd.IconURL);
            Fetch(selfAd.Image, selfAd.ImageURL);
        }

        void Fetch(string? fileName, string? address)
        {
            // A game without a file name or address has nothing to fetch, and a file already
            // present is not downloaded again.
            if (fileName is null || address is null || _files.Exists(SelfAd.RemotePath(fileName)))
            {
                return;
            }

            StartRoutine(new HttpDownload().GetData(address, data =>
            {
                if (data is not null)
                {
                    Keep(fileName, address, data);
                }
            }));
        }
    }

    /// <summary>Saves a downloaded picture: only bytes that decode as one, and never over a file that is there.</summary>
    private void Keep(string fileName, string address, byte[] data)
    {
        var path = SelfAd.RemotePath(fileName);
        // The decoded sprite serves only as a test; the bytes are saved as they arrived.
        if (Sprite.Decode(data) is null)
        {
            Run.Log.Error(Prefix + address + " is no picture, and is not kept");
            return;
        }

        // Checked again on arrival, because two games may share a file name and both downloads
        // start before either file exists. The first to arrive stays.
        if (_files.Exists(path))
        {
            return;
        }

        try
        {
            // Does nothing when the folder exists. If it can't be made, the picture is dropped
            // with a log entry.
            Directory.CreateDirectory(Path.GetDirectoryName(path) ?? ".");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Run.Log.Error(Prefix + failure.Message);
            return;
        }

        _files.SaveFile(data, path);
    }
}
