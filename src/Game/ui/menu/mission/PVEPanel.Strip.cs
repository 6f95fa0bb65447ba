namespace Korvel;

// The strip of levels, the selected level's panel on the right, and the two bars below.
public sealed partial class PVEPanel
{
    /// <summary>The width of a page of levels, in canvas units: the strip moves by it for each page.</summary>
    public const float PageWidth = 792;

    private const float PageSeconds = 0.4f, BackdropSeconds = 0.3f, BackdropTravel = 40000;

    private const string BackdropTweenId = nameof(PVEPanel) + "Backdrop";

    private float levelSVContentWidth;

    protected override void Initialise()
    {
        mediator = new PVEPanelMediator(this);
        mediator.Register();
        LevelSV.Scrolled += ScrollBackdrop;
        LevelSV.Scrolled += () => RefreshArrows(LevelSV, BtnLast, BtnNext);
        LevelSV.onStopMove += StopPastFrontier;
        LevelSV.onEndDrag += StopPastFrontier;
        LevelSV.onStopMove += FollowStrip;
        LevelSV.onEndDrag += FollowStrip;
        Bind(PlayBtn, OnPlayBtnClick);
        BindHome(HomeBtn);
        BindCoinAd(AdObtainCoinBtn, CoinImg, CoinCntText);

        BindSettings(SettingBtn);
        Bind(BtnNext, NextPage);
        Bind(BtnLast, LastPage);
        TxtHome.Text = Text(LanguageKey.Home);
        TxtPlay.Text = Text(LanguageKey.Play);
        TxtAccumulated.Text = Text(LanguageKey.Accumulated);
        if (Text(LanguageKey.PassInSeconds) is var seconds && seconds.Contains("{0}"))
        {
            PassTimeText.Text = seconds.Replace("{0}", $"{MissionSeconds}");
        }

        TitleText.Text = Language.Labelled(LanguageKey.Requirements);
        RewardTitleText.Text = Language.Labelled(LanguageKey.Reward);
    }

    protected override void OnOpen(PanelData? data)
    {
        BuildStrip();
        ShowTargets();
        ShowReward();
        ShowBoxes();
        CoinCntText.Text = $"{Page.CurCoinCnt}";
        BgImg.TileOffset = Vector2.Zero;
        MapPanel.CurMapUIPanel = this;
        ShowRoad();
    }

    protected override void OnShow() => BgImg.FadeIn(FadeSeconds).Named(TweenId);

    protected override void OnHide()
    {
        base.OnHide();
        Run.Tweens.Kill(BackdropTweenId);
    }

    protected override void OnClose() => mediator?.Remove();

    protected override void OnUpdate() => KeepBannerRoom(BgImg);

    /// <summary>One button a level, fourteen to a page, the page of the highest unlocked level shown.</summary>
    private void BuildStrip()
    {
        mediator!.ChangCurrentLevelToMaxUnLockLevel();
        foreach (var button in levelBtnList)
        {
            button.Owner.Destroy();
        }

        foreach (var page in LevelContent.Owner.Children.Where(page => page.IsAlive && page != levelPage.Owner).ToList())
        {
            page.Destroy();
        }

        levelBtnList.Clear();
        levelSVContentWidth = LevelContent.Padding.Left + LevelContent.Padding.Right;
        var current = levelPage.Clone(LevelContent);
        foreach (var level in Page.LevelList)
        {
            if (current.Owner.Children.Count >= LevelsPerPage)
            {
                current = levelPage.Clone(LevelContent);
            }

            var button = LevelBtn.Clone(current);
            levelBtnList.Add(button);
            button.Init(this, level, Page.CurLevelId, Page.MaxUnLockLevelId);
            levelSVContentWidth += PageWidth / (LevelsPerPage / 2);
        }

        m_CurPage = Math.Clamp((Page.MaxUnLockLevelId - 1) / LevelsPerPage, 0, Math.Max(PageCount - 1, 0));
        LevelSV.Position = m_CurPage * PageWidth;
        RefreshArrows(LevelSV, BtnLast, BtnNext);
    }

    private void ShowTargets()
    {
        var level = Page.CurLevel;
        KillCntText.Text = Language.Labelled(LanguageKey.Kills, level.EnemyNum);
        // The head shots that light the results' star, so that the card asks for no more than they need.
        KillHeadCntText.Text = Language.Labelled(LanguageKey.Headshots, SettlementPanelMediator.HeadShotTarget(level.EnemyNum));
    }

    /// <summary>The weapon whose fragments a first clear brings, or nothing once every such weapon is owned.</summary>
    private void ShowReward()
    {
        var weapon = PVEPanelMediator.GetFragmentWeapon();
        WeaponExistRoot.Active = weapon is not null;
        WeaponNotRoot.Active = weapon is null;
        if (weapon is null)
        {
            return;
        }

        WeaponFragmentText.Text = $"<color=#FFFFFF>{weapon.CurFragment}</color>/{weapon.FragmentsNumber}";
        WeaponProcessImg.Fill = (float)weapon.CurFragment / weapon.FragmentsNumber;
        WeaponImg.Show(ResourceConstPath.WeaponSpriteBasePath + weapon.WeaponNameEnum);
        WeaponNameText.Text = EconomyUI.WeaponName(weapon.WeaponNameEnum);
    }

    private void ShowBoxes()
    {
        TotalStarCntText.Text = $"{Page.TotalStarCnt}";
        IronGiftBox.Init(this, Page.IronBox, Page.TotalStarCnt);
        SilverGiftBox.Init(this, Page.SilverBox, Page.TotalStarCnt);
        GoldGiftBox.Init(this, Page.GoldBox, Page.TotalStarCnt);
        if (Page is { IronBox: { } iron, SilverBox: { } silver, GoldBox: { } gold })
        {
            GiftBoxProcess.Fill = BoxBarFill(Page.TotalStarCnt, Page.GiftBoxObtainRound, iron.OpenStarCnt, silver.OpenStarCnt, gold.OpenStarCnt);
        }
    }

    /// <summary>The road along the bottom: filled to the selected level, its marker a sixth further for every 30 levels.</summary>
    private void ShowRoad()
    {
        ImgProgressValue.Fill = (float)Page.CurLevelId / RoadLevels;
        var length = ImgEndPoint.CanvasPosition.X - ImgProgressBg.CanvasPosition.X;
        ImgLandmark.Offset = ImgLandmark.Offset with { X = length * LegsTravelled(Page.CurLevelId) / Legs };
    }

    /// <summary>The backdrop drifts with the strip, a little way.</summary>
    private void ScrollBackdrop()
    {
        var x = LevelSV.Share * levelSVContentWidth / BackdropTravel;
        Run.Tweens.Kill(BackdropTweenId);
        BgImg.TileOffsetTo(new Vector2(x, 0), BackdropSeconds).Named(BackdropTweenId);
        BgImg.TileOffset = new Vector2(x, 0);
    }

    /// <summary>The page shown is the one that the strip was dragged to or stopped at.</summary>
    private void FollowStrip() => m_CurPage = PageInView;

    /// <summary>A fling may not carry the strip past the page of the highest unlocked level.</summary>
    private void StopPastFrontier()
    {
        var limit = MathF.Max(PageWidth * ((Page.MaxUnLockLevelId - 1) / LevelsPerPage), LevelSV.Size.X / 2);
        if (LevelSV.Position > limit)
        {
            LevelSV.Stop();
        }
    }
}
