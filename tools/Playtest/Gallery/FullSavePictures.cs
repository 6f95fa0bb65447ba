/*
 * Photographs the menus, the results screens and the battle HUD on five differently arranged
 * saves. Take hands each arranging method to Screens, which calls Shot, Results and Battle; these
 * launch a new save for every picture, so nothing carries over from one to the next. The order
 * inside them matters: MenuHome.Prepare wipes the save and makes the game's objects, the arranging
 * method then changes those objects, and only after that is the menu or the battle loaded, so that
 * the screens are built from the arranged figures. The save's name ends each picture's name.
 */
using Dumari;
using Korvel;
using ZelFramework.MVC;

namespace Skirmish.Playtest.Gallery;

/// <summary>
/// The main screens on saves at their ends: a new player's, as the first launch leaves it; a player who has
/// everything (every level cleared with all stars, every weapon owned at its top level, every map open, the sign-in
/// round and every box taken, both camps built), and one whose numbers are as large as the save keeps them, and one
/// a step before each end, and one with nothing: no coin, no consumable, nothing due or left to take today, whose
/// matches it ends without a kill and whose guns it has emptied.
/// </summary>
internal sealed class FullSavePictures : IPictureSet
{
    /// <summary>
    /// Kept for the whole run, because each Prepare launches a new save and must write the language
    /// into it again.
    /// </summary>
    private string _language = "English";

    public void Take(Session session)
    {
        // Read before the first Screens call, as Prepare replaces the save and writes this same
        // key itself. A save without the key gives English.
        _language = Run.Preferences.GetString("MySystemLanguage", "English");
        Screens(session, "New", () => { });
        Screens(session, "Maxed", Everything);
        Screens(session, "Large", Large);
        Screens(session, "OneShort", OneShort);
        // Only this save is idle, which makes its matches end lost and without kills and has
        // Battle empty the guns.
        Screens(session, "Nothing", Nothing, idle: true);
    }

