/*
 * Two theories share one route: ToNothing empties the game's state and goes to the home screen,
 * then a single screen or one mode's results is brought up, and Nothing.Faults inspects what is
 * there. An empty list passes; otherwise its entries, one to a line, become the failure message.
 * The screen names from Screens double as the keys that Open switches on, so the two have to
 * change together. The results theory skips Open and fills in the match records itself before it
 * opens the reward panel.
 */
namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// The menu's screens on a save with nothing in it: no coin, no consumable, no level played, nothing due today, and
/// the results of a match of each kind in which the player did nothing.
/// </summary>
public sealed class NothingToShowTests : MenuTest
{
    /// <summary>Each screen and the way a player opens it from the home screen.</summary>
    public static TheoryData<string> Screens() =>
    [
        nameof(HomePanel), nameof(MixPVEPanel), nameof(PVEPanel), nameof(PVPPanel), nameof(ZombiePanel),
        nameof(MountainSnipePanel), $"{nameof(WeaponPanel)}{WeaponType.Pistol}", $"{nameof(WeaponPanel)}{WeaponType.Assault}",
        $"{nameof(WeaponPanel)}{WeaponType.Sniper}", $"{nameof(WeaponPanel)}{WeaponType.RPG}", $"{nameof(WeaponPanel)}{WeaponType.Prop}",
        $"{nameof(WeaponPanel)}{WeaponType.Knife}", nameof(LotteryPanel), nameof(DailyRewardPanel), nameof(WatchADRewardPanel),
        nameof(PlayerInfoPanel), nameof(BuildingPanel), nameof(SettingPanel),
    ];

    /// <summary>
    /// Taken from the enum itself, so a mode added to GameMode gets its own results case without an
    /// edit here.
    /// </summary>
    public static TheoryData<GameMode> Modes() => [.. Enum.GetValues<GameMode>()];

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_screen_on_a_save_with_nothing_shows_a_word_a_figure_or_a_greyed_button(string screen)
    {
        ToNothing();
        Open(screen);
        var faults = Nothing.Faults(screen).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_results_of_a_match_in_which_the_player_did_nothing_show_a_figure_in_every_place(GameMode mode)
    {
        ToNothing();
        // Modes other than Zombie, Mission included, go through the PVP command here. The mode
        // under test is assigned after the dispatch, so it stands whatever the command leaves
        // behind.
        CommandDispatcher.Instance.Dispatch(mode == GameMode.Zombie ? CmdEnum.GameInfoGameModeToZombieAndCreateZombie : CmdEnum.GameInfoGameModeToPVPAndCreatePVP);
        GameManager.Instance.CurGameMode = GameInfoProxy.Instance.GameMode = mode;
        // Both the PVE and the PVP records are zeroed whatever the mode, so neither needs a
        // branch.
        var pve = GameInfoProxy.Instance.PVEInfo;
        (pve.CurrentLevelId, pve.KillNumber, pve.HeadKillNumber, pve.ClearanceTime, pve.IsClearance) = (1, 0, 0, 0, false);
        var info = GameInfoProxy.Instance.PVPInfo;
        (info.PlayerInfo.KillNumber, info.PlayerInfo.DieNumber, info.PlayerInfo.HeadKillNumber, info.PlayerInfo.IsWin) = (0, 0, 0, false);
        Run.Panels.CloseAll();
        Run.Panels.Open<ADX5RewardPanel>();
        Seconds(1);
        // The rating panel may or may not have come up after the first second, hence the
        // null-conditional close; nine more seconds then pass before the check.
        Run.Panels.Find<RatePanel>()?.Close();
        Seconds(9);
        var faults = Nothing.Faults($"the {mode} results").ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The home screen on a save with nothing: no coin, no grenade, medkit, helmet or boots, today's sign-in and every
    /// supply taken, no draw made.
    /// </summary>
    private void ToNothing()
    {
        // The values are emptied between Boot and ToHome, so the home screen is reached with the
        // zeros already in place.
        Boot();
        Player.CurCoin = 0;
        foreach (var prop in WeaponProxy.Instance.WeaponList.Where(weapon => weapon.WeaponType == WeaponType.Prop))
        {
            prop.ObtainCount = 0;
        }

        foreach (var supply in WatchADRewardBoxModelProxy.Instance.RewardList)
        {
            supply.CurDayEnableObtainCnt = 0;
        }

        Player.AdRewardLastObtainTime = DateTimeUtil.NowTimeStamp - 60;
        ToHome();
        Answer("OffLineRewardPanel/BtnCancel");
    }

    /// <summary>
    /// Starts from the home screen that ToNothing leaves.
    /// </summary>
    private void Open(string screen)
    {
        switch (screen)
        {
            case nameof(HomePanel):
                break;
            case nameof(MixPVEPanel):
                Click("MainBtn");
                break;
            case nameof(PVEPanel) or nameof(PVPPanel) or nameof(ZombiePanel) or nameof(MountainSnipePanel):
                Click("PVPBtn");
                Seconds(1.5f);
                // PVPPanel has no arm of its own and takes the last one, Team.
                PanelOf<GameModePanel>().OpenGameMode((int)(screen switch
                {
                    nameof(PVEPanel) => GameMode.Mission,
                    nameof(ZombiePanel) => GameMode.Zombie,
                    nameof(MountainSnipePanel) => GameMode.MountainSniper,
                    _ => GameMode.Team,
                }));
                break;
            case nameof(LotteryPanel):
                Click("LotteryBtn");
                break;
            case nameof(DailyRewardPanel):
                Click("DailySignBtn");
                break;
            case nameof(WatchADRewardPanel):
                Click("AdRewardBtn");
                break;
            case nameof(PlayerInfoPanel):
                Click("PlayerIconBtn");
                break;
            case nameof(SettingPanel):
                Click("SettingBtn");
                break;
            case nameof(BuildingPanel):
                // The menu is opened directly here, not by a click, so the panel it belongs to is
                // set first.
                MenuPanel.CurMenuUIPanel = PanelOf<HomePanel>();
                Run.Panels.Open<MenuPanel>(CanvasLayer.PopUp);
                Seconds(0.5f);
                Click(PanelOf<MenuPanel>().BtnBuild);
                break;
            default:
                Click("WeaponBtn");
                Settle();
                var panel = PanelOf<WeaponPanel>();
                // Cutting the panel's name off the front leaves the type: "WeaponPanelSniper"
                // gives "Sniper". A screen added to Screens without a case also lands here, and
                // fails in the slice or the parse.
                var type = Enum.Parse<WeaponType>(screen[nameof(WeaponPanel).Length..]);
                panel.SwitchSelectWeaponType(panel.mediator!.PageData.TypeOf(type)!);
                break;
        }

        // Shared by every route, HomePanel's empty one included, so the check runs on a screen
        // that has had time to come to rest.
        Settle();
        Seconds(2);
    }
}
