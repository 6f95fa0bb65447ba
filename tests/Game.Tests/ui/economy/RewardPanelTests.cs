/*
 * Exercises the reward pages: coins for time away, ad boxes, daily sign-in and the pop-ups that
 * show what was won. The constructor boots the game and swaps the listeners of two shared pop-ups
 * for ones that fill two lists, so tests count rewards there without those pop-ups opening. Most
 * tests set the player model or the wall clock first, then open a page, let simulated seconds pass
 * and press its buttons. That order matters, because a page takes its state from the model and the
 * clock as it opens.
 */
using Korvel;
using Skirmish.Engine.Input;
using Skirmish.Harness;
using ZelFramework.MVC;

namespace Skirmish.Game.Tests.ui.economy;

public sealed class RewardPanelTests : GameTest
{
    /// <summary>
    /// Seconds in a day, used to move a sign-in timestamp back to yesterday.
    /// </summary>
    private const int Day = 86400;

    private readonly List<GiftBoxRewardCarrier> _boxesShown = [];
    private readonly List<RewardItemCarrier> _weaponsShown = [];

    public RewardPanelTests()
    {
        // Boot comes before the swap below, so that the listeners to be removed are already
        // registered and are not added after it.
        Boot();

        // What a page hands to the shared reward pop-ups is caught here, in place of the pop-ups themselves.
        ViewInteractionDispacher.Instance.RemoveEventListener((int)ViewInteractionEnum.OpenGiftBoxObtainItemListPopPanel);
        ViewInteractionDispacher.Instance.RemoveEventListener((int)ViewInteractionEnum.OpenGetWeaponPopPanel);
        ViewInteractionDispacher.Instance.AddEventListener(ViewInteractionEnum.OpenGiftBoxObtainItemListPopPanel, data =>
            _boxesShown.Add(((TkCommonUIData<GiftBoxRewardCarrier>)data!).Data));
        ViewInteractionDispacher.Instance.AddEventListener(ViewInteractionEnum.OpenGetWeaponPopPanel, data =>
            _weaponsShown.Add(((TkCommonUIData<RewardItemCarrier>)data!).Data));
    }

    private static PlayerModel Player => PlayerModelProxy.Player;

    /// <summary>
    /// Pay is 17 coins per 120 seconds, rounded up: 60 seconds earn 8.5 and pay 9, 121 earn 17.14
    /// and pay 18. A negative time, as from a clock set back, pays 0. From a thousand the text
    /// turns to K, so 1020 reads "1.02K".
    /// </summary>
    [Theory]
    [InlineData(60, 9, "9")]
    [InlineData(120, 17, "17")]
    [InlineData(121, 18, "18")]
    [InlineData(7000, 992, "992")]
    [InlineData(7200, 1020, "1.02K")]
    [InlineData(86400, 12240, "12.24K")]
    [InlineData(-30, 0, "0")]
    public void Time_away_pays_seventeen_coins_every_two_minutes(int away, int coins, string shown)
    {
        Assert.Equal(coins, OffLineRewardPanelMediator.RewardFor(away));
        Assert.Equal(shown, OffLineRewardPanel.CoinText(coins));
    }

