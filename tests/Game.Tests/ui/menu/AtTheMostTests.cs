using System.Text.RegularExpressions;
using Skirmish.Services;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// A save at its most: every count that play adds to at the largest number the save keeps, every weapon owned at its
/// top level, every level cleared, every map open. It must read back whole after a relaunch, show every screen with
/// no figure below zero or cut off, keep every count at its most through the steps that add to them (a match with a
/// kill, a head shot, a death, a grenade pack and a win, the sign-in, the supplies, a gift of fragments), and take no
/// coin for an upgrade or a purchase that has nothing left to give.
/// </summary>
public sealed partial class AtTheMostTests : MenuTest
{
    private const int Most = int.MaxValue;

    private readonly List<string> wrong = [];

    /// <summary>Every count that the save keeps and play adds to, by what it counts.</summary>
    private static IEnumerable<(string What, Func<int> Read, Action<int> Write)> Counts()
    {
        var player = PlayerModelProxy.Player;
        yield return ("coins", () => player.CurCoin, value => player.CurCoin = value);
        yield return ("the winning streak", () => player.CurWinningStreak, value => player.CurWinningStreak = value);
        yield return ("the sign-in rounds", () => player.DailyRewardSignRoundNumber, value => player.DailyRewardSignRoundNumber = value);
        yield return ("the matches played", () => player.BattleNum, value => player.BattleNum = value);
        yield return ("today's draws", () => player.LotteryCnt, value => player.LotteryCnt = value);
        foreach (var record in PlayerRecordProxy.Instance.PlayerRecordList)
        {
            yield return ($"{record.GameMode} kills", () => record.Kill, value => record.Kill = value);
            yield return ($"{record.GameMode} deaths", () => record.Death, value => record.Death = value);
            yield return ($"{record.GameMode} head shots", () => record.HeadShot, value => record.HeadShot = value);
            yield return ($"{record.GameMode} matches", () => record.Sessions, value => record.Sessions = value);
            yield return ($"{record.GameMode} wins", () => record.WinNum, value => record.WinNum = value);
            yield return ($"{record.GameMode} most kills", () => record.MaximumKill, value => record.MaximumKill = value);
        }

        foreach (var weapon in WeaponProxy.Instance.WeaponList)
        {
            yield return weapon.WeaponType == WeaponType.Prop
                ? ($"{weapon.Name} in stock", () => weapon.ObtainCount, value => weapon.ObtainCount = value)
                : ($"{weapon.Name} fragments", () => weapon.CurFragment, value => weapon.CurFragment = value);
        }

        foreach (var map in PVPMapProxy.Instance.MapList)
        {
            yield return ($"{map.MapName} MVPs", () => map.MVPCnt, value => map.MVPCnt = value);
        }

        foreach (var level in (IEnumerable<LevelModel>)[.. MixPVEProxy.Instance.LeveList, .. PVELevelProxy.Instance.LeveList])
        {
            yield return ($"{level.GetType().Name} {level.LeveId} clears", () => level.PassLevelCnt, value => level.PassLevelCnt = value);
        }
    }

