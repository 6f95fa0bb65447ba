namespace Korvel;

/// <summary>The player's progress that belongs to no one weapon, level or map. Times and days are Unix seconds.</summary>
public sealed class PlayerModel
{
    public const int DaysPerSignRound = 7;

    private const int StartingCoins = 1000;
    private const string Prefix = "PlayerModel_";
    private const string FlagKey = Prefix + "CurFlagId";
    private const string NewPlayerKey = Prefix + "IsNewPlayer";
    private const string AdRewardTimeKey = Prefix + "AdRewardLastObtainTime";

    private readonly Saved<int> m_CurCoin = Int("CurCoin", StartingCoins);
    private readonly Saved<int> m_CurPVPMapId = Int("CurPVPMapId", 1, new PVPMapData().GetDataNum());
    private readonly Saved<int> m_CurZombieMapId = Int("CurZombieMapId", 1, new ZombieMapData().GetDataNum());
    private readonly Saved<int> m_QuitTime = Int("QuitApplicationTime", DateTimeUtil.NowTimeStamp);
    private readonly Saved<int> m_LotteryCnt = Int("LotteryCnt");
    private readonly Saved<int> m_LastLotteryDay = Int("LastLotteryDateTime");
    private readonly Saved<int> m_AdRewardTime = Saved.Int(AdRewardTimeKey, DateTimeUtil.NowTimeStamp);
    private readonly Saved<int> m_SignDays = Int("DailyRewardSignDays");
    private readonly Saved<int> m_LastSignDate = Int("DailyRewardLastSignDate");
    private readonly Saved<int> m_SignRound = Int("DailyRewardSignRoundNumber");
    private readonly Saved<int> m_LastEquipType =
        Saved.Int(Prefix + "LastEquipWeaponType", (int)WeaponType.Assault, (int)WeaponType.Pistol, (int)WeaponType.Knife);

    private readonly Saved<int> m_CurHeadId = Saved.Int(Prefix + "CurHeadId", 0, 0, ResourceConstPath.HeadCount - 1);
    private readonly Saved<int> m_CurCountryId =
        Saved.Int(FlagKey, PVPCountryProxy.Instance.GetRandom().CountryId, 0, PVPCountryProxy.Instance.GetCountryCount() - 1);
    private readonly Saved<string> m_CurName = Saved.Text(Prefix + "CurName");
    private readonly Saved<int> m_CurWinningStreak = Int("CurWinningStreak");
    private readonly Saved<int> m_MaxLevelId = Int("PVEUnLockMaxLevelId", 1, MixPVEProxy.LevelCount);
    private readonly Saved<int> m_CurPVELevelId = Int("CurPVELevelId", 1, MixPVEProxy.LevelCount);
    private readonly Saved<int> m_GiftBoxRound = Int("PveGiftBoxObtainRound");
    private readonly Saved<bool> m_IsRateFive = Saved.Flag(Prefix + "IsRateFive");

    public PlayerModel()
    {
        if (!Run.Preferences.Has(AdRewardTimeKey))
        {
            // The free box is ten minutes from the first launch: kept, so that the wait the home screen counts down is
            // the one the player gets, and does not start over at each launch until he has stayed ten minutes in one.
            m_AdRewardTime.Value = DateTimeUtil.NowTimeStamp;
        }

        if (m_AdRewardTime.Value > DateTimeUtil.NowTimeStamp)
        {
            m_AdRewardTime.Value = DateTimeUtil.NowTimeStamp;
        }

        if (DailyRewardSignDays >= DaysPerSignRound && DailyRewardLastSignDate < DateTimeUtil.TodayTimeStamp)
        {
            m_SignDays = m_SignDays.StartingAt(0);
        }

        if (!Run.Preferences.Has(FlagKey))
        {
            // The flag's key marks the profile as made, so it is written last.
            CurName = PVPCountryProxy.DefaultName;
            CurCountryId = PVPCountryProxy.Instance.GetRandom().CountryId;
        }

        IsNewPlayer = !Run.Preferences.Has(NewPlayerKey);
        Run.Preferences.SetFlag(NewPlayerKey, true);
    }

    public int CurCoin { get => m_CurCoin.Value; set => m_CurCoin.Set(value, ViewEnum.PlayerCoinChanged, value); }

    public int CurPVPMapId
    {
        get => m_CurPVPMapId.Value;
        set => m_CurPVPMapId.Set(value, ViewEnum.PlayerPVPMapIdModified, value);
    }

    public int CurZombieMapId
    {
        get => m_CurZombieMapId.Value;
        set => m_CurZombieMapId.Set(value, ViewEnum.PlayerZombieMapIdModified, value);
    }

