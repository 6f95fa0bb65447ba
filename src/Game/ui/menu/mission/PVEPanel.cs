namespace Korvel;

public sealed class PVEPanelData : PanelData;

/// <summary>
/// The map of the classic mission levels, in pages on a strip that scrolls sideways: the selected level's targets and
/// reward, coins on every fifth level once passed, three star gift boxes and the road travelled so far. The start
/// plays the selected level behind the loading panel.
/// </summary>
public sealed partial class PVEPanel : MapPage<PVEPanelData>
{
    public const int LevelsPerPage = 14;

    /// <summary>The levels that the road at the bottom stands for, and those that each of its six legs covers.</summary>
    public const int RoadLevels = 180, LevelsPerLeg = 30, Legs = 6;

    /// <summary>Where the three boxes sit along their bar.</summary>
    public const float ironBoxFillAmount = 0.189f, silverBoxFillAmount = 0.542f, goldBoxFillAmount = 0.921f;

    private const float FadeSeconds = 0.6f, MissionSeconds = 60;

    public required Picture BgImg, WeaponImg, WeaponProcessImg, GiftBoxProcess, ImgProgressValue;
    public required Widget TopRoot, RightRoot, WeaponExistRoot, WeaponNotRoot, PVPGiftBoxRoot, GiftBoxProcessBg, ImgProgressBg, ImgLandmark, ImgEndPoint;
    public required Widget LevelContent, levelPage;
    public required Button HomeBtn, AdObtainCoinBtn, SettingBtn, BtnNext, BtnLast, PlayBtn;
    public required Picture CoinImg;
    public required Label TxtHome, CoinCntText, TitleText, KillCntText, KillHeadCntText, PassTimeText, RewardTitleText;
    public required Label WeaponFragmentText, WeaponNameText, TxtPlay, TxtAccumulated, TotalStarCntText;
    public required ScrollRectExtension LevelSV;
    public required PVELevelButton LevelBtn;
    public required PVEGiftBox IronGiftBox, SilverGiftBox, GoldGiftBox;

    private readonly List<PVELevelButton> levelBtnList = [];
    private int m_CurPage;

    public PVEPanelMediator? mediator { get; private set; }

    public IReadOnlyList<PVELevelButton> LevelButtons => levelBtnList;

    /// <summary>The page of levels shown; setting it slides the strip there.</summary>
    public int CurPage
    {
        get => m_CurPage;
        set
        {
            m_CurPage = Math.Clamp(value, 0, Math.Max(PageCount - 1, 0));
            Tween.To(() => LevelSV.Position, position => LevelSV.Position = position, m_CurPage * PageWidth, PageSeconds)
                .On(LevelSV).Named(TweenId);
        }
    }

    /// <summary>The page that a press of an arrow is heading for, or else the one that the strip shows most of.</summary>
    private int PageInView => Run.Tweens.IsRunningOn(LevelSV) ? m_CurPage
        : Math.Clamp((int)MathF.Round(LevelSV.Position / PageWidth), 0, Math.Max(PageCount - 1, 0));

    public int PageCount => (mediator!.PageData.LevelList.Count + LevelsPerPage - 1) / LevelsPerPage;

    private PVEPageData Page => mediator!.PageData;

    private IEnumerable<PVEGiftBox> GiftBoxes => [IronGiftBox, SilverGiftBox, GoldGiftBox];

    /// <summary>How many of the road's six legs the level has come along: one for every 30 levels.</summary>
    public static int LegsTravelled(int levelId) => Math.Min(levelId / LevelsPerLeg, Legs);

    /// <summary>
    /// How full the box bar is: at each box's place once the round has the stars that open it, and evenly between,
    /// counted within the round.
    /// </summary>
    public static float BoxBarFill(int totalStars, int round, int ironStars, int silverStars, int goldStars)
    {
        var start = round * 90;
        return MarkedBar.Fill(
            totalStars - start, (ironStars - start, ironBoxFillAmount), (silverStars - start, silverBoxFillAmount), (goldStars - start, goldBoxFillAmount));
    }

    /// <summary>Starts the selected level behind the loading panel.</summary>
    public void OnPlayBtnClick()
    {
        var level = Page.CurLevel;
        AudioControl.StopRSMucic();
        // The page plays its own mode, whichever was chosen before it.
        GameInfoProxy.Instance.GameMode = GameMode.Mission;
        if (Run.Preferences.Has(PVPPanel.StartInterstitialKey))
        {
            Run.Panels.Open<InsertAdPanel>();
        }
        else
        {
            Run.Preferences.SetInt(PVPPanel.StartInterstitialKey, 0);
        }

        UIController.LoadPVEScene(level.MapName);
        CommandDispatcher.Instance.Dispatch(CmdEnum.ReduceEquippedWeaponTryUseCnt);
    }

    public void OnLevelBtnClick(int levelId)
    {
        if (levelId != Page.CurLevelId)
        {
            CommandDispatcher.Instance.Dispatch(CmdEnum.PVESwitchLevel, levelId);
        }
    }

    /// <summary>
    /// Collects a passed level's coins, once. A level that the campaign has opened but that was never passed shows its
    /// coins and pays nothing yet.
    /// </summary>
    public void OnRewardCoinClick(int levelId)
    {
        AudioControl.PlayRSSound(ClickSound);
        var level = Page.LevelList[levelId - 1];
        if (!level.CoinDue)
        {
            return;
        }

        GetCoinCallBack(level.CoinCnt);
        CommandDispatcher.Instance.Dispatch(CmdEnum.PVELevelIsReceiveCoin, levelId);
    }

    public void GetCoinCallBack(int addCoinCnt) => CoinGrant.Grant(addCoinCnt);

    /// <summary>Claims a star box: the obtain pop-up grants what it rolls, and the box is saved as opened.</summary>
    public void OnGiftBoxBtnClick(PVEGiftBoxData box)
    {
        if (PVEPanelMediator.GetChapterRewardCarriers(box) is { } carrier)
        {
            ViewInteractionDispacher.Instance.Dispatch(
                ViewInteractionEnum.OpenGiftBoxObtainItemListPopPanel, TkCommonUIData<GiftBoxRewardCarrier>.Create(carrier));
        }

        CommandDispatcher.Instance.Dispatch(CmdEnum.PVEPanelOpenMapGiftBox, box.GiftBoxEnum);
    }

    public void OnSwitchLevel(int lastLevelId, int curLevelId)
    {
        foreach (var id in (ReadOnlySpan<int>)[lastLevelId, curLevelId])
        {
            levelBtnList.ElementAtOrDefault(id - 1)?.RelashUI(curLevelId, Page.MaxUnLockLevelId);
        }

        ShowTargets();
        ShowReward();
        ShowRoad();
    }

    public void OnPVELevelModified(int levelId)
    {
        TotalStarCntText.Text = $"{Page.TotalStarCnt}";
        levelBtnList.ElementAtOrDefault(levelId - 1)?.RelashUI(Page.CurLevelId, Page.MaxUnLockLevelId);
        ShowTargets();
        ShowReward();
        ShowBoxes();
    }

    public void ReflashGiftBox(GiftBoxEnum box) =>
        GiftBoxes.FirstOrDefault(widget => widget.boxData?.GiftBoxEnum == box)?.ReflashGiftBoxUI(Page.TotalStarCnt);

    /// <summary>One page on from the one in view, wherever a drag or the wheel left the strip.</summary>
    public void NextPage() => CurPage = PageInView + 1;

    public void LastPage() => CurPage = PageInView - 1;
}
