using System.Text.Json.Nodes;
using Korvel;
using Skirmish.Desktop;
using Skirmish.Engine.Input;
using Skirmish.Harness;

namespace Skirmish.Playtest;

/// <summary>
/// The economy's road, on the kept save with coins set aside for it: two hours away pay the offline reward; the
/// arsenal buys, upgrades and equips a rifle, which the next match then puts in the player's hands with the upgraded
/// stats, and keeps the weapon that it shows in sight in its list; the lottery draws and cannot be left mid-draw; past
/// midnight the sign-in pays the next day; the ad boxes give one box free and one for an ad; the profile takes a new
/// name. A launch afterwards must find all of it. Buttons that pay are pressed twice in a row, and must pay once.
/// </summary>
internal sealed partial class JourneyVerb
{
    private const int ArsenalCoins = 30_000;
    private const string NewName = "<color=red>山田</color> ☆";

    private static PlayerModel Player => PlayerModelProxy.Player;

    private void Arsenal(Session session, JsonObject report)
    {
        session.Launch();
        Player.CurCoin += ArsenalCoins;
        session.WallClock.Advance(TimeSpan.FromHours(2));
        Application.Start();
        OfflineReward(session);
        var rifle = BuyUpgradeAndEquip(session);
        HoldInMatch(session, rifle);
        Draw(session);
        SignIn(session);
        AdBoxes(session);
        Rename(session);

        var kept = (Coins: Player.CurCoin, Draws: Player.LotteryCnt, Signed: Player.DailyRewardSignDays,
            Takes: WatchADRewardBoxModelProxy.Instance.RewardList.Select(entry => entry.CurDayEnableObtainCnt).ToList());
        session.Launch();
        Start(session, "a launch after the arsenal");
        var weapon = WeaponProxy.Instance.GetWeapon(rifle.Id)!;
        var takes = WatchADRewardBoxModelProxy.Instance.RewardList.Select(entry => entry.CurDayEnableObtainCnt).ToList();
        if (!weapon.UnLocked || weapon.Lv != 1 || WeaponProxy.Instance.GetWeaponType(WeaponType.Assault)!.EquipWeaponId != rifle.Id
            || Player.CurCoin < kept.Coins || Player.LotteryCnt != kept.Draws || Player.DailyRewardSignDays != kept.Signed
            || !takes.SequenceEqual(kept.Takes) || Player.CurName != NewName)
        {
            throw new PlaytestException(
                $"The save forgot the economy: {weapon.Name} owned {weapon.UnLocked} at level {weapon.Lv}, {Player.CurCoin} coins of {kept.Coins}, "
                + $"{Player.LotteryCnt} draws of {kept.Draws}, {Player.DailyRewardSignDays} days signed of {kept.Signed}, takes {string.Join(",", takes)}, name {Player.CurName}.");
        }

        Step(session, "economy kept");
        report["arsenalWeapon"] = weapon.Name;
    }

    /// <summary>The pop-up that the home page offers after two hours away; taking it twice pays what it offers once.</summary>
    private void OfflineReward(Session session)
    {
        session.Until("the offline reward is offered", () =>
        {
            SkipAd(session);
            return Run.Panels.Find<OffLineRewardPanel>() is { IsShown: true } && !Run.IsPaused;
        }, 90);
        session.Seconds(1);
        Step(session, "offline reward");
        var (coins, offered) = (Player.CurCoin, Run.Panels.Find<OffLineRewardPanel>()!.OffLineRewardPageData.RewardCoinCnt);
        DoubleClick(session, "OffLineRewardPanel/BtnGet");
        UntilHome(session, "home after the offline reward");
        Expect(offered >= OffLineRewardPanelMediator.RewardFor(2 * 3600) && Player.CurCoin - coins == offered,
            $"two hours away offered {offered} coins and paid {Player.CurCoin - coins}");
    }