    /// <summary>
    /// Takes eighteen pictures for one save, ninety over the five. The arranging method is passed
    /// on and not called here, since each picture starts from a new save and has to arrange it
    /// afresh.
    /// </summary>
    private void Screens(Session session, string save, Action arrange, bool idle = false)
    {
        Shot(session, save, nameof(HomePanel), arrange, () => { });
        Shot(session, save, nameof(MixPVEPanel), arrange, () => session.Click("MainBtn"));
        foreach (var (button, page) in (ReadOnlySpan<(string, string)>)[("BtnPve", nameof(PVEPanel)), ("BtnZombie", nameof(ZombiePanel)), ("BtnMountainSnipe", nameof(MountainSnipePanel))])
        {
            Shot(session, save, page, arrange, () =>
            {
                session.Click("PVPBtn");
                // The mode panel needs time to open, because the next line uses the result of Find
                // without a null check.
                session.Seconds(1.5f);
                // The list is turned one way for the mountain mode and the other way for the other
                // two, to bring the button into reach before it is clicked.
                session.Wheel(Run.Panels.Find<GameModePanel>()!.ModeSV, button == "BtnMountainSnipe" ? -10 : 10);
                session.Click(button);
            });
        }

        Shot(session, save, nameof(PVPPanel), arrange, () =>
        {
            session.Click("PVPBtn");
            session.Seconds(1.5f);
            session.Click("BtnStart");
        });
        foreach (var type in (ReadOnlySpan<WeaponType>)[WeaponType.Assault, WeaponType.Knife, WeaponType.Prop])
        {
            // The weapon type goes into the name, so the three pages don't share one: the knives
            // on the second save become WeaponPanelKnifeMaxed.
            Shot(session, save, $"{nameof(WeaponPanel)}{type}", arrange, () =>
            {
                // From the home screen's button, which puts the home screen away, as a player opens the arsenal.
                session.Click("WeaponBtn");
                var panel = Run.Panels.Find<WeaponPanel>()!;
                // The page is chosen through the panel's own data, which can be had only once the
                // click above has opened the panel.
                panel.SwitchSelectWeaponType(panel.mediator!.PageData.TypeOf(type)!);
            }, seconds: 2.5f);
        }

        Shot(session, save, nameof(LotteryPanel), arrange, () => Run.Panels.Open<LotteryPanel>(), seconds: 2);
        // Shot has already closed any sign-in panel that came up with the menu, so this one is
        // opened anew on each save.
        Shot(session, save, nameof(DailyRewardPanel), arrange, () => Run.Panels.Open<DailyRewardPanel>(CanvasLayer.PopUp));
        Shot(session, save, nameof(WatchADRewardPanel), arrange, () => Run.Panels.Open<WatchADRewardPanel>(), seconds: 2);
        Shot(session, save, nameof(PlayerInfoPanel), arrange, () => Run.Panels.Open<PlayerInfoPanel>(), seconds: 2);
        Shot(session, save, nameof(BuildingPanel), arrange, () =>
        {
            // The bar is opened directly here, so the panel that it belongs to is set by hand
            // first; the half second lets the bar settle before its button is clicked.
            MenuPanel.CurMenuUIPanel = Run.Panels.Find<HomePanel>();
            var bar = Run.Panels.Open<MenuPanel>(CanvasLayer.PopUp);
            session.Seconds(0.5f);
            session.Click(bar.BtnBuild);
            Run.Panels.Close<TopPanel>();
        });
        // The last level won with 12 kills of 12, or, when idle, level 1 left uncleared with none
        // of its 3 enemies killed.
        Results(session, save, arrange, GameMode.Mission, nameof(SettlementPanel), () =>
        {
            var pve = GameInfoProxy.Instance.PVEInfo;
            (pve.CurrentLevelId, pve.EnemyNum, pve.KillNumber, pve.HeadKillNumber, pve.ClearanceTime, pve.IsClearance) = idle
                ? (1, 3, 0, 0, 0, false)
                : (PVELevelProxy.Instance.LeveList.Count, 12, 12, 4, 45, true);
        }, seconds: 9);
        // The command is dispatched before PVPInfo is read, so that the figures land on the match
        // that the command leaves in place. Written earlier, they could be lost with the match
        // before it.
        Results(session, save, arrange, GameMode.Team, nameof(PVPSettleMentPanel), () =>
        {
            CommandDispatcher.Instance.Dispatch(Korvel.CmdEnum.GameInfoGameModeToPVPAndCreatePVP);
            GameInfoProxy.Instance.PVEInfo.CurrentLevelId = idle ? 1 : MixPVEProxy.LevelCount;
            GameInfoProxy.Instance.PVEInfo.IsClearance = !idle;
            var info = GameInfoProxy.Instance.PVPInfo;
            (info.PlayerInfo.KillNumber, info.PlayerInfo.DieNumber, info.PlayerInfo.HeadKillNumber) = idle ? (0, 0, 0) : (9999, 3, 4444);
        }, seconds: 3);
        // As with the team match, the command goes first and the player's figures after it; here
        // the win is a flag on the player and not a clearance in PVEInfo.
        Results(session, save, arrange, GameMode.Zombie, nameof(ZombieSettleMentPanel), () =>
        {
            CommandDispatcher.Instance.Dispatch(Korvel.CmdEnum.GameInfoGameModeToZombieAndCreateZombie);
            var info = GameInfoProxy.Instance.PVPInfo;
            (info.PlayerInfo.KillNumber, info.PlayerInfo.DieNumber, info.PlayerInfo.IsWin) = idle ? (0, 0, false) : (9999, 2, true);
        }, seconds: 3);
        Battle(session, save, arrange, idle);
    }

    /// <summary>A match of the mode just over on the save, and the results that it ends on.</summary>
    private void Results(Session session, string save, Action arrange, GameMode mode, string name, Action played, float seconds)
    {
        // No match is played: the menu is loaded as usual, and the mode and figures of a finished
        // match are then written over it. The name serves only the picture; ADX5RewardPanel is the
        // one panel opened here, and the results follow from it and the mode.
        MenuHome.Prepare(session, _language);
        arrange();
        MenuHome.Enter(session, withinSeconds: 60);
        // Both holders of the mode are set together and before played runs, so that its commands
        // and the panels after it find the same mode in either place.
        GameInfoProxy.Instance.GameMode = GameManager.Instance.CurGameMode = mode;
        played();
        // Clears the home screen away, which would otherwise stand behind the results.
        Run.Panels.CloseAll();
        Run.Panels.Open<ADX5RewardPanel>();
        session.Seconds(1);
        // Closed only after a second has passed, so that a rating request that came up meanwhile
        // stays out of the picture.
        Run.Panels.Close<RatePanel>();
        session.Seconds(seconds);
        session.Shot($"{name}{save}");
    }

