namespace Korvel;

/// <summary>A mission level as the map shows it: a copy of its model.</summary>
public sealed class PVELevelData
{
    public int LevelId { get; set; }

    public int EnemyNum { get; set; }

    public int EnemyHP { get; set; }

    /// <summary>The battle scene.</summary>
    public string MapName { get; set; } = "";

    public bool Unlocked { get; set; }

    public int StarCnt { get; set; }

    /// <summary>The coins that the level pays once it has been passed; 0 for most.</summary>
    public int CoinCnt { get; set; }

    /// <summary>Whether its coins are collected, or it has none.</summary>
    public bool IsReceiveCoin { get; set; }

    public int PassLevelCnt { get; set; }

    /// <summary>Whether a tap collects its coins.</summary>
    public bool CoinDue => !IsReceiveCoin && PassLevelCnt > 0;

    public static PVELevelData From(PVELevelModel model) => new PVELevelData().CopyFrom(model);

    /// <summary>
    /// A copy of the level, open also when the player's highest unlocked level, which the campaign raises as well,
    /// has reached it: the map opens on that level and plays it, so it must not show it locked.
    /// </summary>
    public PVELevelData CopyFrom(PVELevelModel model)
    {
        var open = model.Unlocked || model.LeveId <= PlayerModelProxy.Player.PVEUnLockMaxLevelId;
        (LevelId, EnemyNum, EnemyHP, MapName, Unlocked) = (model.LeveId, model.EnemyNum, model.EnemyHP, model.MapName, open);
        (StarCnt, CoinCnt, IsReceiveCoin, PassLevelCnt) = (model.StarCnt, model.CoinCnt, model.IsReceiveCoin, model.PassLevelCnt);
        return this;
    }
}

/// <summary>A star gift box as the map shows it.</summary>
public sealed class PVEGiftBoxData
{
    public GiftBoxEnum GiftBoxEnum { get; init; }

    /// <summary>The total of stars that opens it.</summary>
    public int OpenStarCnt { get; init; }

    public bool IsOpened { get; set; }

    public static PVEGiftBoxData? From(PVEGiftBoxModel? box) =>
        box is null ? null : new PVEGiftBoxData { GiftBoxEnum = box.GiftBoxEnum, OpenStarCnt = box.OpenStarCnt, IsOpened = box.IsOpened };
}

public sealed class PVEPageData
{
    public List<PVELevelData> LevelList { get; } = [];

    public PVEGiftBoxData? IronBox { get; set; }

    public PVEGiftBoxData? SilverBox { get; set; }

    public PVEGiftBoxData? GoldBox { get; set; }

    /// <summary>The selected level, from 1.</summary>
    public int CurLevelId { get; set; }

    /// <summary>The player's coins when the page was built.</summary>
    public int CurCoinCnt { get; set; }

    public int MaxUnLockLevelId { get; set; }

    public int TotalStarCnt { get; set; }

    /// <summary>The rounds of the three boxes completed.</summary>
    public int GiftBoxObtainRound { get; set; }

    public PVELevelData CurLevel => LevelList[CurLevelId - 1];

    public IEnumerable<PVEGiftBoxData> Boxes => new[] { IronBox, SilverBox, GoldBox }.OfType<PVEGiftBoxData>();

    public PVEGiftBoxData? Box(GiftBoxEnum box) => box switch
    {
        GiftBoxEnum.IronBox => IronBox,
        GiftBoxEnum.SilverBox => SilverBox,
        GiftBoxEnum.GoldBox => GoldBox,
        _ => null,
    };
}

/// <summary>Builds the mission map's page data once, and keeps it in step with the levels, the selection and the boxes.</summary>
public sealed class PVEPanelMediator : PanelMediator<PVEPanel, PVEPageData>
{
    public PVEPanelMediator(PVEPanel panel)
        : base(panel)
    {
        var levels = PVELevelProxy.Instance;
        var player = PlayerModelProxy.Player;
        PageData.LevelList.AddRange(levels.LeveList.Select(PVELevelData.From));
        (PageData.CurCoinCnt, PageData.CurLevelId) = (player.CurCoin, Math.Clamp(player.CurPVELevelId, 1, PageData.LevelList.Count));
        PageData.TotalStarCnt = PageData.LevelList.Sum(level => level.StarCnt);
        levels.ReflashGiftBox();
        (PageData.GiftBoxObtainRound, PageData.MaxUnLockLevelId) = (player.PVEGiftBoxObtainRound, player.PVEUnLockMaxLevelId);
        (PageData.IronBox, PageData.SilverBox, PageData.GoldBox) =
            (PVEGiftBoxData.From(levels.IronBox), PVEGiftBoxData.From(levels.SilverBox), PVEGiftBoxData.From(levels.GoldBox));
    }

    /// <summary>The rolled rewards of a star box; none when the reward table has no such box.</summary>
    public static GiftBoxRewardCarrier? GetChapterRewardCarriers(PVEGiftBoxData box) =>
        ChapterUI.GetChapterRewardCarriers(PVELevelProxy.Instance.GetGiftBox(box.GiftBoxEnum));

    /// <summary>The first weapon of the campaign's fragment list that is still locked, as the results show it; none once all are.</summary>
    public static SettlementWeaponData? GetFragmentWeapon() =>
        WeaponProxy.Instance.GetMainPlotUnlockWeapon() is { } weapon ? SettlementWeaponData.From(weapon) : null;

    /// <summary>Selects the highest unlocked level, so that the map always opens on it.</summary>
    public void ChangCurrentLevelToMaxUnLockLevel()
    {
        var frontier = Math.Clamp(PlayerModelProxy.Player.PVEUnLockMaxLevelId, 1, PageData.LevelList.Count);
        if (PageData.CurLevelId != frontier)
        {
            PageData.CurLevelId = frontier;
            CommandDispatcher.Instance.Dispatch(CmdEnum.PVESwitchLevel, frontier);
        }
    }

    public override void OnRegister()
    {
        AddEventListener<int>(ViewEnum.PlayerPVECurLevelModified, levelId =>
        {
            if (levelId != PageData.CurLevelId && levelId >= 1 && levelId <= PageData.LevelList.Count)
            {
                var old = PageData.CurLevelId;
                PageData.CurLevelId = levelId;
                Panel?.OnSwitchLevel(old, levelId);
            }
        });
        AddEventListener<LevelModel>(ViewEnum.PVELevelModified, changed =>
        {
            // The campaign's levels tell of their changes the same way; only the mission list is this page's.
            if (changed is not PVELevelModel level)
            {
                return;
            }

            PageData.LevelList[level.LeveId - 1].CopyFrom(level);
            PageData.TotalStarCnt = PageData.LevelList.Sum(row => row.StarCnt);
            PageData.MaxUnLockLevelId = PlayerModelProxy.Player.PVEUnLockMaxLevelId;
            Panel?.OnPVELevelModified(level.LeveId);
        });
        AddEventListener<PVEGiftBoxModel>(ViewEnum.PVEPanelGiftBoxModifyed, model =>
        {
            if (PageData.Box(model.GiftBoxEnum) is { } box && box.IsOpened != model.IsOpened)
            {
                box.IsOpened = model.IsOpened;
                Panel?.ReflashGiftBox(model.GiftBoxEnum);
            }
        });
    }
}