    public static TheoryData<DeviceLanguage> Languages => [.. Language.Supported];

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_save_at_its_most_reads_back_shows_whole_and_stays_at_its_most_through_play(DeviceLanguage language)
    {
        Language.MySystemLanguage = language;
        ToHome();
        EverythingAtItsMost();
        Restart();
        ToHome();
        KeptAtTheMost("read back after a relaunch");

        EveryPage();
        EveryUpgradeAndPurchase();
        SignInAndTakeTheSupplies();
        PlayAMatch();
        KeptAtTheMost("after play");

        Restart();
        ToHome();
        KeptAtTheMost("read back after play");
        foreach (var (key, value) in Run.Preferences.All)
        {
            Expect(value is not int number || number >= 0, $"the save keeps {key} as {value}, below zero");
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    private static void EverythingAtItsMost()
    {
        PlayerModelProxy.Player.LastLotteryDateTime = DateTimeUtil.TodayTimeStamp;
        foreach (var weapon in WeaponProxy.Instance.WeaponList.Where(weapon => weapon.WeaponType != WeaponType.Prop))
        {
            (weapon.UnLocked, weapon.Lv) = (true, WeaponParameter.MaxLevel);
        }

        foreach (var level in (IEnumerable<LevelModel>)[.. MixPVEProxy.Instance.LeveList, .. PVELevelProxy.Instance.LeveList])
        {
            (level.Unlocked, level.StarCnt, level.IsReceiveCoin) = (true, 3, true);
        }

        foreach (var map in (IEnumerable<MapModel>)[.. PVPMapProxy.Instance.MapList, .. ZombieMapProxy.Instance.MapList])
        {
            map.Unlocked = true;
        }

        foreach (var (_, _, write) in Counts())
        {
            write(Most);
        }
    }

    private void KeptAtTheMost(string when)
    {
        foreach (var (what, read, _) in Counts())
        {
            Expect(read() == Most, $"{what} is {read()} {when}, not {Most}");
        }
    }

    /// <summary>The home screen and the pages that show what the save holds, each looked over as it stands.</summary>
    private void EveryPage()
    {
        Look("the home screen");
        foreach (var (name, open) in (ReadOnlySpan<(string, Action)>)
        [
            ("the arsenal", () => Run.Panels.Open<WeaponPanel>()), ("the lottery", () => Run.Panels.Open<LotteryPanel>()),
            ("the profile", () => Run.Panels.Open<PlayerInfoPanel>()), ("the supplies", () => Run.Panels.Open<WatchADRewardPanel>()),
            ("the campaign", () => Run.Panels.Open<MixPVEPanel>()), ("the mission map", () => Run.Panels.Open<PVEPanel>()),
            ("the team maps", () => Run.Panels.Open<PVPPanel>()), ("the zombie maps", () => Run.Panels.Open<ZombiePanel>()),
            ("the sniper chapters", () => Run.Panels.Open<MountainSnipePanel>()), ("the camp", OpenTheCamp),
        ])
        {
            CloseToHome();
            open();
            Seconds(2);
            Look(name);
        }

        CloseToHome();
        var arsenal = Run.Panels.Open<WeaponPanel>();
        Seconds(1.5f);
        foreach (var type in arsenal.mediator!.PageData.WeaponTypeList)
        {
            arsenal.SwitchSelectWeaponType(type);
            Seconds(0.5f);
            Look($"the arsenal's {type.WeaponType} page");
        }

        CloseToHome();
    }

    private void OpenTheCamp()
    {
        MenuPanel.CurMenuUIPanel = Run.Panels.Find<HomePanel>();
        var bar = Run.Panels.Open<MenuPanel>(CanvasLayer.PopUp);
        Seconds(0.5f);
        Click(bar.BtnBuild);
    }

    /// <summary>Every weapon at its top, owned: its upgrade and its purchase are not offered, and a press takes nothing.</summary>
    private void EveryUpgradeAndPurchase()
    {
        OverEveryArsenalWeapon((arsenal, item) =>
        {
            var parameter = arsenal.WeaponParameter;
            Expect(!parameter.UpGradeBtn.Owner.IsActive && !parameter.BuyGoldBtn.Owner.IsActive && parameter.ImgLvMax.Owner.IsActive,
                $"the arsenal offers {item.DisplayName} at its top level for an upgrade or a purchase");
            var before = (PlayerModelProxy.Player.CurCoin, WeaponProxy.Instance.GetWeapon(item.Id)!.Lv);
            arsenal.UpGradeWeaponByGold(item);
            arsenal.BuyWeaponByGold(item);
            Frames(2);
            var after = (PlayerModelProxy.Player.CurCoin, WeaponProxy.Instance.GetWeapon(item.Id)!.Lv);
            Expect(before == after, $"an upgrade and a purchase of {item.DisplayName} at its top level took the save from {before} to {after}");
        });
        CloseToHome();
    }

    /// <summary>The last day of a sign-in round, a free take of every supply and fragments for every weapon.</summary>
    private void SignInAndTakeTheSupplies()
    {
        var player = PlayerModelProxy.Player;
        (player.DailyRewardSignDays, player.DailyRewardLastSignDate) = (PlayerModel.DaysPerSignRound - 1, DateTimeUtil.TodayTimeStamp - 86_400);
        var daily = Run.Panels.Open<DailyRewardPanel>(CanvasLayer.PopUp);
        Seconds(1);
        Click(daily.ObtainRewardBtn);
        Settle();
        Look("the sign-in, taken");
        CloseToHome();

        var supplies = Run.Panels.Open<WatchADRewardPanel>();
        Seconds(1.5f);
        foreach (var box in supplies.Entries.Where(box => box.FreeObtainBtn.Owner.IsActive).ToList())
        {
            Click(box.FreeObtainBtn);
            Settle();
            Run.Panels.Close<GiftBoxObtainItemsPanel>();
            Run.Panels.Close<ObtainItemPopPanel>();
        }

        Look("the supplies, taken");
        CloseToHome();

        // A draw costs its price even from the most coins; what it may pay back is seen apart from that.
        var lottery = Run.Panels.Open<LotteryPanel>();
        Seconds(1);
        Click(lottery.LotteryCoinBtn);
        Until(() => !lottery.IsDrawing, withinSeconds: 12);
        Settle();
        Look("the lottery, drawn");
        Run.Panels.Close<GiftBoxObtainItemsPanel>();
        player.CurCoin = Most;
        CloseToHome();
        foreach (var weapon in WeaponProxy.Instance.WeaponList.Where(weapon => weapon.WeaponType != WeaponType.Prop))
        {
            weapon.AddFragment(1);
        }
    }

    /// <summary>A team match with a kill by a head shot, a grenade pack, a death and a win, to its results and home.</summary>
    private void PlayAMatch()
    {
        PlayFromMatchEntry(GameMode.Team);
        var player = FPSPlayer.Instance!;
        var bot = GameManager.Instance.NpcManager!.NpcList.First(npc => npc.m_IsEnemy && npc.Hp > 0);
        bot.InvincibleTime = 0;
        bot.Hit(PlayerModelProxy.Player.CurName, nameof(WeaponEnum.AKMS), bot.MaxHp, true, Vector3.UnitZ, null);
        CommandDispatcher.Instance.Dispatch((int)Dumari.CmdEnum.GetGrenade, 2);
        CommandDispatcher.Instance.Dispatch((int)Dumari.CmdEnum.GetMedkit, 2);
        Seconds(1);
        Look("the HUD");
        player.ApplyDamage(player.hitPoints + 1, null, false);
        Seconds(1);
        GameManager.Instance.NpcManager!.GameOver(true);
        Until(() =>
        {
            SkipAd();
            Run.Panels.Close<RatePanel>();
            return IsShown<PVPSettleMentPanel>() && PanelOf<PVPSettleMentPanel>().AllPlayerView.TxtGetCoin.Text.Length > 0;
        }, withinSeconds: 30);
        Seconds(3);
        Look("the results");
        HomeFromResults();
        Look("the home screen after a match");
    }

    /// <summary>What is on screen: a figure below zero or a text that does not fit is a fault.</summary>
    private void Look(string where)
    {
        foreach (var label in Run.Canvas.Shown().Select(item => item.Widget).OfType<Label>())
        {
            Expect(Negative().Match(label.Text) is not { Success: true }, $"{where}: \"{label.Text}\" at {label.Owner.Path} is below zero");
        }

        foreach (var label in Run.Canvas.OverflowingLabels())
        {
            Expect(false, $"{where}: \"{label.Text}\" at {label.Owner.Path} does not fit");
        }
    }

    private void Expect(bool holds, string fault)
    {
        if (!holds && wrong.Count < 100 && !wrong.Contains(fault))
        {
            wrong.Add(fault);
        }
    }

    /// <summary>A minus before a figure that stands alone: not the dash between two, as a chapter's "6-31".</summary>
    [GeneratedRegex(@"(?<![\p{L}\p{N}])-\d")]
    private static partial Regex Negative();
}
