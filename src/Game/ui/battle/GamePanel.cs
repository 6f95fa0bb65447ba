using ZelSDK;

namespace Dumari;

/// <summary>
/// The battle HUD of every mode. It turns the player's hands into battle commands and shows what the battle reports,
/// by notification through its mediator or by direct call through <see cref="GamePanelExpan"/>. Each subject is an
/// element on its own widgets (<see cref="HudWeapons"/>, <see cref="HudControls"/>, <see cref="HudRadar"/>,
/// <see cref="HudMarkers"/>, <see cref="HudTips"/>, <see cref="HudRevive"/>, <see cref="HudTrial"/>,
/// <see cref="HudZombie"/>); the partial files beside this one keep the calls into them, and what the panel shows itself.
/// </summary>
public sealed partial class GamePanel : Panel, GamePanelExpan
{
    public const string weaponPath = "WeaponUI/";

    private const string CountDownSound = "CountDown";
    private const float BannerSeconds = 0.6f;
    private const int TargetKillsPerMinute = 15;

    public GamePanelMediator? gamePanelMediator;
    public GamePageData gamePageData = new();

    /// <summary>Canvas units per screen pixel, across; worked out at each reading, since the window may be resized mid-match.</summary>
    public float m_XProportion => Proportions(Run.Canvas.ReferenceSize, Run.Input.ScreenSize).X;

    /// <summary>Canvas units per screen pixel, up.</summary>
    public float m_YProportion => Proportions(Run.Canvas.ReferenceSize, Run.Input.ScreenSize).Y;

    public GamePanelData? mPrivateData;

    /// <summary>Opened ahead of its match: nothing of it shows until the scene that the match is in has come.</summary>
    private bool m_AwaitsMatch;

    /// <summary>Places what the HUD pins to the world once the frame has posed the view and the bodies.</summary>
    private Routine? m_FollowingWorld;

    public required Widget GameUI;
    public required Widget ImgLevelInformationPve;
    public required Label TxtTimePve;
    public required Label TxtPveKillNum;
    public required Widget ImgLevelInformationPvp;
    public required Label TxtTimePvp;
    public required Label TxtBlueKillNum;
    public required Label TxtRedKillNum;
    public required Label TxtPolice;
    public required Label TxtBandit;
    public required Widget ImgL;
    public required Widget ImgR;
    public required Widget ImgT;
    public required Widget ImgZ;
    public required Widget ImgP;
    public required Widget ImgPk;
    public required Widget ImgHk;
    public required Label TxtTargetKill;
    public required Widget ImgHelmetBg;
    public required Widget ImgShoesBg;
    public required Widget Win;
    public required Widget Lost;
    public required Widget OverScore;
    public required Label TxtOverPScore;
    public required Label TxtOverP;
    public required Label TxtOverTScore;
    public required Label TxtOverT;
    public required Widget ZombieWin;
    public required Widget SoliderWin;
    public required Label TxtPVPCountDown;
    public required Widget ImgPVPCountDown;

    public GamePanelData Data => mPrivateData ??= new GamePanelData();

    internal static GameMode ChosenMode => GameInfoProxy.Instance.GameMode;

    internal static GameMode MatchMode => GameManager.Instance.CurGameMode;

    /// <summary>Canvas units per pixel: the canvas matches the screen's height when it is wider than 16:9, else its width.</summary>
    public static (float X, float Y) Proportions(Vector2 reference, Vector2 screen)
    {
        var (rw, rh, sw, sh) = (reference.X, reference.Y, screen.X, screen.Y);
        return sw / sh > rw / rh ? (rh * sw / sh / sw, rh / sh) : (rw / sw, rw * sh / sw / sh);
    }

    public void RefreshRedScore(int score) => TxtRedKillNum.Text = $"{score}";

    public void RefreshBlueScore(int score) => TxtBlueKillNum.Text = $"{score}";

    public void RefreshPveKillNum(string num) => TxtPveKillNum.Text = num;

    public void RefreshGameTime(int time)
    {
        var shown = Tools.NumToTime(time);
        TxtTimePve.Text = shown;
        TxtTimePvp.Text = shown;
    }

    public void ClosePanel() => Close();

