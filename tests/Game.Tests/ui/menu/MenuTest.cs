using Skirmish.Engine.Input;
using Skirmish.Harness;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>A run that has come up to the home screen as a player's would, the first-launch choosers answered before.</summary>
public abstract class MenuTest : GameTest
{
    /// <summary>The way home from each results screen, whichever of them the mode ends on.</summary>
    private static readonly string[] HomeWard =
    [
        "BtnCloseTest", "ADX5RewardPanel/BtnNoThanks", "PVPSettleMentPanel/BtnNext", "ZombieSettleMentPanel/BtnNext",
        "SettlementPanel/BtnCancel",
    ];

    protected static PlayerModel Player => PlayerModelProxy.Player;

    /// <summary>Launches into the menu's scene and waits until the home screen can be used.</summary>
    protected void ToHome(bool firstRun = false, bool signedIn = true)
    {
        if (Run.Scenes.Find("GameController") is null)
        {
            Boot();
        }

        Run.Preferences.SetFlag(ZelSDK.Ad.AdMgr.ChooseLanguage, true);
        Run.Preferences.SetFlag(ZelSDK.Ad.AdMgr.ChooseCY, true);
        if (!firstRun)
        {
            Run.Preferences.SetInt(HomePanel.FirstPlayMode, 1);
            Run.Preferences.SetString(HomePanel.FirstDaily, "");
            // Signed in today already, so that no sign-in covers the screen.
            if (signedIn)
            {
                Player.DailyRewardLastSignDate = DateTimeUtil.TodayTimeStamp;
            }
        }

        Run.Scenes.Load(UIController.UIScene);
        Until(() => IsShown<HomePanel>() && IsShown<TopPanel>() && PanelOf<HomePanel>().UI.Active, withinSeconds: 40);
        Seconds(1);
    }

    /// <summary>Starts the mode from the match entry, as a player does, and waits until its match has begun.</summary>
    protected void StartFromMatchEntry(GameMode mode)
    {
        PickFromMatchEntry(mode);
        Until(() =>
        {
            SkipAd();
            return Run.Panels.Find<Dumari.GamePanel>() is { IsShown: true } && GameManager.Instance.IsGameStart && FPSPlayer.Instance is not null;
        });
    }

    /// <summary>Picks the mode and a side from the match entry, as a player does, which sets its match loading.</summary>
    protected void PickFromMatchEntry(GameMode mode)
    {
        Answer("OffLineRewardPanel/BtnCancel");
        Click("PVPBtn");
        Seconds(1);
        PanelOf<GameModePanel>().OpenGameMode((int)mode);
        Seconds(1);
        Click("GameModePanel/BtnStart");
        Seconds(1);
        Answer("CampSelectPanel/BtnStart");
    }

    /// <summary>The home screen with nothing over it, so that the campsite's tags and coins can be pressed.</summary>
    protected void ToCamp()
    {
        ToHome();
        Seconds(1);
        Run.Panels.Find<DailyRewardPanel>()?.Close();
        Run.Panels.Find<OffLineRewardPanel>()?.Close();
        Frames(2);
    }

    /// <summary>
    /// Opens the arsenal and has every weapon of every tab but the props' selected in turn, each looked at two frames
    /// later, then closes it.
    /// </summary>
    protected void OverEveryArsenalWeapon(Action<WeaponPanel, WeaponItemData> look)
    {
        var arsenal = Run.Panels.Open<WeaponPanel>();
        Seconds(1.5f);
        foreach (var type in arsenal.mediator!.PageData.WeaponTypeList)
        {
            arsenal.SwitchSelectWeaponType(type);
            foreach (var item in type.WeaponItemList.Where(item => item.WeaponType != WeaponType.Prop))
            {
                arsenal.SwitchSelectWeapon(item);
                Frames(2);
                look(arsenal, item);
            }
        }
    }

    /// <summary>Starts the mode from the match entry, as a player does, and answers the offers that open with it.</summary>
    protected void PlayFromMatchEntry(GameMode mode)
    {
        StartFromMatchEntry(mode);
        Seconds(1);
        foreach (var window in (string[])["BtnCloseTest", "BtnCloseAmmo", "ImgSwitchWeapon/BtnStart"])
        {
            Answer(window);
        }

        Assert.True(Run.Input.CursorCaptured);
    }

    /// <summary>Presses the button where it is on screen, and gives its window a second.</summary>
    protected void Answer(string button)
    {
        if (CanClick(button))
        {
            Click(button);
            Seconds(1);
        }
    }

    /// <summary>From a match's results to the home screen as a player goes, past its ads and the rating question.</summary>
    protected void HomeFromResults() => Until(() =>
    {
        SkipAd();
        Run.Panels.Close<RatePanel>();
        if (HomeWard.FirstOrDefault(CanClick) is { } button)
        {
            Click(button);
            Seconds(1);
        }

        return IsShown<HomePanel>() && PanelOf<HomePanel>().UI.Active && Run.Scenes.Loading is null;
    }, withinSeconds: 60);

