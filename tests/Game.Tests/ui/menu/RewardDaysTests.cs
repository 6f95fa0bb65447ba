using Skirmish.Harness;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// A new player's save met by every reward that waits between matches, day after day with a day missed and the week's
/// wrap: each launch reads the home screen's badges and the pop-ups that arrive, takes what waits and reads them again.
/// A badge lit with nothing to take or dark with something waiting, a pop-up that comes for nothing or stays away from
/// what is owed, and a claim that stays offered once paid are each a line of the failure.
/// </summary>
public sealed class RewardDaysTests : MenuTest
{
    /// <summary>A draw short of each box and one at each, so that a badge a draw early or late shows.</summary>
    private static readonly int[] DrawsOfADay = [4, 9, 14, 15, 5, 10];

    private readonly List<string> wrong = [];

    [Fact]
    public void Every_badge_and_pop_up_of_the_rewards_agrees_with_what_waits_across_a_fortnight_of_launches()
    {
        WallClock.Now = new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);
        var start = WallClock.Now;
        Boot();
        Player.CurCoin = 100_000;
        // Day 4 is missed; day 8 and after sign into the second week.
        foreach (var day in (int[])[0, 1, 2, 3, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14])
        {
            WallClock.Now = start.AddDays(day);
            Launch(day == 0);
            var at = $"day {day}, morning";
            Sign(at, awayBefore: day > 0);
            ReadBadges(at);
            TakeSupplies(at);
            // A match a day won as its MVP on the first map brings that map's box within reach on the way.
            PVPMapProxy.Instance.PVPMapObtainMVP(1);
            OpenTheMapBox(at);
            DrawTheLottery(at, draws: DrawsOfADay[day % DrawsOfADay.Length]);
            ReadBadges($"{at}, all taken");
            Run.Panels.CloseAll();
            CommandDispatcher.Instance.Dispatch(CmdEnum.QuitApplication);

            // The same day's second launch: the sign-in has nothing more, the time away pays in its own pop-up.
            WallClock.Advance(TimeSpan.FromHours(3));
            Launch(false);
            at = $"day {day}, afternoon";
            Expect(!IsShown<DailyRewardPanel>(), $"{at}: the sign-in pops up again on a day already signed");
            TakeOffline(at);
            ReadBadges(at);
            Run.Panels.CloseAll();
            CommandDispatcher.Instance.Dispatch(CmdEnum.QuitApplication);
        }

