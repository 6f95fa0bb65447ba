namespace Korvel;

/// <summary>A row of the level table with the player's progress on it. Each of the two level lists saves its own.</summary>
public abstract class LevelModel
{
    private const int LevelsPerPayout = 5;
    private const int CoinsPerPayout = 500;

    private readonly Saved<bool> m_Unlocked;
    private readonly Saved<int> m_StarCnt;
    private readonly Saved<bool> m_IsReceiveCoin;
    private readonly Saved<int> m_PassLevelCnt;

    protected LevelModel(string keyPrefix, LevelDataData table, int id)
    {
        var row = id.ToString();
        (Id, EnemyNum, EnemyHP, EnemyDamage) = (id, table.GetEnemyNum(row), table.GetEnemyHP(row), table.GetEnemyDamage(row));
        m_Unlocked = Saved.Flag($"{keyPrefix}_Unlocked_{LeveId}");
        m_StarCnt = Saved.Int($"{keyPrefix}_StarCnt_{LeveId}");
        m_IsReceiveCoin = Saved.Flag($"{keyPrefix}_IsReceiveCoin_{LeveId}");
        m_PassLevelCnt = Saved.Int($"{keyPrefix}_PassLevelCnt_{LeveId}");
        if (LeveId == 1)
        {
            m_Unlocked.Value = true;
        }

        if (LeveId % LevelsPerPayout != 0 && !IsReceiveCoin)
        {
            m_IsReceiveCoin = m_IsReceiveCoin.StartingAt(true);
        }
        else
        {
            CoinCnt = LeveId / LevelsPerPayout * CoinsPerPayout;
        }
    }

    /// <summary>The index in the list and the row in the table.</summary>
    public int Id { get; }

    /// <summary>The number that the player sees, counted from 1.</summary>
    public int LeveId => Id + 1;

    public int EnemyNum { get; }

    public int EnemyHP { get; }

    public float EnemyDamage { get; }

    public abstract string MapName { get; }

    /// <summary>The coins that every fifth level pays once.</summary>
    public int CoinCnt { get; }

    public bool Unlocked
    {
        get => m_Unlocked.Value;
        set
        {
            m_Unlocked.Value = value;
            if (value && LeveId > PlayerModelProxy.Player.PVEUnLockMaxLevelId)
            {
                PlayerModelProxy.Player.PVEUnLockMaxLevelId = LeveId;
            }

            ViewDispatcher.Instance.Dispatch(ViewEnum.PVELevelModified, this);
        }
    }

    public int StarCnt { get => m_StarCnt.Value; set => m_StarCnt.Set(value, ViewEnum.PVELevelModified, this); }

    /// <summary>Also true for a level that pays nothing.</summary>
    public bool IsReceiveCoin
    {
        get => m_IsReceiveCoin.Value;
        set => m_IsReceiveCoin.Set(value, ViewEnum.PVELevelModified, this);
    }

    public int PassLevelCnt
    {
        get => m_PassLevelCnt.Value;
        set => m_PassLevelCnt.Set(value, ViewEnum.PVELevelModified, this);
    }
}