    /// <summary>
    /// The person stands in the top corner of the player's own score: the blue one, but for a player of the red camp
    /// in the matches of two camps. In a zombie match it marks the humans, in blue.
    /// </summary>
    private void MarkPlayersScore(bool onRed)
    {
        if ((onRed ? TxtRedKillNum : TxtBlueKillNum).Parent is not { } score || ImgP.Parent == score)
        {
            return;
        }

        ImgP.Owner.SetParent(score.Owner, keepWorldPose: false);
        var corner = onRed ? Anchor.TopRight : Anchor.TopLeft;
        var margin = ImgP.Margin;
        var inset = Math.Max(margin.Left, margin.Right);
        (ImgP.Anchors, ImgP.Alignment) = (new Area(corner, corner), corner);
        ImgP.Margin = onRed ? margin with { Left = 0, Right = inset } : margin with { Left = inset, Right = 0 };
    }

    private static void Caption(Label label, LanguageKey key)
    {
        label.Source = () => Language.GetLanguage(key);
        label.Text = label.Source();
    }

    public void WhetherPveSetUi(bool isPve)
    {
        ImgLevelInformationPve.Active = isPve;
        ImgHelmetBg.Active = isPve;
        ImgShoesBg.Active = isPve;
        ImgLevelInformationPvp.Active = !isPve;
        if (!isPve)
        {
            var camp = GameInfoProxy.Instance.PVPInfo.PlayerInfo.Camp;
            ImgL.Active = camp == PVPCamp.BLUE;
            ImgR.Active = camp == PVPCamp.RED;
            MarkPlayersScore(GameManager.HasCamps(MatchMode) && camp == PVPCamp.RED);
        }

        switch (MatchMode)
        {
            case GameMode.Zombie:
                TxtTimePvp.Offset = Vector2.Zero;
                ZombieCorner.ZombieAtkUp.Active = true;
                (ImgT.Active, ImgZ.Active, ImgL.Active, ImgR.Active) = (false, true, true, false);
                break;
            case GameMode.Personal:
                // Whatever side was picked, the left box counts the player's kills and the right the most of anybody's.
                (ImgP.Active, ImgT.Active, ImgPk.Active, ImgHk.Active, ImgL.Active, ImgR.Active) = (false, false, true, true, true, false);
                break;
        }

        var camps = !GameManager.EachForHimself(MatchMode);
        Caption(TxtPolice, camps ? LanguageKey.Police : LanguageKey.Kills);
        Caption(TxtBandit, camps ? LanguageKey.Terrorist : LanguageKey.MaximumKills);

        // The score that ends a match of two camps; a free-for-all and a zombie match end by the clock alone.
        TxtTargetKill.Active = GameManager.HasCamps(MatchMode);
        TxtTargetKill.Text = $"{PVPInfoModel.PvpGameMin * TargetKillsPerMinute}";
        if (isPve)
        {
            OfferModeTip();
        }
    }

    public void PVPStartCountDown(int num)
    {
        var layer = TxtPVPCountDown.Parent ?? TxtPVPCountDown;
        if (num > 0)
        {
            GameUI.Active = false;
            // Not while the view over the map is up: it keeps every core at work, where the player's own leaves them room.
            if (GameManager.Instance.PvpCamera is null)
            {
                PrepareForMatch();
            }

            layer.Active = true;
            ImgPVPCountDown.Active = false;
            ImgPVPCountDown.Active = true;
            ImgPVPCountDown.ScaleFrom(1.6f, 0.35f).Eased(Ease.OutBack);
            TxtPVPCountDown.Text = $"{num}";
            if (num <= 4)
            {
                GameAudioControl.PlaySound(CountDownSound);
            }
        }
        else
        {
            GameUI.Active = true;
            layer.Active = false;
            GameAudioControl.PlaySound(CountDownSound);
        }
    }

    /// <summary>
    /// Paints what the match shows while the count still runs, so that neither the frame that the match begins in, with
    /// the weapon choice that may open then, nor the first hit stalls.
    /// </summary>
    private void PrepareForMatch()
    {
        Run.Canvas.Prepare(GameUI);
        Run.Canvas.Prepare(ImgHit);
        // Which of the weapon choice's parts show depends on the weapons that it draws.
        Run.Canvas.Prepare(ImgSwitchWeapon.Widget, withHiddenParts: true);
        // And the icons of every weapon that the match may show, at the size of each picture that shows them.
        ExpectWeaponIcons();
        Run.Canvas.Prepare(Tips.ImgKillTipsColumn, withHiddenParts: true);
        // And every second of the clock, so that its ticking paints nothing.
        var clock = ImgLevelInformationPvp.Active ? TxtTimePvp : TxtTimePve;
        Run.Canvas.PaintAhead(clock, Enumerable.Range(0, GameManager.Instance.GameTime + 1).Reverse().Select(Tools.NumToTime));
    }