    /// <summary>The HUD of a team match on the save, with the grenades and medkits that it holds; idle, every gun emptied.</summary>
    private void Battle(Session session, string save, Action arrange, bool idle)
    {
        // Unlike the other pictures this one never enters the menu; it goes from the arranged save
        // straight into the battle.
        MenuHome.Prepare(session, _language);
        arrange();
        GameInfoProxy.Instance.GameMode = GameManager.Instance.CurGameMode = GameMode.Team;
        UIController.OpenGamePanel();
        var point = BattleMap.Load(session);
        BattlePlayer.SpawnIfNone();
        // Two frames let the new player come to life before he is revived at the map's point.
        // Without a player the whole call is skipped, and its marker object is not spawned either.
        session.Frames(2);
        FPSPlayer.Instance?.Revive(Run.Scenes.Spawn(new SceneObject("Spawn") { LocalPosition = point.Position, LocalRotation = point.Rotation }));
        session.Until("the start count-down is over", () => GameManager.Instance.IsGameStart);
        session.Seconds(0.5f);
        // The weapon choice may stand over the HUD at the start. The pattern fails on a missing
        // panel as well as on a hidden choice, so neither needs its own check.
        if (Run.Panels.Find<GamePanel>() is { ImgSwitchWeapon.Active: true } choosing)
        {
            choosing.HideSwitchWeaponPanle();
        }

        if (idle && FPSPlayer.Instance?.PlayerWeaponsComponent is { } weapons)
        {
            // A slot can be null or hold no weapon; OfType drops both, leaving only real guns.
            foreach (var gun in weapons.weaponOrder.Select(slot => slot?.Find<WeaponBehavior>()).OfType<WeaponBehavior>())
            {
                (gun.ammo, gun.bulletsLeft) = (0, 0);
            }
        }

        // Gives the HUD time to show the emptied guns.
        session.Seconds(0.5f);
        session.Shot($"{nameof(GamePanel)}{save}");
    }

    /// <summary>
    /// One menu picture from launch to shot. The opening step runs with the home screen standing
    /// and uncovered, and the seconds are the wait for the panel's entrance to end. HomePanel on
    /// the first save is saved as HomePanelNew.
    /// </summary>
    private void Shot(Session session, string save, string name, Action arrange, Action open, float seconds = 1.5f)
    {
        MenuHome.Prepare(session, _language);
        arrange();
        MenuHome.Enter(session, withinSeconds: 60);
        // These can come up by themselves with the menu, depending on the save, and would cover
        // the panel or catch the clicks. Each may be absent.
        Run.Panels.Find<DailyRewardPanel>()?.Close();
        Run.Panels.Find<OffLineRewardPanel>()?.Close();
        Run.Panels.Find<RatePanel>()?.Close();
        session.Seconds(0.5f);
        open();
        session.Seconds(seconds);
        session.Shot($"{name}{save}");
    }

