namespace Korvel;

/// <summary>The player's coins when the results were built.</summary>
public sealed class PlayerSettlementData
{
    public int CoinNumber { get; set; }
}

/// <summary>One finished mission: what the player did, the stars and the coin lines it earns.</summary>
public sealed class GameLevelData
{
    public int CurrentLevelId { get; set; }

    public bool IsLevelWin { get; set; }

    public int KillNumber { get; set; }

    public int HeadKillNumber { get; set; }

    /// <summary>The head shots that the mission asked for.</summary>
    public int HeadKillTarget { get; set; }

    public int EnemyNumber { get; set; }

    /// <summary>In whole seconds.</summary>
    public int ClearanceTime { get; set; }

    public int GetStartNum { get; set; }

    public int GetKillCoinNum { get; set; }

    public int GetHeadKillCoinNum { get; set; }

    public int GetTimeCoinNum { get; set; }

    public int GetWinCoinNum { get; set; }

    /// <summary>The coins granted for the match: the sum of the lines, times what an ad on the results multiplied it by.</summary>
    public int GetCoinNum { get; set; }

    public int GetFragmentNumber { get; set; }
}

/// <summary>The weapon that the campaign's fragments go to, as a results screen shows it.</summary>
public sealed class SettlementWeaponData
{
    public WeaponEnum WeaponNameEnum { get; init; }

    public int WeaponId { get; init; }

    /// <summary>Also the name of its picture.</summary>
    public string WeaponName { get; init; } = "";

    /// <summary>Held before this match.</summary>
    public int CurFragment { get; init; }

    public int FragmentsNumber { get; init; }

    public bool WeaponLocked { get; init; }

    public static SettlementWeaponData From(WeaponModel weapon) => new()
    {
        WeaponNameEnum = weapon.WeaponNameEnum,
        WeaponId = weapon.Id,
        WeaponName = weapon.Name,
        CurFragment = weapon.CurFragment,
        FragmentsNumber = weapon.FragmentsNumber,
        WeaponLocked = !weapon.UnLocked,
    };
}

public sealed class SettlementPageData
{
    /// <summary>The player's coins before this match's reward.</summary>
    public int CurCoinCnt { get; set; }

    public PlayerSettlementData PlayerData { get; } = new();

    public GameLevelData LevelData { get; } = new();

    /// <summary>None once every fragment weapon is unlocked.</summary>
    public SettlementWeaponData? WeaponData { get; set; }

    /// <summary>Whether this match's fragments complete the weapon.</summary>
    public bool FragmentsCompleteWeapon => this is { LevelData: { IsLevelWin: true, GetFragmentNumber: > 0 } level, WeaponData: { } weapon }
        && weapon.CurFragment + level.GetFragmentNumber >= weapon.FragmentsNumber;

    /// <summary>Fragments that complete any weapon but the free one wait for an ad; all others are the match's own.</summary>
    public bool FragmentsWaitForAd => FragmentsCompleteWeapon && WeaponData?.WeaponName != SettlementPanel.FreeWeapon;

    public bool FragmentsGranted { get; private set; }

    /// <summary>The match's fragments, once, cut to what the weapon still needs.</summary>
    public void GrantFragments()
    {
        if (FragmentsGranted || WeaponData is not { } weapon)
        {
            return;
        }

        FragmentsGranted = true;
        LevelData.GetFragmentNumber = Math.Min(LevelData.GetFragmentNumber, weapon.FragmentsNumber - weapon.CurFragment);
        CommandDispatcher.Instance.Dispatch(CmdEnum.WeaponObtainFragment, new[] { weapon.WeaponId, LevelData.GetFragmentNumber });
    }
}

/// <summary>
/// Evaluates a finished mission once, when it is built: its stars and coin lines, the first-clear fragments, the
/// level's clear count and stars, and the next level. The clears and stars go to the mission map's own level, which
/// is where the mission was chosen and where its every-fifth-level coins and star boxes count them; a clear also
/// opens the next level there and in the campaign, which the player's selected level is shared with. All of it is
/// kept in one commit with the match's coins and the fragments that need no ad, so that leaving or a kill during the
/// reveal loses none of them and a first clear cannot be paid twice. It announces the fragment weapon once it is
/// unlocked.
/// </summary>
public sealed class SettlementPanelMediator : PanelMediator<SettlementPanel, SettlementPageData>
{
    public const int TimeLimitSeconds = 60, FirstClearCoins = 1000, RepeatClearCoins = 500, FirstClearFragments = 20;