    private void ExpectWeaponIcons()
    {
        var data = gamePageData;
        var carried = data.WeaponList.Select(weapon => weapon.Name).Concat(WeaponCorner.EquippedNames());
        var icons = carried.Distinct().Select(name => weaponPath + name).ToList();
        WeaponCorner.ExpectIcons(icons);
        Tips.ImgKillTipsColumn.Child<Picture>("ImgWeaponIcon").Expect(icons);
        var offered = new[] { data.UnLockAutomaticList, data.LockAutomaticList, data.UnLockSniperList, data.LockSniperList, data.UnLockPistolList, data.LockPistolList }
            .SelectMany(weapons => weapons).Select(weapon => weapon.Name)
            // The offers leave out what is equipped, which comes back to them once another weapon is chosen.
            .Concat(WeaponCorner.EquippedNames()).Distinct().Select(name => weaponPath + name).ToList();
        foreach (var card in ImgSwitchWeapon.ReviveCards)
        {
            card.ImgIcon.Expect(offered);
        }
    }

    public void WinTip(bool isWin)
    {
        SDKMgr.Instance.ShowBanner("");
        var mode = MatchMode;
        if (mode == GameMode.Zombie)
        {
            SoliderWin.Active = isWin;
            ZombieWin.Active = !isWin;
        }
        else if (mode != GameMode.Personal)
        {
            ShowScoreBanner(isWin);
        }

        CloseWindowsAtTheEnd();
        GameUI.Active = false;
        SDKMgr.Instance.ShowBanner("");
        UIUtil.HideBanner2();
    }

    public void GameOver()
    {
        Close();
        SDKMgr.Instance.ShowInterstitial("X4Settlement", OpenRewardMultiplier, true, 1);
    }

    protected override void OnInitialise(PanelData? data)
    {
        mPrivateData = Keep<GamePanelData>(data);
        SDKMgr.Instance.HideBanner();
        gamePageData = new GamePageData();
        gamePanelMediator = new GamePanelMediator(this);
        gamePanelMediator.InitChangeWeaponList();
        Sticks.Wire();
        WireControls();
        WireWindows();
        BtnOpenTestWeapon.Active = false;
        var mode = ChosenMode;
        BtnGrenade.Active = mode != GameMode.MountainSniper;
        if (mode is GameMode.Knife or GameMode.Sniper or GameMode.Annihilate)
        {
            (WeaponCorner.BtnAutomatic.Active, WeaponCorner.BtnBlasting.Active, WeaponCorner.BtnSniper.Active, WeaponCorner.BtnPistol.Active) = (false, false, false, false);
            BtnChangeWeapon.CanvasPosition = WeaponCorner.ImgShopPos.CanvasPosition;
        }

        SDKMgr.Instance.LevelStarted(MixPVEProxy.Instance.GetCurSelectedLevel().LeveId);
        SDKMgr.EventDesign(HomePanel.isPVP ? "Team" : "Mission");
    }

    protected override void OnShow()
    {
        if (gamePanelMediator is { } mediator && !ZelApplicationBasse.Instance.HasMediator(GamePanelMediator.NAME))
        {
            ZelApplicationBasse.Instance.RegisterMediator(mediator);
        }

        AudioControl.StopRSMucic();
        ImgHeadShoot.Active = false;
        After(Wait.RealSeconds(0.02f), RefreshInformation);
        var sniper = ChosenMode == GameMode.MountainSniper;
        SldAimFov.Active = sniper;
        BtnAim.Active = sniper;
        MarkMissingAds();
        // Opened in the frame before its match comes in, it would show an empty clock and empty slots over the scene
        // that is leaving.
        m_AwaitsMatch = Run.Scenes.Loading is { Held: false };
        Widget.Opacity = m_AwaitsMatch ? 0 : 1;
    }