    /// <summary>Everything there is to have, taken.</summary>
    private static void Everything()
    {
        var player = PlayerModelProxy.Player;
        // Today's date marks the sign-in as done.
        player.DailyRewardLastSignDate = DateTimeUtil.TodayTimeStamp;
        player.CurCoin = MenuHome.Coins;
        foreach (var level in MixPVEProxy.Instance.LeveList)
        {
            (level.Unlocked, level.PassLevelCnt, level.StarCnt, level.IsReceiveCoin) = (true, 1, 3, true);
        }

        foreach (var chapter in MixPVEProxy.Instance.ChapterList)
        {
            (chapter.GetGiftBox1, chapter.GetGiftBox2, chapter.GetGiftBox3) = (true, true, true);
        }

        foreach (var level in PVELevelProxy.Instance.LeveList)
        {
            (level.Unlocked, level.PassLevelCnt, level.StarCnt, level.IsReceiveCoin) = (true, 1, 3, true);
        }

        player.PVEUnLockMaxLevelId = MixPVEProxy.LevelCount;
        // A box may be null, and the assignment is then skipped.
        foreach (var box in new[] { PVELevelProxy.Instance.IronBox, PVELevelProxy.Instance.SilverBox, PVELevelProxy.Instance.GoldBox })
        {
            box?.IsOpened = true;
        }

        foreach (var chapter in MountainSnipeChapterProxy.Instance.ChapterList)
        {
            chapter.LastLevelId = 60;
        }

        // Props are left out because they are counted in ObtainCount, not owned and levelled.
        foreach (var weapon in WeaponProxy.Instance.WeaponList.Where(weapon => weapon.WeaponType != WeaponType.Prop))
        {
            (weapon.UnLocked, weapon.Lv) = (true, WeaponParameter.MaxLevel);
        }

        foreach (var map in PVPMapProxy.Instance.MapList)
        {
            map.Unlocked = true;
            // The count is set to the map's own target, so each map is exactly complete whatever
            // its target is.
            map.MVPCnt = map.MVPTopCnt;
            if (map.GiftBox is { } box)
            {
                box.IsOpened = true;
            }
        }

        foreach (var map in ZombieMapProxy.Instance.MapList)
        {
            map.Unlocked = true;
        }

        (player.DailyRewardSignDays, player.DailyRewardSignRoundNumber) = (7, 3);
        // Flattens the camps into one run of buildings, so every camp is built to the last.
        foreach (var building in CampsiteProxy.Instance.CampsiteList.SelectMany(site => site.BuildingList))
        {
            building.Unlock = true;
        }
    }

    /// <summary>
    /// Nothing at all: no coin, no grenade, medkit, helmet or boots, today's sign-in and supplies all taken, no draw
    /// towards a box.
    /// </summary>
    private static void Nothing()
    {
        var player = PlayerModelProxy.Player;
        (player.CurCoin, player.DailyRewardLastSignDate) = (0, DateTimeUtil.TodayTimeStamp);
        // Only the props are emptied; the weapons stay as the new save has them.
        foreach (var prop in WeaponProxy.Instance.WeaponList.Where(weapon => weapon.WeaponType == WeaponType.Prop))
        {
            prop.ObtainCount = 0;
        }

        // Zero leaves no claim of that supply for today.
        foreach (var supply in WatchADRewardBoxModelProxy.Instance.RewardList)
        {
            supply.CurDayEnableObtainCnt = 0;
        }

        (player.LotteryCnt, player.LastLotteryDateTime) = (0, DateTimeUtil.TodayTimeStamp);
    }