    /// <summary>
    /// The rate is read from the coins to the time that earns them, from the right in Arabic: the figure stands right of
    /// the time's word there, left of it in the others.
    /// </summary>
    [Theory]
    [InlineData(Skirmish.Services.DeviceLanguage.English)]
    [InlineData(Skirmish.Services.DeviceLanguage.German)]
    [InlineData(Skirmish.Services.DeviceLanguage.Arabic)]
    public void The_offline_rate_reads_coins_first_and_then_the_time_in_the_languages_direction(Skirmish.Services.DeviceLanguage language)
    {
        Language.MySystemLanguage = language;
        Player.QuitApplicationTime = DateTimeUtil.NowTimeStamp - 7200;
        var panel = Run.Panels.Open<OffLineRewardPanel>(CanvasLayer.PopUp, TkCommonUIData<int, int>.Create(0, _ => { }));
        Seconds(1);
        // The first letter of the translated word for minutes is enough to find the time's label
        // in whichever language is set.
        var unit = Language.GetLanguage(LanguageKey.min)[0];
        // Inactive or empty labels are dropped, so the search looks only at text the player can
        // see.
        var shown = new[] { panel.TxtNum, panel.TxtTime }.Where(label => label.Owner.IsActive && label.Text.Length > 0).ToList();

        // The 7 comes from the rate's 17 coins. Both positions are screen x values, so a larger
        // one is further right.
        var (figure, word) = (At(shown, '7'), At(shown, unit));
        var fromRight = language == Skirmish.Services.DeviceLanguage.Arabic;
        Assert.True(fromRight ? figure > word : figure < word, $"\"{string.Join("\" \"", shown.Select(label => label.Text))}\" sets the coins at {figure:0} and the time's word at {word:0}");
    }

    [Theory]
    [InlineData("BtnGet", 1020)]
    [InlineData("BtnCancel", 0)]
    public void The_offline_reward_pays_once_however_often_it_is_pressed_while_it_closes(string button, int paid)
    {
        // 7200 seconds away are 60 spans of two minutes, and 60 times 17 gives the 1020 coins
        // expected of BtnGet.
        Player.QuitApplicationTime = DateTimeUtil.NowTimeStamp - 7200;
        var coins = Player.CurCoin;
        var told = new List<int>();
        var panel = Run.Panels.Open<OffLineRewardPanel>(CanvasLayer.PopUp, TkCommonUIData<int, int>.Create(0, told.Add));
        Seconds(1);
        var pressed = button == "BtnGet" ? panel.BtnGet : panel.BtnCancel;
        ClickAt(pressed, times: 3);
        // One more press on the paying button while the panel closes: after a cancel it must not
        // pay either.
        ClickAt(panel.BtnGet);
        Settle();

        Assert.Equal(coins + paid, Player.CurCoin);
        // The callback runs a single time with the amount paid, and a cancel reports 0 rather than
        // staying silent.
        Assert.Equal([paid], told);
        Assert.True(Player.OfflineRewardIsObtain);
        Assert.Null(Run.Panels.Find<OffLineRewardPanel>());
    }

    [Fact]
    public void The_ad_boxes_refill_once_a_day_whether_midnight_passes_on_the_page_or_elsewhere()
    {
        var resets = 0;
        // Counts the refill commands, since the number of takes left looks the same after one
        // refill as after two.
        CommandDispatcher.Instance.AddEventListener(CmdEnum.AdRewardResetAllCurDayEnableObtainCnt, _ => resets++);
        var entries = WatchADRewardBoxModelProxy.Instance.RewardList;
        var panel = Run.Panels.Open<WatchADRewardPanel>();
        CommandDispatcher.Instance.Dispatch(CmdEnum.AdRewardObtainReward, 0);
        // Two of the three daily takes are used, so a refill shows as a jump from 1 to the full
        // count.
        CommandDispatcher.Instance.Dispatch(CmdEnum.AdRewardObtainReward, 0);
        Assert.Equal(1, entries[0].CurDayEnableObtainCnt);

        // Midnight on the page: one refill, and the count-down starts on the next day.
        WallClock.Now = WallClock.Now.Date.AddDays(1).AddSeconds(-2);
        // The clock goes from 23:59:58 to three seconds past midnight, leaving about 23:59:57 to
        // the next one.
        Seconds(5);
        Assert.Equal(1, resets);
        Assert.Equal(WatchADRewardModel.TakesPerDay, entries[0].CurDayEnableObtainCnt);
        Assert.StartsWith("23:59:5", panel.RefreshTimeText.Text);
        Seconds(3);
        Assert.Equal(1, resets);

        // Midnight on another screen: the next opening refills.
        CommandDispatcher.Instance.Dispatch(CmdEnum.AdRewardObtainReward, 1);
        // Hidden before the clock jumps, so the page cannot see midnight pass and the refill has
        // to come from opening it.
        panel.Hide();
        WallClock.Now = WallClock.Now.AddDays(1);
        Run.Panels.Open<WatchADRewardPanel>();
        Assert.Equal(2, resets);
        Assert.Equal(WatchADRewardModel.TakesPerDay, entries[1].CurDayEnableObtainCnt);
        panel.Hide();
        Run.Panels.Open<WatchADRewardPanel>();
        // Opening once more on the same day must not refill again.
        Assert.Equal(2, resets);
    }

    [Fact]
    public void The_ad_boxes_count_down_to_midnight_and_refill_as_it_strikes()
    {
        // Half a second into 23:59:57, so that each second of the count-down falls between two of its ticks.
        WallClock.Now = WallClock.Now.Date.AddDays(1).AddSeconds(-2.5);
        // One take before opening leaves 2 of 3, so the refill at midnight is visible in the
        // entry's text.
        CommandDispatcher.Instance.Dispatch(CmdEnum.AdRewardObtainReward, 0);
        var panel = Run.Panels.Open<WatchADRewardPanel>();
        Frames();
        var entry = panel.Entries[0];
        (string Shown, string Takes)[] timeline =
        [
            ("00:00:03", "2/3"),
            ("00:00:02", "2/3"),
            ("00:00:01", "2/3"),
            ("24:00:00", "3/3"),
            ("23:59:59", "3/3"),
        ];
        List<(string, string)> seen = [];
        foreach (var _ in timeline)
        {
            // Read before the second passes, so the first row is the state at opening. The
            // count-down rounds up: 2.5 seconds left show 00:00:03, and half a second past
            // midnight 23:59:59.5 shows 24:00:00.
            seen.Add((panel.RefreshTimeText.Text, entry.FreeCntText.Text));
            Seconds(1);
        }

        Assert.Equal(timeline, seen);
    }

    [Theory]
    [InlineData(-24, 0, "11:59:5")]
    [InlineData(-3, 0, "14:59:5")]
    [InlineData(0, 14, "21:59:5")]
    public void The_restock_count_down_follows_a_clock_set_back_or_taken_east_over_midnight_while_the_page_is_open(int hours, int zone, string shown)
    {
        // From noon, twelve hours remain, so the expected values follow by hand: three hours back
        // makes it 09:00 with 15 hours left, and fourteen hours east makes it 02:00 of the next
        // day with 22 left. Two seconds on, these read 14:59:5x and 21:59:5x.
        WallClock.Now = WallClock.Now.Date.AddHours(12);
        var panel = Run.Panels.Open<WatchADRewardPanel>();
        Seconds(2);
        Assert.StartsWith("11:59:5", panel.RefreshTimeText.Text);

        WallClock.Now += TimeSpan.FromHours(hours);
        // This overload makes a zone without daylight saving, and 14 hours is the largest offset
        // it accepts.
        WallClock.Zone = TimeZoneInfo.CreateCustomTimeZone("Away", TimeSpan.FromHours(zone), "Away", "Away");
        Seconds(2);
        Assert.StartsWith(shown, panel.RefreshTimeText.Text);
    }

    [Fact]
    public void A_free_take_pressed_twice_is_taken_once_and_turns_every_entry_to_its_ad()
    {
        // 700 seconds is past the ten-minute wait, so the entry opens with its free button up.
        Player.AdRewardLastObtainTime = DateTimeUtil.NowTimeStamp - 700;
        var panel = Run.Panels.Open<WatchADRewardPanel>();
        Seconds(2);
        var entry = panel.Entries[0];
        // The second press lands where the free button was; it must neither take again nor show a
        // second box.
        ClickAt(entry.FreeObtainBtn, times: 2);

        Assert.Equal(WatchADRewardModel.TakesPerDay - 1, entry.rewardData!.CurDayEnableOpenCnt);
        Assert.Single(_boxesShown);
        Assert.False(entry.FreeObtainBtn.Active);
        Assert.True(entry.WatchAdBtn.Active);
        // The two extra seconds let the page notice that the wait is over.
        Seconds(WatchADRewardPageData.FreeWaitSeconds + 2);
        Assert.True(entry.FreeObtainBtn.Active);
    }

    [Fact]
    public void A_free_take_is_not_free_again_on_the_page_opened_afresh_before_ten_minutes_are_up()
    {
        Player.AdRewardLastObtainTime = DateTimeUtil.NowTimeStamp - 700;
        var panel = Run.Panels.Open<WatchADRewardPanel>();
        Seconds(2);
        ClickAt(panel.Entries[0].FreeObtainBtn);
        panel.Close();
        // The wait has to run on while the page is closed. With the two seconds after reopening,
        // about 8 of the 600 are still missing, and the 10 seconds further down carry it past the
        // end.
        Seconds(WatchADRewardPageData.FreeWaitSeconds - 10);

        panel = Run.Panels.Open<WatchADRewardPanel>();
        Seconds(2);
        Assert.Single(_boxesShown);
        Assert.False(panel.Entries[0].FreeObtainBtn.Active);
        Seconds(10);
        Assert.True(panel.Entries[0].FreeObtainBtn.Active);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clock_set_back_after_a_take_keeps_the_takes_and_frees_the_boxes_ten_minutes_on(bool relaunched)
    {
        var panel = Run.Panels.Open<WatchADRewardPanel>();
        CommandDispatcher.Instance.Dispatch(CmdEnum.AdRewardObtainReward, 0);
        Seconds(2);
        // The last take now lies a day in the future. Counting plainly from that time would hold
        // the boxes back for a day and ten minutes.
        WallClock.Now -= TimeSpan.FromDays(1);
        if (relaunched)
        {
            Restart();
            Boot();
            // After a restart the old panel belongs to the ended run, so the variable is pointed
            // at a new one.
            panel = Run.Panels.Open<WatchADRewardPanel>();
        }

        Seconds(2);
        var entry = panel.Entries[0];
        // An earlier date is not a new day: the used take stays used instead of being refilled.
        Assert.Equal("2/3", entry.FreeCntText.Text);
        Assert.True(entry.WatchAdBtn.Active);

        Seconds(WatchADRewardPageData.FreeWaitSeconds);
        Assert.True(entry.FreeObtainBtn.Active);
        Assert.Equal("2/3", entry.FreeCntText.Text);
    }

    [Fact]
    public void What_a_box_may_hold_is_shown_whole_on_its_own_entry()
    {
        var panel = Run.Panels.Open<WatchADRewardPanel>();
        Seconds(2);
        // Entries whose data is not a box have no list of possible contents to compare with.
        var boxes = panel.Entries.Where(entry => entry.rewardData is WatchADRewardBoxData).ToList();
        Assert.NotEmpty(boxes);
        foreach (var box in boxes)
        {
            ClickAt(box.ItemImgBtn);
            Frames();
            var (well, tile) = (box.ItemPreview.Widget.ScreenArea, box.ItemRoot.ScreenArea);
            // Only active children count, so cells that are present but switched off do not upset
            // the comparison with the data.
            var cells = box.ItemPreview.ItemContent.Owner.Children.Where(cell => cell.Active).Select(cell => cell.Get<Widget>().ScreenArea).ToList();

            Assert.Equal(((WatchADRewardBoxData)box.rewardData!).PreviewRewardItemList.Count, cells.Count);
            // A cell must fit both the preview's own area and the entry's tile, as lying inside
            // one does not prove it lies inside the other.
            Assert.All(cells, cell => Assert.True(
                well.Holds(cell) && tile.Holds(cell),
                $"{box.ItemName.Text}: {cell.Min:0} to {cell.Max:0}, beyond {well.Min:0} to {well.Max:0} or {tile.Min:0} to {tile.Max:0}"));
        }
    }

    [Fact]
    public void A_click_on_the_window_between_the_entries_or_on_one_s_tile_closes_a_box_s_peek_as_one_beside_them_does()
    {
        var panel = Run.Panels.Open<WatchADRewardPanel>();
        Seconds(2);
        var box = panel.Entries.First(entry => entry.rewardData is WatchADRewardBoxData);
        var (first, second) = (panel.Entries[0].ItemRoot.ScreenArea, panel.Entries[1].ItemRoot.ScreenArea);
        var row = panel.BoxScrollView.ScreenArea;
        // Two points: the middle of the gap between the first two entries, at the row's height,
        // and the name on the second entry's tile.
        Vector2[] grounds = [new((first.Max.X + second.Min.X) / 2, row.Centre.Y), panel.Entries[1].ItemName.ScreenArea.Centre];
        foreach (var ground in grounds)
        {
            ClickAt(box.ItemImgBtn);
            Frames();
            // Proves that the peek opened; without this the check after the click would pass on a
            // peek that was never there.
            Assert.True(box.ItemPreview.Active);

            ClickAt(ground);
            Frames();

            Assert.False(box.ItemPreview.Active, $"a click at {ground:0} left the peek up");
        }
    }

    [Fact]
    public void Signing_pays_the_day_once_and_the_doubling_button_is_there_to_press()
    {
        var panel = Run.Panels.Open<DailyRewardPanel>(CanvasLayer.PopUp);
        // Gives the opening animation time to finish, so the scale checked next is the resting
        // one.
        Seconds(1.5f);
        Assert.Equal(1, panel.AdObtainRewardBtn.Scale, 3);
        ClickAt(panel.ObtainRewardBtn, times: 3);

        Assert.Equal(1, Player.DailyRewardSignDays);
        // The day's reward goes to one of two pop-ups, depending on what it is, so the sum is
        // checked: three presses, one reward.
        Assert.Equal(1, _boxesShown.Count + _weaponsShown.Count);
        Assert.True(panel.UnClickObtainRewardBtn.Active);
    }

    [Theory]
    [InlineData("ObtainRewardBtn")]
    [InlineData("AdObtainRewardBtn")]
    public void A_greyed_sign_button_pressed_on_a_day_already_signed_says_so_and_signs_nothing(string button)
    {
        (Player.DailyRewardSignDays, Player.DailyRewardLastSignDate) = (2, DateTimeUtil.TodayTimeStamp);
        var panel = Run.Panels.Open<DailyRewardPanel>(CanvasLayer.PopUp);
        Seconds(1.5f);
        Assert.True(panel.UnClickObtainRewardBtn.Active);

        Click(button);
        Frames();

        // If no prompt is open, Find gives null and the comparison fails with a readable message
        // instead of an exception.
        Assert.Equal(Language.GetLanguage(LanguageKey.YouHaveReceived), Run.Panels.Find<PromptPopPanel>()?.PromptDescText.Text);
        Assert.Equal(2, Player.DailyRewardSignDays);
        Assert.Empty(_boxesShown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_doubling_button_lies_under_one_grey_veil_at_most_signed_or_not(bool signedToday)
    {
        Player.DailyRewardSignDays = 2;
        // Signed today or exactly one day ago: the second leaves today's reward open.
        Player.DailyRewardLastSignDate = DateTimeUtil.TodayTimeStamp - (signedToday ? 0 : Day);
        var panel = Run.Panels.Open<DailyRewardPanel>(CanvasLayer.PopUp);
        Seconds(1.5f);

        // Two separate objects can grey the button: the one for a day already signed and the child
        // ImgNoLoadAd. Both at once would darken it twice, so when signed the child has to be off.
        var veils = new[] { panel.UnClickAdObtainRewardBtn, panel.AdObtainRewardBtn.Child("ImgNoLoadAd") };
        Assert.Equal(signedToday, panel.UnClickAdObtainRewardBtn.Active);
        Assert.True(veils.Count(veil => veil.Active) <= 1, $"{veils.Count(veil => veil.Active)} veils over the doubling button");
    }

    [Fact]
    public void On_the_day_a_round_is_completed_that_round_stays_in_sight_all_signed()
    {
        (Player.DailyRewardSignDays, Player.DailyRewardSignRoundNumber) = (6, 0);
        // Six days signed and the last of them yesterday make today the seventh, the one that
        // completes the round.
        Player.DailyRewardLastSignDate = DateTimeUtil.TodayTimeStamp - Day;
        var panel = Run.Panels.Open<DailyRewardPanel>(CanvasLayer.PopUp);
        Seconds(1.5f);
        // The last day stands unsigned until it is taken.
        Assert.Equal([true, true, true, true, true, true, false], panel.mediator!.PageData.DailyRewardDayDataList.Select(day => day.IsSigned));
        panel.ObtainRewardBtn.Click();
        panel.Close();
        Frames();

        panel = Run.Panels.Open<DailyRewardPanel>(CanvasLayer.PopUp);
        var days = panel.mediator!.PageData.DailyRewardDayDataList;
        // The completed round is still the one listed, with ids 0 to 6, though its last day has
        // just been signed. Moving on at once would hide that day's tick.
        Assert.Equal(1, panel.mediator.PageData.DataListBelongRound);
        Assert.Equal(Enumerable.Range(0, 7), days.Select(day => day.Id));
        Assert.All(days, day => Assert.True(day.IsSigned));
        Assert.Null(panel.mediator.PageData.EnableSignRewardDayData);
        panel.Close();
        Frames();

        WallClock.Now = WallClock.Now.AddDays(1);
        panel = Run.Panels.Open<DailyRewardPanel>(CanvasLayer.PopUp);
        Assert.Equal(2, panel.mediator!.PageData.DataListBelongRound);
        // Ids run on across rounds and start at 0, so the first day of the second round is 7.
        Assert.Equal(7, panel.mediator.PageData.EnableSignRewardDayData!.Id);
    }

    /// <summary>
    /// The owned weapon turns into 1000 coins, and doubling applies to the gold alone: 500 + 1000 =
    /// 1500, or 2 x 500 + 1000 = 2000.
    /// </summary>
    [Theory]
    [InlineData(true, 2000)]
    [InlineData(false, 1500)]
    public void An_owned_weapon_on_a_sign_in_day_pays_coins_into_its_gold(bool doubled, int coins)
    {
        var weapon = WeaponProxy.Instance.WeaponList.First(model => model.WeaponType == WeaponType.Assault);
        weapon.UnLocked = true;
        var day = new DailyRewardDayData { Id = 0 };
        day.RewardItemList.Add(new DailyRewardItemData { RewardItemType = RewardItemTypeEnum.Prop, PropType = PropEnum.Gold, RewardCnt = 500, WeaponNameEnum = (WeaponEnum)(-1) });
        day.RewardItemList.Add(new DailyRewardItemData { RewardItemType = RewardItemTypeEnum.Weapon, PropType = PropEnum.None, WeaponNameEnum = weapon.WeaponNameEnum, RewardCnt = 1 });
        var panel = Run.Panels.Open<DailyRewardPanel>(CanvasLayer.PopUp);

        panel.mediator!.OnSignOption(day, doubled);

        // One pop-up with one item: the weapon's coins are added to the gold entry, not listed
        // beside it.
        var paid = Assert.Single(Assert.Single(_boxesShown).ItemList);
        Assert.Equal((PropEnum.Gold, coins), (paid.PropType, paid.RewardCnt));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Fragments_that_complete_their_weapon_announce_it(int more, bool announced)
    {
        var weapon = WeaponProxy.Instance.FragmentWeaponList.First(model => !model.UnLocked);
        // Six short of complete, so the 5 fragments of the first case leave one missing and the 6
        // of the second finish the weapon.
        weapon.CurFragment = weapon.FragmentsNumber - 6;
        var fragments = EconomyUI.PropCarrier(PropEnum.Fragments, 5 + more);
        (fragments.WeaponNameEnum, fragments.SpritePath) = (weapon.WeaponNameEnum, ResourceConstPath.WeaponSpriteBasePath + weapon.WeaponNameEnum);

        var panel = Run.Panels.Open<ObtainItemPopPanel>(CanvasLayer.PopUp, TkCommonUIData<RewardItemCarrier>.Create(fragments));
        Seconds(3);

        Assert.Equal(announced, _weaponsShown.Count == 1);
        // The OK button must become usable whether or not a weapon was announced.
        Assert.True(panel.ConfirmBtn.Usable);
    }

    [Theory]
    [InlineData(nameof(ObtainItemPopPanel), Key.Enter)]
    [InlineData(nameof(ObtainItemPopPanel), Key.Escape)]
    [InlineData(nameof(GiftBoxPreviewShowPanel), Key.Enter)]
    [InlineData(nameof(GiftBoxPreviewShowPanel), Key.Escape)]
    public void The_OK_of_a_pop_up_answers_Enter_and_Esc_alike(string pop, Key key)
    {
        var grenades = EconomyUI.PropCarrier(PropEnum.Grenade, 5);
        // The two pop-ups take different payloads, a single item and a list, so each is opened its
        // own way and then held as a plain Panel.
        Panel panel = pop == nameof(ObtainItemPopPanel)
            ? Run.Panels.Open<ObtainItemPopPanel>(CanvasLayer.PopUp, TkCommonUIData<RewardItemCarrier>.Create(grenades))
            : Run.Panels.Open<GiftBoxPreviewShowPanel>(CanvasLayer.PopUp, TkCommonUIData<List<RewardItemCarrier>>.Create([grenades]));
        // The key is pressed only once the pop-up has finished showing its items, as its OK is not
        // usable from the start.
        Seconds(3);

        Tap(key);
        Seconds(1);

        Assert.False(panel.IsShown, $"{key} left the {pop} open");
    }

    [Fact]
    public void A_shorter_preview_shows_only_its_own_items()
    {
        static TkCommonUIData<List<RewardItemCarrier>> Of(int count) => TkCommonUIData<List<RewardItemCarrier>>.Create(
            [.. Enumerable.Repeat(PropEnum.Grenade, count).Select(prop => EconomyUI.PropCarrier(prop, 0))]);
        var panel = Run.Panels.Open<GiftBoxPreviewShowPanel>(CanvasLayer.PopUp, Of(5));
        Seconds(1.5f);
        // The first three elements are kept to show that the second opening reuses them and drops
        // the other two from the list.
        var first = panel.RewardUIElement.Take(3).ToList();
        panel.Hide();
        Run.Panels.Open<GiftBoxPreviewShowPanel>(CanvasLayer.PopUp, Of(3));

        Assert.Equal(first, panel.RewardUIElement);
        // The cell that serves as template sits among the same children, so it is left out of the
        // count.
        Assert.Equal(3, panel.PreviewRewardItem.Owner.Parent!.Children.Count(cell => cell.Active && cell != panel.PreviewRewardItem.Owner));
        Assert.False(panel.ConfirmBtn.Usable);
        // The button is held back for 0.2 seconds, 0.15 for each item and 0.2 more: 0.85 seconds
        // for three. A wait still reckoned for five items would take 1.15 and fail here.
        Seconds(0.2f + (0.15f * 3) + 0.2f);
        Assert.True(panel.ConfirmBtn.Usable);
    }

    [Theory]
    [InlineData("English", "Coins")]
    [InlineData("ChineseSimplified", "金币")]
    [InlineData("Russian", "Монеты")]
    public void Every_day_names_its_rewards_in_the_players_language_beside_their_pictures(string language, string coins)
    {
        Language.MySystemLanguage = Enum.Parse<Skirmish.Services.DeviceLanguage>(language);
        (Player.DailyRewardSignRoundNumber, Player.DailyRewardSignDays) = (1, 6);
        var panel = Run.Panels.Open<DailyRewardPanel>(CanvasLayer.PopUp);
        Frames();
        var cells = panel.SecondRound.RewardItemUIList;

        // The last day of a later round pays coins, a medkit and boots: each has its own picture.
        var last = cells[^1];
        // Coins come first, the amount in its own colour tag, and a plus sign joins the next
        // reward.
        Assert.StartsWith($"{coins} <color=#FFFFFF>X4000</color> + ", last.RewardCntText.Text);
        Assert.Equal(["Props/Gold", "Props/BloodPack", "Props/Boots"], last.IconPaths);

        foreach (var cell in cells)
        {
            // Catches enum names leaking into the text. "Fragments" is also an ordinary English
            // word, so it is refused only when another character follows without a space, as when
            // a name is glued to it.
            Assert.DoesNotMatch("Gold|BloodPack|RPGbullet|Fragments[^ ]", cell.RewardCntText.Text);
            Assert.NotEmpty(cell.IconPaths);
        }

        // The first round ends on a weapon, shown by its side view and by the name the arsenal gives it.
        panel.Close();
        Frames();
        // Set while the panel is closed, so the next opening builds its rounds from the new
        // number.
        Player.DailyRewardSignRoundNumber = 0;
        var weapon = Run.Panels.Open<DailyRewardPanel>(CanvasLayer.PopUp).FirstRound.RewardItemUIList[^1];
        Assert.Equal([ResourceConstPath.WeaponSpriteBasePath + WeaponEnum.M4A1], weapon.IconPaths);
        Assert.Equal(EconomyUI.WeaponName(WeaponEnum.M4A1), weapon.RewardCntText.Text);
    }

    /// <summary>Where on screen the first of a character stands among the labels, at the edge that is read first.</summary>
    private static float At(List<Skirmish.Engine.UI.Label> labels, char character) =>
        (from label in labels
         let layout = Run.Text.Lay(label.Text, label.Style, Skirmish.Engine.Text.Typesetter.Unbounded)
         let index = layout.Text.IndexOf(character, StringComparison.Ordinal)
         where index >= 0
         select label.ScreenArea.Min.X + (layout.CaretAt(index).X * Run.Canvas.PixelsPerUnit)).First();
}