    /// <summary>Buys the cheapest rifle on sale, upgrades it once, equips another rifle and then this one again.</summary>
    private WeaponModel BuyUpgradeAndEquip(Session session)
    {
        session.Click("WeaponBtn");
        session.Until("the arsenal", () => Run.Panels.Find<WeaponPanel>() is { IsShown: true }, 10);
        session.Seconds(1);
        var panel = Run.Panels.Find<WeaponPanel>()!;
        session.Click(Tab(panel, WeaponType.Assault).WeaponTypeButton);
        session.Seconds(0.5f);
        ExpectSelectedInSight(panel, "choosing the rifles' tab");
        var rifles = WeaponProxy.Instance.GetWeaponType(WeaponType.Assault)!.WeaponList;
        var rifle = rifles.Where(weapon => !weapon.UnLocked && weapon.ApproachEnumList.Contains(ApproachEnum.Gold)).MinBy(weapon => weapon.Price)!;
        Pick(session, panel, rifle.Id);
        session.Seconds(1);
        Step(session, "arsenal");

        var coins = Player.CurCoin;
        DoubleClick(session, "BuyGoldBtn");
        session.Until("the new weapon is shown", () => Run.Panels.Find<GetNewWeaponPanel>() is { IsShown: true }, 10);
        session.Seconds(1.5f);
        Step(session, "weapon bought");
        session.Click("GetNewWeaponPanel/BtnOk");
        session.Seconds(1);
        ExpectSelectedInSight(panel, $"buying {rifle.Name}");
        Expect(rifle.UnLocked && coins - Player.CurCoin == rifle.Price, $"buying {rifle.Name} for {rifle.Price} cost {coins - Player.CurCoin}");

        coins = Player.CurCoin;
        session.Click("UpGradeBtn");
        session.Seconds(1.5f);
        Expect(rifle.Lv == 1 && coins - Player.CurCoin == 1000, $"the first upgrade left level {rifle.Lv} for {coins - Player.CurCoin} coins");
        Step(session, "weapon upgraded");

        var other = rifles.First(weapon => weapon.UnLocked && weapon.Id != rifle.Id);
        Pick(session, panel, other.Id);
        session.Click("EquipWeaponBtn");
        session.Seconds(0.5f);
        Expect(Equipped(WeaponType.Assault) == other.Id, $"the equip button left {Equipped(WeaponType.Assault)} equipped, not {other.Id}");
        Pick(session, panel, rifle.Id);
        session.Click("EquipWeaponBtn");
        session.Seconds(0.5f);
        Expect(Equipped(WeaponType.Assault) == rifle.Id, $"the equip button left {Equipped(WeaponType.Assault)} equipped, not {rifle.Id}");
        Step(session, "weapon equipped");
        return rifle;
    }

    /// <summary>Plays a team match with the rifle, reads the rifle in hand, and leaves through the pause menu.</summary>
    private void HoldInMatch(Session session, WeaponModel rifle)
    {
        // The arsenal's Play goes on with the campaign, whose next level may start bare-handed: the rifle is taken into
        // a team match from the home screen instead.
        session.Click("BtnReturn");
        UntilHome(session, "home after the arsenal");
        session.Click("PVPBtn");
        session.Seconds(1.5f);
        session.Click("BtnStart");
        session.Seconds(1);
        session.Click("CampSelectPanel/BtnStart");
        // The loadout offered at the start, or after a fall, is taken as it is, and a trial weapon is turned down.
        session.Until("the match begins with a weapon in hand", () =>
        {
            SkipAd(session);
            if (Run.Panels.Find<PVPMatchPanel>() is null && Session.CanClick("GamePanel/BtnStart"))
            {
                session.Click("GamePanel/BtnStart");
            }
            else if (Session.CanClick("BtnCancelTest"))
            {
                session.Click("BtnCancelTest");
            }

            return GameManager.Instance is { NpcManager: not null } && Run.Panels.Find<PVPMatchPanel>() is null
                && FPSPlayer.Instance?.PlayerWeaponsComponent?.CurrentWeaponBehaviorComponent is { WeaponName: not null };
        }, 60);
        var inHand = FPSPlayer.Instance!.PlayerWeaponsComponent!.CurrentWeaponBehaviorComponent!;
        Expect(inHand.WeaponName == rifle.Name && inHand.damage == (int)rifle.Damage && inHand.bulletsPerClip == rifle.MagazineCapacity,
            $"the player holds {inHand.WeaponName} with {inHand.damage} damage and {inHand.bulletsPerClip} rounds, not {rifle.Name} with {(int)rifle.Damage} and {rifle.MagazineCapacity}");

        if (Session.CanClick("GamePanel/BtnStart"))
        {
            session.Click("GamePanel/BtnStart");
        }

        session.Seconds(1);
        Step(session, "upgraded weapon in hand");
        var coins = Player.CurCoin;

        // The battle holds the cursor for aiming: Esc is the pause button's key.
        session.Until("the pause menu", () =>
        {
            session.Tap(Key.Escape);
            session.Seconds(0.5f);
            return Run.Panels.Find<SettingPanel>() is { IsShown: true } || GameManager.Instance.IsGameOver;
        }, 10);
        Expect(!GameManager.Instance.IsGameOver, "the match was over before the player could leave it");
        session.Click("PVPHomeBtn");
        UntilHome(session, "home after leaving the match");
        Expect(Player.CurCoin == coins, $"leaving the match early changed the coins from {coins} to {Player.CurCoin}");
    }