    /// <summary>Closes every window but the home screen, the newest first, and opens it anew where it went too.</summary>
    protected static void CloseToHome()
    {
        foreach (var open in Run.Panels.All.Where(open => open is not (HomePanel or TopPanel)).Reverse().ToArray())
        {
            open.Close();
        }

        if (!IsShown<HomePanel>() || !IsShown<TopPanel>())
        {
            Run.Panels.CloseAll();
            UIController.OpenHome();
        }
    }

    /// <summary>
    /// Back to the home screen alone, with any full-screen ad closed and the clock going; with
    /// <paramref name="relaunch"/> a press that left for a match or quit is followed by a fresh launch on the same save.
    /// </summary>
    protected void Mop(HashSet<Panel> standing, bool relaunch = false)
    {
        // A full-screen ad that a press asked for comes on screen a frame or two later.
        for (var frame = 0; frame < 5 || (StandIns.Ads.Showing is not null && frame < FramesPerSecond); frame++)
        {
            if (StandIns.Ads.Showing is { IsPlaying: true })
            {
                Tap(Key.Escape);
            }

            Frames();
        }

        foreach (var panel in Run.Panels.All.Where(panel => !standing.Contains(panel)).Reverse())
        {
            panel.Close();
        }

        Frames(2);
        // Some throw where they are out of their place, as the loading panel with no scene to load does.
        TakeFaults();
        var away = Run.Scenes.ActiveName != UIController.HomeScene || Run.Scenes.Loading is not null || Run.QuitRequested;
        if (relaunch && away)
        {
            Restart();
            ToHome();
        }

        if (!IsShown<HomePanel>() || !IsShown<TopPanel>())
        {
            Run.Panels.CloseAll();
            UIController.OpenHome();
            Frames(2);
        }

        Run.Clock.Scale = 1;
    }

    /// <summary>Closes a stand-in full-screen ad that is playing, as a player's Esc does.</summary>
    protected void SkipAd()
    {
        if (StandIns.Ads.Showing is { IsPlaying: true })
        {
            Tap(Key.Escape);
        }
    }

    /// <summary>The home screen as it stood, the ads and windows of the last round gone.</summary>
    protected void Recover()
    {
        TakeFaults();
        for (var frame = 0; frame < 600 && StandIns.Ads.Showing is { IsPlaying: true }; frame++)
        {
            Tap(Key.Escape);
        }

        // A press that left for a match or quit is followed by a fresh launch on the same save.
        if (Run.QuitRequested || Run.Scenes.Loading is not null || Run.Scenes.ActiveName != UIController.HomeScene)
        {
            Restart();
            ToHome();
        }

        var home = IsShown<HomePanel>() && IsShown<TopPanel>();
        foreach (var panel in Run.Panels.All.Where(panel => panel is not (HomePanel or TopPanel) || !home).Reverse().ToArray())
        {
            panel.Close();
        }

        if (!home)
        {
            ToHome();
        }

        Frames(2);
        TakeFaults();
    }

    /// <summary>Comes up to the home screen, the daily reward and the offline reward that may greet it closed.</summary>
    protected void ToClearHome()
    {
        ToHome();
        Run.Panels.Find<DailyRewardPanel>()?.Close();
        Run.Panels.Find<OffLineRewardPanel>()?.Close();
        Frames(2);
    }

    /// <summary>Goes home from a match through the pause menu, past the ad on the way.</summary>
    protected void LeaveForHome()
    {
        var level = GameManager.Instance.CurGameMode is GameMode.Mission or GameMode.MountainSniper;
        GameManager.Instance.GamePause();
        Seconds(1);
        Click(level ? "PVEHomeBtn" : "PVPHomeBtn");
        Until(() =>
        {
            SkipAd();
            return IsShown<HomePanel>();
        });
        Seconds(2);
    }

    /// <summary>Opens the arsenal on the first rifle the player owns, chosen.</summary>
    protected (WeaponPanel Panel, WeaponItemData Item) ArsenalOnFirstRifle()
    {
        var panel = Run.Panels.Open<WeaponPanel>();
        Seconds(1.5f);
        var item = panel.mediator!.PageData.TypeOf(WeaponType.Assault)!.WeaponItemList.First(item => item.UnLocked);
        panel.SwitchSelectWeapon(item);
        Seconds(0.5f);
        return (panel, item);
    }

    /// <summary>
    /// Stands a match down, before each frame, for a walk through its windows that takes longer than a life: the player
    /// cannot be hurt and the bots are out of it, so nothing of the match ends it, turns the player or takes his kill.
    /// </summary>
    protected static void StandMatchDown()
    {
        if (FPSPlayer.Instance is not { } player || GameManager.Instance.NpcManager is not { } manager)
        {
            return;
        }

        player.InvincibleTime = 10;
        foreach (var bot in manager.NpcList)
        {
            bot.Owner.Active = false;
        }
    }
}