    public SettlementPanelMediator(SettlementPanel panel)
        : base(panel) => Evaluate(PageData);

    /// <summary>Whether a clear took no longer than the mission asks, its last second included.</summary>
    public static bool MetTime(int seconds) => seconds <= TimeLimitSeconds;

    /// <summary>The head shots a mission asks for: a third of its enemies, from one to three.</summary>
    public static int HeadShotTarget(int enemies) => Math.Clamp(enemies / 3, 1, 3);

    /// <summary>Fills in the page from the match that has ended, and pays it with the campaign's progress.</summary>
    public static void Evaluate(SettlementPageData page) => Run.Preferences.Together(() =>
    {
        var match = GameInfoProxy.Instance.PVEInfo;
        var level = PVELevelProxy.Instance.LeveList[match.CurrentLevelId - 1];
        page.CurCoinCnt = page.PlayerData.CoinNumber = PlayerModelProxy.Player.CurCoin;
        var data = page.LevelData;
        (data.CurrentLevelId, data.IsLevelWin, data.KillNumber, data.HeadKillNumber) =
            (match.CurrentLevelId, match.IsClearance, match.KillNumber, match.HeadKillNumber);
        (data.EnemyNumber, data.ClearanceTime) = (level.EnemyNum, match.ClearanceTime);
        // The lines are the parts of the coins paid, worked out by the same rule, so that the bill adds up to its total.
        var bill = ADX5RewardPanel.MissionLines(
            data.KillNumber, data.HeadKillNumber, data.ClearanceTime, data.IsLevelWin, level.EnemyNum, level.PassLevelCnt <= 0);
        (data.GetKillCoinNum, data.GetHeadKillCoinNum, data.GetTimeCoinNum, data.GetWinCoinNum) = (bill.Kills, bill.HeadShots, bill.Time, bill.Clear);
        var stars = 1;
        if (data.IsLevelWin)
        {
            level.PassLevelCnt = Tally.Plus(level.PassLevelCnt, 1);
            // The same bound as the time's coins: a clear on the minute's last second has met the minute.
            stars += MetTime(data.ClearanceTime) ? 1 : 0;
            data.GetFragmentNumber = level.PassLevelCnt > 1 ? 0 : FirstClearFragments;
        }

        data.HeadKillTarget = HeadShotTarget(match.EnemyNum);
        data.GetStartNum = stars + (data.HeadKillNumber >= data.HeadKillTarget ? 1 : 0);
        data.GetCoinNum = ADX5RewardPanel.GetCoin;
        page.WeaponData = PVEPanelMediator.GetFragmentWeapon();
        if (data.IsLevelWin)
        {
            // The map's next level first: the campaign's step moves the selected level on.
            PVELevelProxy.Instance.UnLockNextLevelLevel();
            MixPVEProxy.Instance.UnLockNextLevelLevel();
        }

        if (level.StarCnt <= data.GetStartNum)
        {
            level.StarCnt = data.GetStartNum;
        }

        CommandDispatcher.Instance.Dispatch(CmdEnum.PlayerObtainCoin, data.GetCoinNum);
        if (!page.FragmentsWaitForAd)
        {
            page.GrantFragments();
        }
    });

    /// <summary>Shows the fragment weapon as new, while the results are up.</summary>
    public void AnnounceWeapon()
    {
        if (Panel is { Owner.IsActive: true } && PageData.WeaponData is { } weapon)
        {
            Run.Panels.Open<GetNewWeaponPanel>(CanvasLayer.PopUp, TkCommonUIData<RewardItemCarrier>.Create(new RewardItemCarrier
            {
                Id = weapon.WeaponId,
                RewardType = RewardItemTypeEnum.Weapon,
                DisplayName = weapon.WeaponName,
                Quality = (int)RewardQuality.Gold,
                RewardCnt = 1,
                WeaponNameEnum = weapon.WeaponNameEnum,
                SpritePath = ResourceConstPath.WeaponSpriteBasePath + weapon.WeaponNameEnum,
            }));
        }
    }

    public override void OnRegister() =>
        AddEventListener<int>(ViewEnum.WeaponUnLock, weaponId =>
        {
            Panel?.WeaponOwned(weaponId);
            if (PageData.WeaponData?.WeaponId == weaponId)
            {
                AnnounceWeapon();
            }
        });
}