    /// <summary>A paid draw pressed twice costs one draw; mid-draw the page ignores Esc; whatever is won arrives.</summary>
    private void Draw(Session session)
    {
        session.Click("LotteryBtn");
        session.Until("the lottery", () => Run.Panels.Find<LotteryPanel>() is { IsShown: true }, 10);
        session.Seconds(1.5f);
        var panel = Run.Panels.Find<LotteryPanel>()!;
        var (coins, draws) = (Player.CurCoin, Player.LotteryCnt);
        var won = 0;
        void Count(object? paid) => won += (int)paid!;
        ZelFramework.MVC.CommandDispatcher.Instance.AddEventListener((int)CmdEnum.PlayerObtainCoin, Count);
        DoubleClick(session, "LotteryCoinBtn");
        session.Seconds(1);
        Step(session, "drawing");
        session.Tap(Key.Escape);
        Expect(panel.IsShown && panel.IsDrawing, "the lottery let go of a draw under way");
        session.Until("the draw is paid", () =>
        {
            if (Run.Panels.Find<GiftBoxObtainItemsPanel>() is { IsShown: true, ConfirmBtn.Usable: true } && Session.CanClick("ConfirmBtn"))
            {
                session.Click("ConfirmBtn");
            }

            return !panel.IsDrawing && Run.Panels.Find<GiftBoxObtainItemsPanel>() is null;
        }, 20);
        session.Seconds(1);
        ZelFramework.MVC.CommandDispatcher.Instance.RemoveEventListener((int)CmdEnum.PlayerObtainCoin, Count);
        Expect(Player.LotteryCnt == draws + 1 && Player.CurCoin == coins - LotteryPageData.DrawPrice + won,
            $"two presses made {Player.LotteryCnt - draws} draws and left {Player.CurCoin} coins of {coins}");
        Step(session, "draw paid");
        session.Click("LotteryPanel/CloseBtn");
        UntilHome(session, "home after the lottery");
    }

    /// <summary>Past midnight, with the game running, the sign-in pays the next day once, however often it is pressed.</summary>
    private void SignIn(Session session)
    {
        var now = session.WallClock.Now;
        session.WallClock.Now = now.Date.AddDays(1).AddSeconds(30) + now.Offset;
        var signed = Player.DailyRewardSignDays;
        session.Click("DailySignBtn");
        session.Until("the sign-in", () => Run.Panels.Find<DailyRewardPanel>() is { IsShown: true }, 10);
        session.Seconds(1.5f);
        Step(session, "sign-in");
        DoubleClick(session, "DailyRewardPanel/ObtainRewardBtn");
        session.Until("the day's reward is shown", () =>
        {
            foreach (var (panel, button) in new (string, string)[] { ("GiftBoxObtainItemsPanel", "ConfirmBtn"), ("GetNewWeaponPanel", "BtnOk") })
            {
                if (Run.Panels.All.Any(open => open.Name == panel && open.IsShown) && Session.CanClick($"{panel}/{button}"))
                {
                    session.Seconds(1);
                    Step(session, "sign-in paid");
                    session.Click($"{panel}/{button}");
                    return true;
                }
            }

            return false;
        }, 10);
        session.Seconds(1);
        Expect(Player.DailyRewardSignDays == signed + 1, $"two presses signed {Player.DailyRewardSignDays - signed} days");
        session.Click("DailyRewardPanel/CloseBtn");
        UntilHome(session, "home after the sign-in");
    }