        Assert.True(wrong.Count == 0, string.Join(Environment.NewLine, wrong));
    }

    private void Launch(bool first)
    {
        if (!first)
        {
            Restart();
            Boot();
        }

        ToHome(signedIn: false);
        Seconds(1);
    }

    /// <summary>Each badge of the home screen beside what its own page, opened now, offers.</summary>
    private void ReadBadges(string at)
    {
        CloseToHome();
        Seconds(1);
        var home = PanelOf<HomePanel>();
        var (daily, supplies, lottery) = (home.DailySignDotImg.Active, home.AdRewardDotImg.Active, home.LotteryDotImg.Active);

        var sign = Run.Panels.Open<DailyRewardPanel>(CanvasLayer.PopUp);
        Frames();
        var signable = sign.mediator!.PageData.EnableSignRewardDayData is { EnableSign: true } && !sign.UnClickObtainRewardBtn.Active;
        sign.Close();

        var page = Run.Panels.Open<WatchADRewardPanel>();
        Seconds(1);
        var free = page.Entries.Any(entry => entry.Active && entry.FreeObtainBtn.Active && entry.FreeObtainBtn.Usable);
        page.Close();

        var draw = Run.Panels.Open<LotteryPanel>();
        Seconds(1);
        var box = new[] { draw.GiftBoxOne, draw.GiftBoxTwo, draw.GiftBoxThree }.Any(gift => gift.isPlayingPromptAni);
        draw.Close();
        Frames(2);

        Expect(daily == signable, $"{at}: the sign-in badge is {Lit(daily)} while its page {(signable ? "offers" : "offers no")} day to sign");
        Expect(supplies == free, $"{at}: the supplies badge is {Lit(supplies)} while their page {(free ? "offers" : "offers no")} free take");
        Expect(lottery == box, $"{at}: the lottery badge is {Lit(lottery)} while the lottery {(box ? "has" : "has no")} box to open");
    }

    /// <summary>Signs the day from the pop-up that greets the launch, and sees the pay and the button once it has paid.</summary>
    private void Sign(string at, bool awayBefore)
    {
        var popUp = Run.Panels.Find<DailyRewardPanel>() is { IsShown: true } shown ? shown : null;
        var owed = PlayerModelProxy.Player.DailyRewardLastSignDate < DateTimeUtil.TodayTimeStamp;
        Expect((popUp is not null) == owed, $"{at}: the sign-in {(popUp is null ? "stays away although a day is owed" : "pops up with no day owed")}");
        Expect(PanelOf<HomePanel>().DailySignDotImg.Active == owed, $"{at}: the sign-in badge is {Lit(!owed)} under the sign-in that greets the launch");
        popUp ??= Run.Panels.Open<DailyRewardPanel>(CanvasLayer.PopUp);
        Frames();
        if (popUp.mediator!.PageData.EnableSignRewardDayData is not { } day)
        {
            popUp.Close();
            return;
        }

        var before = Holdings.Now();
        Click(popUp.ObtainRewardBtn);
        var said = ReadThePopUp();
        Expect((Holdings.Now() - before).Equals(said), $"{at}: sign-in day {day.Id} said {said}, the save gained {Holdings.Now() - before}");
        if (popUp.IsShown)
        {
            Expect(popUp.UnClickObtainRewardBtn.Active, $"{at}: the sign-in's claim stays lit once day {day.Id} has paid");
        }

        if (popUp.IsShown)
        {
            Click(popUp.CloseBtn);
        }

        // The time away since yesterday's last launch follows the sign-in once it is put away.
        Seconds(1.5f);
        if (awayBefore)
        {
            TakeOffline(at);
        }

        CloseToHome();
        Seconds(1);
        Expect(!PanelOf<HomePanel>().DailySignDotImg.Active, $"{at}: the sign-in badge stays lit once day {day.Id} has paid");
    }

    /// <summary>Takes every free supply as it comes free, waiting out each wait with the home screen's own count-down.</summary>
    private void TakeSupplies(string at)
    {
        for (var take = 0; take < 12; take++)
        {
            CloseToHome();
            var home = PanelOf<HomePanel>();
            // The home screen's count-down is the wait the page keeps.
            for (var second = 0; second < WatchADRewardPageData.FreeWaitSeconds + 5 && home.TxtFree.Active; second++)
            {
                Seconds(1);
            }

            var page = Run.Panels.Open<WatchADRewardPanel>();
            Seconds(1);
            if (page.Entries.FirstOrDefault(entry => entry.Active && entry.FreeObtainBtn.Active && entry.FreeObtainBtn.Usable) is not { } entry)
            {
                Expect(!home.TxtFree.Active || !WatchADRewardBoxModelProxy.Instance.AnyTakeLeftToday, $"{at}: the home count-down has run out and the supplies have nothing free");
                page.Close();
                return;
            }

            var before = Holdings.Now();
            Click(entry.FreeObtainBtn);
            var said = ReadThePopUp() + Holdings.Of(Holdings.TakesKind(entry.rewardData!.Id), -1);
            Expect((Holdings.Now() - before).Equals(said), $"{at}: a free supply said {said}, the save gained {Holdings.Now() - before}");
            Frames(2);
            Expect(!(entry.FreeObtainBtn.Active && entry.FreeObtainBtn.Usable), $"{at}: a free supply's button stays lit once it has paid");
            page.Close();
            CloseToHome();
            Frames(2);
            Expect(!home.AdRewardDotImg.Active, $"{at}: the supplies badge stays lit once the free take has paid");
        }
    }

    /// <summary>Draws with coins, opening each bonus box as the draws reach it, and sees each box's prompt end.</summary>
    private void DrawTheLottery(string at, int draws)
    {
        CloseToHome();
        var panel = Run.Panels.Open<LotteryPanel>();
        Seconds(2);
        for (var draw = 0; draw < draws; draw++)
        {
            Click(panel.LotteryCoinBtn);
            Until(() => panel.MaskPanelImg.Active);
            Until(() => !panel.MaskPanelImg.Active || IsShown<GiftBoxObtainItemsPanel>(), withinSeconds: 20);
            if (IsShown<GiftBoxObtainItemsPanel>())
            {
                ReadThePopUp();
            }

            Seconds(1);
        }

        foreach (var box in (LotteryGiftBox[])[panel.GiftBoxOne, panel.GiftBoxTwo, panel.GiftBoxThree])
        {
            if (box.isPlayingPromptAni)
            {
                var before = Holdings.Now();
                Click(box.BoxBtn);
                var said = ReadThePopUp();
                Expect((Holdings.Now() - before).Equals(said), $"{at}: a lottery box said {said}, the save gained {Holdings.Now() - before}");
                Seconds(1);
                Expect(!box.isPlayingPromptAni, $"{at}: a lottery box still calls to be opened once it has paid");
            }
        }

        panel.Close();
    }

    /// <summary>
    /// The first map's card on the match map page: its box calls to be opened exactly while its MVP target is reached and
    /// it is shut, pays what its pop-up says, and is quiet once open, the page opened again too.
    /// </summary>
    private void OpenTheMapBox(string at)
    {
        var map = PVPMapProxy.Instance.MapList[0];
        for (var opening = 0; opening < 2; opening++)
        {
            CloseToHome();
            var page = Run.Panels.Open<PVPPanel>();
            Seconds(1.5f);
            var card = page.Owner.AllInTree<SwitchMapButton>(activeOnly: true).First(card => card.mapData?.MapId == map.MapId);
            var waits = map.MVPCnt >= map.MVPTopCnt && !map.GiftBox!.IsOpened;
            float least = float.MaxValue, most = float.MinValue;
            for (var frame = 0; frame < FramesPerSecond * 1.5f; frame++)
            {
                Frames();
                (least, most) = (MathF.Min(least, card.CloseImg.Scale), MathF.Max(most, card.CloseImg.Scale));
            }

            var calls = most - least > 0.05f && card.CloseImg.Active;
            Expect(calls == waits && card.GiftBoxBtn.Usable == waits, $"{at}: the map's box {(calls ? "pulses" : "is still")} and {(card.GiftBoxBtn.Usable ? "opens" : "stays shut")} at {map.MVPCnt}/{map.MVPTopCnt} MVPs, {(map.GiftBox!.IsOpened ? "opened" : "shut")}");
            if (waits && card.GiftBoxBtn.Usable)
            {
                var before = Holdings.Now();
                Click(card.GiftBoxBtn);
                var said = ReadThePopUp();
                Expect((Holdings.Now() - before).Equals(said), $"{at}: the map's box said {said}, the save gained {Holdings.Now() - before}");
            }

            page.Close();
        }
    }

    /// <summary>The offline pop-up, shown exactly when the time away owes coins, pays what it says.</summary>
    private void TakeOffline(string at)
    {
        for (var frame = 0; frame < 3 * FramesPerSecond && !IsShown<OffLineRewardPanel>(); frame++)
        {
            Frames();
        }

        var popUp = Run.Panels.Find<OffLineRewardPanel>() is { IsShown: true } shown ? shown : null;
        Expect(popUp is not null, $"{at}: three hours away bring no offline pop-up");
        if (popUp is null)
        {
            return;
        }

        var said = popUp.OffLineRewardPageData.RewardCoinCnt;
        Expect(said > 0 && popUp.TxtGetCoinNum.Text.Contains($"{said}", StringComparison.Ordinal), $"{at}: the offline pop-up reads \"{popUp.TxtGetCoinNum.Text}\" for {said} coins");
        var before = Player.CurCoin;
        Click(popUp.BtnGet);
        Seconds(3);
        Expect(Player.CurCoin - before == said, $"{at}: the offline pop-up said {said} coins, the save gained {Player.CurCoin - before}");
        Expect(!IsShown<OffLineRewardPanel>(), $"{at}: the offline pop-up stays once it has paid");
    }

    /// <summary>What the gift box or new-weapon pop-up that a claim opens shows, confirmed as a player does.</summary>
    private Holdings ReadThePopUp()
    {
        Until(() => IsShown<GiftBoxObtainItemsPanel>() || IsShown<GetNewWeaponPanel>(), withinSeconds: 10);
        if (Run.Panels.Find<GetNewWeaponPanel>() is { IsShown: true } weapon)
        {
            Seconds(1);
            Click(weapon.BtnOk);
            Until(() => !weapon.IsShown, withinSeconds: 5);
            return Holdings.Owned(weapon.TkCommonUIData!.Data.WeaponNameEnum);
        }

        var box = PanelOf<GiftBoxObtainItemsPanel>();
        Until(() => box.ConfirmBtn.Usable, withinSeconds: 12);
        var said = PaidAsShownTests.ShownIn(box);
        Click(box.ConfirmBtn);
        Until(() => !IsShown<GiftBoxObtainItemsPanel>(), withinSeconds: 5);
        Frames(2);
        return said;
    }

    private static string Lit(bool on) => on ? "lit" : "dark";

    private void Expect(bool holds, string fault)
    {
        if (!holds)
        {
            wrong.Add(fault);
        }
    }
}
