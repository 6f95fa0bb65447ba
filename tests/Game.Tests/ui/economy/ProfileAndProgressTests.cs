/*
 * Checks the profile page's ratios, names, heads and flags, what survives a restart, and a lottery
 * reel stopped in place. The constructor boots the game before a test body runs; tests then set up
 * the player model, drive panels by button or method, and read back both model and labels. The
 * restart test boots a second time, so its later reads go through the proxies again.
 */
using Korvel;
using Skirmish.Harness;
using ZelFramework.MVC;

namespace Skirmish.Game.Tests.ui.economy;

public sealed class ProfileAndProgressTests : GameTest
{
    public ProfileAndProgressTests() => Boot();

    private static PlayerModel Player => PlayerModelProxy.Player;

    /// <summary>
    /// An empty divisor has its own outcome: with no deaths 5 kills read "5", with no battles the
    /// win rate is a bare "0". Otherwise 1 headshot in 7 kills is 14.28 percent, shown as "14"
    /// without a sign, while wins carry one.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 3, 4, 1, "3.5", "75%", "14")]
    [InlineData(5, 0, 0, 0, 0, "5", "0", "0")]
    [InlineData(3, 1, 1, 3, 1, "3.0", "33%", "33")]
    public void Mode_records_read_as_ratios_that_survive_an_empty_record(
        int kills, int deaths, int wins, int battles, int headshots, string kd, string winRate, string headshotRate)
    {
        Assert.Equal(kd, PlayerInfoPanel.KillsPerDeath(kills, deaths));
        Assert.Equal(winRate, PlayerInfoPanel.WinRate(wins, battles));
        Assert.Equal(headshotRate, PlayerInfoPanel.HeadshotRate(headshots, kills));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void An_empty_name_is_never_saved(string typed)
    {
        Player.CurName = "Marrow";
        var panel = Run.Panels.Open<PlayerInfoPanel>();
        panel.ChangeName(typed);
        Assert.Equal("Marrow", Player.CurName);
    }

    [Theory]
    [InlineData("<color=#FF0000>Red</color>")]
    [InlineData("<color=red>")]
    [InlineData("</color><b>")]
    [InlineData("Уничтожитель из северного хребта, который никогда не сдаётся")]
    [InlineData("WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW")]
    [InlineData("山田太郎")]
    [InlineData("اللاعب")]
    [InlineData("ผู้เล่นที่เก่งที่สุด")]
    [InlineData("Nguyễn Văn A 🎯")]
    public void Any_name_is_kept_as_typed_and_shown_as_typed_without_spilling_out(string name)
    {
        // The bar opens before the name changes, so it has to pick the new name up while it is
        // open.
        var bar = Run.Panels.Open<TopPanel>(CanvasLayer.PopUp);
        var panel = Run.Panels.Open<PlayerInfoPanel>();
        panel.ChangeName(name);
        // The page is hidden and opened again to make the field show the stored name. The checks
        // go on using the first reference, so they rely on Hide keeping the panel.
        panel.Hide();
        Run.Panels.Open<PlayerInfoPanel>();
        Seconds(1);

        Assert.Equal(name, Player.CurName);
        Assert.Equal(name, panel.IptName.Text);
        Assert.True(panel.IptName.Child<Label>("Text").Style.Literal);
        Assert.Equal(name, bar.PlayerNameText.Text);
        Assert.True(bar.PlayerNameText.Style.Literal);
        Assert.Empty(Run.Canvas.OverflowingLabels());
        // Length counts UTF-16 units, so an emoji takes two of the thirteen.
        Assert.True(PVPInfoItem.ShortName(name).Length <= 13);
    }

    [Fact]
    public void A_new_head_or_flag_is_saved_at_once_and_the_one_already_chosen_sends_nothing()
    {
        var sent = 0;
        CommandDispatcher.Instance.AddEventListener(CmdEnum.ModifyPlayerBaseInfo, _ => sent++);
        var panel = Run.Panels.Open<PlayerInfoPanel>();
        panel.OnChangeFlagOption(Player.CurCountryId);
        panel.OnChangeSelectHeadIdOption(Player.CurHeadId);
        Assert.Equal(0, sent);

        // One step on, wrapped by the count, gives a valid index other than the current one as
        // long as there are two or more to choose from.
        var (flag, head) = ((Player.CurCountryId + 1) % PVPCountryProxy.Instance.GetCountryCount(), (Player.CurHeadId + 1) % ResourceConstPath.HeadCount);
        panel.OnChangeFlagOption(flag);
        panel.OnChangeSelectHeadIdOption(head);
        Assert.Equal(2, sent);
        Assert.Equal((flag, head), (Player.CurCountryId, Player.CurHeadId));
    }

    [Fact]
    public void What_the_arsenal_the_lottery_the_sign_in_and_the_profile_change_is_there_after_a_restart()
    {
        Player.CurCoin = 20000;
        var arsenal = Run.Panels.Open<WeaponPanel>();
        // A price under 10000 leaves over half of the 20000 coins for the upgrade and the draw
        // that follow.
        var item = arsenal.mediator!.PageData.WeaponItemDic.Values.First(weapon => !weapon.UnLocked && weapon.ApproachList.Contains(ApproachEnum.Gold) && weapon.Price is > 0 and < 10000);
        arsenal.BuyWeaponByGold(item);
        arsenal.UpGradeWeaponByGold(item);
        CommandDispatcher.Instance.Dispatch(CmdEnum.EquipWeapon, item.Id);
        arsenal.Close();
        var coins = Player.CurCoin;

        var lottery = Run.Panels.Open<LotteryPanel>();
        Seconds(1);
        lottery.LotteryCoinBtn.Click();
        Until(() => !lottery.IsDrawing, withinSeconds: 12);
        var afterDraw = Player.CurCoin;
        // A lower bound only, as the prize drawn may itself be coins.
        Assert.True(afterDraw >= coins - LotteryPageData.DrawPrice);

        Run.Panels.Open<DailyRewardPanel>(CanvasLayer.PopUp).ObtainRewardBtn.Click();
        Run.Panels.Open<PlayerInfoPanel>().ChangeName("Marrow");
        // Read after the sign-in, whose reward can also change the coins, so this is the balance
        // the restart must bring back.
        var coinsBefore = Player.CurCoin;

        Restart();
        Boot();
        var weapon = WeaponProxy.Instance.GetWeapon(item.Id)!;
        Assert.True(weapon.UnLocked);
        Assert.Equal(1, weapon.Lv);
        Assert.Equal(item.Id, WeaponProxy.Instance.GetWeaponType(item.WeaponType)!.EquipWeaponId);
        Assert.Equal(coinsBefore, Player.CurCoin);
        Assert.Equal(1, Player.LotteryCnt);
        Assert.Equal(1, Player.DailyRewardSignDays);
        Assert.Equal("Marrow", Player.CurName);
    }

    [Fact]
    public void A_reel_asked_to_stop_on_the_symbol_already_centred_settles_there_at_once()
    {
        var panel = Run.Panels.Open<LotteryPanel>();
        var reel = panel.LotteryScrollViewOne;
        var centred = reel.CentredId;
        // The reel has not been rolling and has no distance to cover; the finite offset checked
        // below rules out a NaN or infinity from dividing by such a zero.
        reel.StopRoll(centred);
        Seconds(0.5f);

        Assert.False(reel.IsRolling);
        Assert.Equal(centred, reel.CentredId);
        Assert.True(float.IsFinite(reel.Content.Offset.Y));
    }
}