    public int QuitApplicationTime { get => m_QuitTime.Value; set => m_QuitTime.Value = value; }

    /// <summary>The draws made on the day of <see cref="LastLotteryDateTime"/>.</summary>
    public int LotteryCnt
    {
        get => m_LotteryCnt.Value;
        set => m_LotteryCnt.Set(value, ViewEnum.PlayerCurLotteryCntChanged, value);
    }

    public int LastLotteryDateTime { get => m_LastLotteryDay.Value; set => m_LastLotteryDay.Value = value; }

    public int AdRewardLastObtainTime
    {
        get => m_AdRewardTime.Value;
        set => m_AdRewardTime.Set(value, ViewEnum.AdRewardLastObtainRewardTimeChanged, value);
    }

    /// <summary>
    /// Brings a last take that the clock puts ahead of now, as once the clock has been set back, to now: the boxes are
    /// free again ten minutes from here rather than from a moment still to come, and they are not refilled for a day
    /// that has already had its takes.
    /// </summary>
    public void KeepAdRewardTimePast()
    {
        if (AdRewardLastObtainTime > DateTimeUtil.NowTimeStamp)
        {
            AdRewardLastObtainTime = DateTimeUtil.NowTimeStamp;
        }
    }

    /// <summary>The days signed in the current round.</summary>
    public int DailyRewardSignDays { get => m_SignDays.Value; set => m_SignDays.Value = value; }

    public int DailyRewardLastSignDate { get => m_LastSignDate.Value; set => m_LastSignDate.Value = value; }

    /// <summary>The rounds completed.</summary>
    public int DailyRewardSignRoundNumber { get => m_SignRound.Value; set => m_SignRound.Value = value; }

    /// <summary>The slot that a battle begins on.</summary>
    public WeaponType LastEquipWeaponType
    {
        get => (WeaponType)m_LastEquipType.Value;
        set => m_LastEquipType.Value = (int)value;
    }

    public int CurHeadId { get => m_CurHeadId.Value; set => m_CurHeadId.Value = value; }

    public int CurCountryId { get => m_CurCountryId.Value; set => m_CurCountryId.Value = value; }

    public string CurName { get => m_CurName.Value; set => m_CurName.Value = value; }

    public int CurWinningStreak { get => m_CurWinningStreak.Value; set => m_CurWinningStreak.Value = value; }

    /// <summary>The highest unlocked level, counted from 1. Raising it opens the maps that it reaches.</summary>
    public int PVEUnLockMaxLevelId
    {
        get => m_MaxLevelId.Value;
        set
        {
            m_MaxLevelId.Value = value;
            PVPMapProxy.Instance.CheckOrUnLockMap(value);
            ZombieMapProxy.Instance.CheckOrUnLockMap(value);
        }
    }

    /// <summary>The selected level, counted from 1.</summary>
    public int CurPVELevelId
    {
        get => m_CurPVELevelId.Value;
        set => m_CurPVELevelId.Set(value, ViewEnum.PlayerPVECurLevelModified, value);
    }

    /// <summary>How often all three star boxes have been opened.</summary>
    public int PVEGiftBoxObtainRound { get => m_GiftBoxRound.Value; set => m_GiftBoxRound.Value = value; }

    public bool IsRateFive { get => m_IsRateFive.Value; set => m_IsRateFive.Value = value; }

    /// <summary>True throughout the first run.</summary>
    public bool IsNewPlayer { get; }

    /// <summary>The matches played, which decide when to ask for a rating.</summary>
    public int BattleNum { get => Run.Preferences.GetInt("BattleNum"); set => Run.Preferences.SetInt("BattleNum", value); }

    /// <summary>Not saved: the offline reward is offered once in a run.</summary>
    public bool OfflineRewardIsObtain { get; set; }

    /// <summary>
    /// Not saved: where this run's time away ends while its offer waits behind the sign-in pop-up, which the player may
    /// keep open for as long as he likes; the offer clears it. Unset, the time away ends now.
    /// </summary>
    public int? TimeAwayEnd { get; set; }

    /// <summary>Not saved: the home screen asks for a rating once in a run.</summary>
    public bool IsOpenRateInHome { get; set; }

    /// <summary>The health that a battle begins with.</summary>
    public int BloodVolume { get; set; } = 200;

    private static Saved<int> Int(string name, int fallback = 0) => Saved.Int(Prefix + name, fallback);

    /// <summary>A number counted from 1, such as a level's or a map's, that cannot lie beyond the last.</summary>
    private static Saved<int> Int(string name, int fallback, int last) => Saved.Int(Prefix + name, fallback, 1, last);
}
