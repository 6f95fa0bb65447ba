using ZelSDK.Tools;

namespace Korvel;

/// <summary>
/// The campsites of the run: one model per row of the campsite table, the map the home scene shows, and the
/// once-a-second ticker that drives every map's coin producers for the rest of the process.
/// </summary>
public sealed class CampsiteProxy : ZelFramework.Singleton<CampsiteProxy>
{
    public const string TableName = "Campsite.txt";
    private const float TickSeconds = 1;

    public CampsiteProxy()
    {
        var table = new CampsiteData();
        for (var i = 0; i < table.GetDataNum(); i++)
        {
            var key = $"{i}";
            CampsiteList.Add(new CampsiteModel(i, table.GetUnlockLv(key), table.GetPrices(key)));
        }

        if (!StartCheck)
        {
            MainThreadQueue.Instance.StartRoutine(Ticker());
            StartCheck = true;
        }
    }

    /// <summary>Whether the coin ticker runs; it starts once per process.</summary>
    public static bool StartCheck { get => Current.StartCheck; private set => Current.StartCheck = value; }

    public List<CampsiteModel> CampsiteList { get; } = [];

    /// <summary>The map the campsite scene shows; every run starts on the first.</summary>
    public int CurSceneId { get; set; }

    /// <summary>
    /// The map the next campsite scene shows, for the loading thread: it reads the proxy only if the main thread has
    /// made it, as the proxy's ticker and saves belong to the main thread.
    /// </summary>
    public static int ShownMap => Run.Instances.Find<CampsiteProxy>()?.CurSceneId ?? 0;

    /// <summary>How many buildings a map has, from the table alone.</summary>
    public static int BuildingCountOf(int map) => new CampsiteData().GetPrices($"{map}").Length;

    public CampsiteModel GetCurScene() => CampsiteList[CurSceneId];

    /// <summary>The scene that shows either map.</summary>
    public static string GetCurSceneName() => UIController.HomeScene;

    public void SwitchScene(int sceneId) => CurSceneId = sceneId;

    private IEnumerator<Wait> Ticker()
    {
        while (true)
        {
            yield return Wait.RealSeconds(TickSeconds);
            foreach (var map in CampsiteList)
            {
                map.CheckCoinCd();
            }
        }
    }

    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    /// <summary>Whether this run has started checking the campsite's coins.</summary>
    private sealed class RunState
    {
        public bool StartCheck;
    }
}

/// <summary>One campsite map: its buildings in price order and the few of them whose coins are on the way.</summary>
public sealed class CampsiteModel
{
    public const int MostProducers = 3;

    public CampsiteModel(int id, int unlockLv, IReadOnlyList<int> prices)
    {
        (ID, UnlcokLv) = (id, unlockLv);
        for (var j = 0; j < prices.Count; j++)
        {
            BuildingList.Add(new Building(j, id, prices[j]));
        }
    }

    public int ID { get; }

    /// <summary>The table's level for the map; kept with it, though no rule reads it.</summary>
    public int UnlcokLv { get; }

    public List<Building> BuildingList { get; } = [];

    /// <summary>Standing buildings whose coins count down or wait to be collected.</summary>
    public List<Building> CreateCoinList { get; } = [];

    /// <summary>Where the search for the next producer resumes.</summary>
    public int AddBuildId { get; private set; }

    /// <summary>One second of the producers: the countdowns fall, and free places go to the next standing buildings.</summary>
    public void CheckCoinCd()
    {
        for (var i = CreateCoinList.Count - 1; i >= 0; i--)
        {
            var producer = CreateCoinList[i];
            if (producer.CoinCd > 0)
            {
                producer.CoinCd--;
            }
        }

        for (var step = 0; step < BuildingList.Count && CreateCoinList.Count < MostProducers; step++)
        {
            var building = BuildingList[AddBuildId];
            if (building.Unlock && !CreateCoinList.Contains(building))
            {
                building.CoinCd = Building.ProduceSeconds;
                CreateCoinList.Add(building);
            }

            AddBuildId = (AddBuildId + 1) % BuildingList.Count;
        }
    }

    /// <summary>The producer of that building has been collected and gives its place up.</summary>
    public void DesCreateCoin(int id) => CreateCoinList.RemoveAll(building => building.ID == id);

    public bool FullUnlock() => BuildingList.All(building => building.Unlock);
}

/// <summary>One building of a map: its price, whether it stands, and what was paid for it.</summary>
public sealed class Building
{
    public const int ProduceSeconds = 60;

    public Building(int id, int campsiteId, int unlockNeedCoin)
    {
        (ID, CampsiteID, UnlockNeedCoin) = (id, campsiteId, unlockNeedCoin);
        m_CurUsedCoin = Run.Preferences.GetInt(UsedCoinKey);
        m_Unlock = Run.Preferences.GetInt(UnlockKey) == 1;
    }

    private int m_CurUsedCoin;
    private bool m_Unlock;
    private int m_CoinCd;

    public int ID { get; }

    public int CampsiteID { get; }

    public int UnlockNeedCoin { get; }

    /// <summary>The coins paid in when the building was completed; saved at once.</summary>
    public int CurUsedCoin
    {
        get => m_CurUsedCoin;
        set
        {
            m_CurUsedCoin = value;
            Run.Preferences.SetInt(UsedCoinKey, value);
        }
    }

    /// <summary>Whether the building stands; saved at once, as 1 or 0.</summary>
    public bool Unlock
    {
        get => m_Unlock;
        set
        {
            m_Unlock = value;
            Run.Preferences.SetInt(UnlockKey, value ? 1 : 0);
        }
    }

    /// <summary>Seconds until its coins are ready; the loaded campsite hears of every change.</summary>
    public int CoinCd
    {
        get => m_CoinCd;
        set
        {
            CampsiteController.Instance?.CheckBuildCoinCd(CampsiteID, ID, value);
            m_CoinCd = value;
        }
    }

    public static string UsedCoinKeyOf(int campsiteId, int id) => $"Campsite_{campsiteId}_Buliding_{id}_UsedCoin";

    public static string UnlockKeyOf(int campsiteId, int id) => $"Campsite_{campsiteId}_Buliding_{id}_Unlock";

    private string UsedCoinKey => UsedCoinKeyOf(CampsiteID, ID);

    private string UnlockKey => UnlockKeyOf(CampsiteID, ID);
}