    /// <summary>Whatever comes after the HUD needs the cursor, and nothing may stay held for the next match.</summary>
    protected override void OnHide()
    {
        m_Controls.Release();
        Run.Input.CursorCaptured = false;
    }

    protected override void OnClose()
    {
        if (ZelApplicationBasse.Instance.HasMediator(GamePanelMediator.NAME))
        {
            ZelApplicationBasse.Instance.RemoveMediator(GamePanelMediator.NAME);
        }
    }

    protected override void OnUpdate()
    {
        // Enter starts with the weapon chosen; Esc starts all the same, with the weapon in hand.
        if (ImgSwitchWeapon.Owner.IsActive && !Run.Input.IsHeld(Skirmish.Engine.Input.Key.Alt) && Run.Input.TakePress(Skirmish.Engine.Input.Key.Escape))
        {
            HideSwitchWeaponPanle();
        }

        if (!GameManager.Instance.IsGameStart)
        {
            return;
        }

        Sticks.TouchUpdate();
        RefreshWeaponLowered();
        m_Controls.Update();
        Tips.RefreshKills();
        FadeHitFlash();
        if (m_FollowingWorld is not { IsRunning: true })
        {
            m_FollowingWorld = StartRoutine(FollowTheWorld());
        }

        StarNarrow();
        Tips.RefreshNotices();
        RefreshFovSld();
    }

    /// <summary>
    /// The radar, the markers, the bars over bots and the warnings follow what they point at where this frame leaves it:
    /// the view turns and walks in the updates and late updates, and the bodies are posed by their animations after the
    /// updates, so that placed any sooner they would be drawn where the frame before left everything.
    /// </summary>
    private IEnumerator<Wait> FollowTheWorld()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (GameManager.Instance.IsGameStart)
            {
                RadarUpdate();
                WorldMarks.RefreshGrenadeTip();
                WorldMarks.RefreshHitTip();
                WorldMarks.RefreshPveSniperTip();
                WorldMarks.RefreshNpcHp();
            }
        }
    }

    protected override void OnLateUpdate()
    {
        if (m_AwaitsMatch && Run.Scenes.Loading is null)
        {
            m_AwaitsMatch = false;
            Widget.Opacity = 1;
        }

        m_Controls.FollowCursor();
    }

    private static void OpenRewardMultiplier() => Run.Panels.Open<ADX5RewardPanel>(CanvasLayer.Common);

    private void ShowScoreBanner(bool isWin)
    {
        Win.Active = isWin;
        Lost.Active = !isWin;
        OverScore.Active = true;
        TxtOverPScore.Text = TxtBlueKillNum.Text;
        TxtOverTScore.Text = TxtRedKillNum.Text;
        TxtOverP.Text = Language.GetLanguage(LanguageKey.Police);
        TxtOverT.Text = Language.GetLanguage(LanguageKey.Terrorist);
        var (left, right, middle) = (OverChild(0), OverChild(1), OverChild(2));
        var half = Run.Input.ScreenSize.X / 2;
        Win.ScaleFrom(0, BannerSeconds);
        Lost.ScaleFrom(0, BannerSeconds);
        middle.ScaleFrom(0, BannerSeconds);
        left.SlideFrom(left.Offset - new Vector2(half, 0), BannerSeconds);
        right.SlideFrom(right.Offset + new Vector2(half, 0), BannerSeconds);
    }

    private Widget OverChild(int index) => OverScore.Owner.Children[index].Get<Widget>();

    /// <summary>
    /// Whatever stopped the match for a choice goes when the match ends, and so does the stop: the results come
    /// two seconds of match time later, which a stopped clock would never reach. The weapon choice of a revive goes
    /// too: there is no more match to choose for, and it would stand over the end's banner. So does the offer made on a
    /// return to the game, which serves the match: left up, it would stand over the results' ad and their multiplier.
    /// </summary>
    private void CloseWindowsAtTheEnd()
    {
        Run.Panels.Close<SettingPanel>();
        Run.Panels.Close<BackHomeADPanel>();
        Run.Panels.Close<GuidePanel>();
        Run.Panels.Close<GameStorePanel>();
        ImgSwitchWeapon.Active = false;
        CloseStoppingWindows();
    }
}