    /// <summary>The first ad box is free; its next take needs an ad, and the ad's take pays too.</summary>
    private void AdBoxes(Session session)
    {
        session.Click("AdRewardBtn");
        session.Until("the ad boxes", () => Run.Panels.Find<WatchADRewardPanel>() is { IsShown: true }, 10);
        session.Seconds(2);
        Step(session, "ad boxes");
        var panel = Run.Panels.Find<WatchADRewardPanel>()!;
        var entries = WatchADRewardBoxModelProxy.Instance.RewardList;
        var before = entries.Select(entry => entry.CurDayEnableObtainCnt).ToList();
        session.Click(panel.Entries[0].FreeObtainBtn);
        Hands.Click(panel.Entries[0].FreeObtainBtn.ScreenArea.Centre);
        session.Frames(Hands.ClickFrames);
        TakeBox(session);
        session.Click(panel.Entries[1].WatchAdBtn);
        session.Until("the ad has paid", () => !Run.IsPaused && Run.Panels.Find<GiftBoxObtainItemsPanel>() is { IsShown: true }, 15);
        TakeBox(session);
        var after = entries.Select(entry => entry.CurDayEnableObtainCnt).ToList();
        Expect(after[0] == before[0] - 1 && after[1] == before[1] - 1 && after.Skip(2).SequenceEqual(before.Skip(2)),
            $"two takes left {string.Join(",", after)} of {string.Join(",", before)}");
        Step(session, "ad boxes taken");
        // The close button goes back the way it came, as the back arrow does.
        session.Click("WatchADRewardPanel/CloseBtn");
        UntilHome(session, "home after the ad boxes");
    }

    private static void TakeBox(Session session)
    {
        session.Until("the box opens", () => Run.Panels.Find<GiftBoxObtainItemsPanel>() is { IsShown: true, ConfirmBtn.Usable: true } && Session.CanClick("ConfirmBtn"), 10);
        session.Click("ConfirmBtn");
        session.Until("the box is put away", () => Run.Panels.Find<GiftBoxObtainItemsPanel>() is null, 5);
    }

    /// <summary>Types a new name over the old one in the profile; the top bar shows it at once.</summary>
    private void Rename(Session session)
    {
        session.Click("TopPanel/PlayerIconBtn");
        session.Until("the profile", () => Run.Panels.Find<PlayerInfoPanel>() is { IsShown: true }, 10);
        session.Seconds(1.5f);
        session.Click("IptName");
        Run.Input.Feed.Press(Key.Control);
        session.Tap(Key.A);
        Run.Input.Feed.Release(Key.Control);
        Run.Input.Feed.Type(NewName);
        session.Frames(2);
        session.Tap(Key.Enter);
        Step(session, "renamed");
        session.Click("SumitBtn");
        session.Seconds(1);
        Expect(Player.CurName == NewName && TopPanel.instance?.PlayerNameText.Text == NewName, $"the name reads {Player.CurName}");
        UntilHome(session, "home after the profile");
    }

    /// <summary>Clicks as soon as a player could, and once more at once on the same spot.</summary>
    private static void DoubleClick(Session session, string path)
    {
        session.Until($"{path} can be clicked", () => Session.CanClick(path), 10);
        var point = Hands.Find(path)!.Value.Point;
        session.Click(path);
        Hands.Click(point);
        session.Frames(Hands.ClickFrames);
    }

    private static WeaponTypeItemUI Tab(WeaponPanel panel, WeaponType type) =>
        panel.Owner.Tree(activeOnly: true).Select(node => node.Find<WeaponTypeItemUI>()).First(tab => tab?.WeaponTypeData?.WeaponType == type)!;

    /// <summary>Turns the wheel over the list, first up, then down, until the weapon's cell is in reach, and picks it.</summary>
    private static void Pick(Session session, WeaponPanel panel, int id)
    {
        var button = Cell(panel, id).WeaponButton;
        for (var notch = 0; notch < 40 && Hands.Find(button) is null; notch++)
        {
            Run.Input.Feed.PointAt(panel.LeftRoot.ScreenArea.Centre);
            Run.Input.Feed.TurnWheel(notch < 20 ? 1 : -1);
            session.Seconds(0.1f);
        }

        session.Click(button);
    }

    private static WeaponItemUI Cell(WeaponPanel panel, int id) =>
        panel.Owner.Tree(activeOnly: true).Select(node => node.Find<WeaponItemUI>()).First(cell => cell?.weaponItemData?.Id == id)!;

    /// <summary>The weapon that the arsenal shows is one that the player can see, and press, in its list.</summary>
    private static void ExpectSelectedInSight(WeaponPanel panel, string after)
    {
        var selected = panel.mediator!.PageData.SelectedItem!;
        Expect(Hands.Find(Cell(panel, selected.Id).WeaponButton) is not null, $"after {after} the arsenal shows {selected.DisplayName}, which its list hides");
    }

    private static int Equipped(WeaponType type) => WeaponProxy.Instance.GetWeaponType(type)!.EquipWeaponId;

    private static void Expect(bool holds, string otherwise)
    {
        if (!holds)
        {
            throw new PlaytestException($"The economy went wrong: {otherwise}.");
        }
    }
}