    /// <summary>Coins as many as the save keeps, counts and records in the thousands, the last level the current one.</summary>
    private static void Large()
    {
        var player = PlayerModelProxy.Player;
        player.DailyRewardLastSignDate = DateTimeUtil.TodayTimeStamp;
        // The largest int, 2,147,483,647, gives the coin labels ten digits to fit.
        player.CurCoin = int.MaxValue;
        // The last level is left out here and only unlocked below, which makes it the one open
        // level not yet cleared.
        foreach (var level in MixPVEProxy.Instance.LeveList.SkipLast(1))
        {
            (level.Unlocked, level.PassLevelCnt, level.StarCnt) = (true, 9999, 3);
        }

        MixPVEProxy.Instance.LeveList[^1].Unlocked = true;
        foreach (var level in PVELevelProxy.Instance.LeveList.SkipLast(1))
        {
            (level.Unlocked, level.PassLevelCnt, level.StarCnt) = (true, 9999, 2);
        }

        PVELevelProxy.Instance.LeveList[^1].Unlocked = true;
        player.PVEUnLockMaxLevelId = MixPVEProxy.LevelCount;
        player.PVEGiftBoxObtainRound = 9999;
        foreach (var chapter in MountainSnipeChapterProxy.Instance.ChapterList)
        {
            chapter.LastLevelId = 9998;
        }

        foreach (var weapon in WeaponProxy.Instance.WeaponList)
        {
            // Props show a nine-digit count. The other weapons get fragments and trial uses
            // instead, and their ownership is not touched.
            if (weapon.WeaponType == WeaponType.Prop)
            {
                weapon.ObtainCount = 999_999_999;
            }
            else
            {
                (weapon.CurFragment, weapon.TryUseCnt) = (weapon.FragmentsNumber - 1, 9999);
            }
        }

        foreach (var map in PVPMapProxy.Instance.MapList)
        {
            (map.Unlocked, map.MVPCnt) = (true, 99_999);
        }

        // The figures agree with one another, so rates worked out from them stay sensible: 987,654
        // kills to 123,456 deaths is about 8.0, and 88,888 wins in 99,999 sessions about 89
        // percent.
        foreach (var record in PlayerRecordProxy.Instance.PlayerRecordList)
        {
            (record.Kill, record.Death, record.HeadShot, record.Sessions, record.WinNum, record.MaximumKill) = (987_654, 123_456, 456_789, 99_999, 88_888, 9_999);
        }

        (player.CurWinningStreak, player.LotteryCnt, player.LastLotteryDateTime) = (99_999, 9_999, DateTimeUtil.TodayTimeStamp);
        (player.DailyRewardSignDays, player.DailyRewardSignRoundNumber) = (6, 99_999);
    }

    /// <summary>
    /// A step before each end: a coin short of the dearest weapon, a star short of the first box of the mission map and
    /// of every chapter, the last level open but not cleared, the last fragment weapon a fragment short, a day short of
    /// the sign-in round.
    /// </summary>
    private static void OneShort()
    {
        var player = PlayerModelProxy.Player;
        // Props are left out, so that the dearest item is a real weapon. The list is made once
        // because it is gone through twice.
        var weapons = WeaponProxy.Instance.WeaponList.Where(weapon => weapon.WeaponType != WeaponType.Prop).ToList();
        var dearest = weapons.MaxBy(weapon => weapon.Price)!;
        // With all the others owned, the dearest is left as the one to buy; at a price of 10,000
        // the player would hold 9,999.
        foreach (var weapon in weapons.Where(weapon => weapon != dearest))
        {
            weapon.UnLocked = true;
        }

        dearest.UnLocked = false;
        player.CurCoin = dearest.Price - 1;
        // Must follow the loop above, which unlocks this weapon too unless it is the dearest.
        var last = WeaponProxy.Instance.FragmentWeaponList[^1];
        (last.UnLocked, last.CurFragment) = (false, last.FragmentsNumber - 1);

        foreach (var level in MixPVEProxy.Instance.LeveList.SkipLast(1))
        {
            (level.Unlocked, level.PassLevelCnt, level.StarCnt, level.IsReceiveCoin) = (true, 1, 1, true);
        }

        // Comes after the loop, which would put the star back. The level stays cleared, only
        // without its star.
        MixPVEProxy.Instance.ChapterList[0].LeveList[0].StarCnt = 0;
        MixPVEProxy.Instance.LeveList[^1].Unlocked = true;
        var missions = PVELevelProxy.Instance.LeveList;
        // Indexes 0 to 28 get one star each, 29 in all, and index 29 is then opened without one.
        // The list must hold at least thirty levels.
        foreach (var level in missions.Take(29))
        {
            (level.Unlocked, level.PassLevelCnt, level.StarCnt, level.IsReceiveCoin) = (true, 1, 1, true);
        }

        missions[29].Unlocked = true;
        // Below, the last sign-in is put 86,400 seconds back, one day, so that the seventh day's
        // is due today.
        player.PVEUnLockMaxLevelId = MixPVEProxy.LevelCount;
        (player.DailyRewardSignDays, player.DailyRewardLastSignDate) = (6, DateTimeUtil.TodayTimeStamp - 86400);
        var desert = CampsiteProxy.Instance.CampsiteList[0].BuildingList;
        // Leaves the first camp's last building unbuilt; the other camps are not touched.
        foreach (var building in desert.SkipLast(1))
        {
            building.Unlock = true;
        }
    }
}
