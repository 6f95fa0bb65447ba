/*
 * Checks what a finished match pays and shows, from the coin and star sums to the panels that
 * display them. The sums are called directly with numbers, while tests that need a save start with
 * Boot or ToHome, because the proxies, Player and GameManager they write to are reached through
 * static members. Tests of the scoreboard and the player's card go through WinKnifeMatch, which
 * fills in a won match without playing it, opens ADX5RewardPanel and hands back the results panel
 * that follows, with the balance read before the pay.
 */
namespace Skirmish.Game.Tests.Ui.Menu;

public sealed class ResultsTests : MenuTest
{
    /// <summary>
    /// Neighbouring rows isolate one part of the pay each. A clear at 60 seconds earns 100 more
    /// than at 61, a first clear 500 more than a repeat, and an uncleared mission gets the same 150
    /// at 30 or 90 seconds. With nine kills the fourth head shot adds 20, but the fifth adds 120,
    /// as head shots then pass half the kills.
    /// </summary>
    [Theory]
    [InlineData(10, 4, 60, true, true, 1580)]
    [InlineData(10, 4, 61, true, true, 1480)]
    [InlineData(10, 4, 60, true, false, 1080)]
    [InlineData(3, 1, 90, false, true, 150)]
    [InlineData(3, 1, 30, false, true, 150)]
    [InlineData(9, 3, 90, false, true, 250)]
    [InlineData(9, 4, 90, false, true, 270)]
    [InlineData(9, 5, 90, false, true, 390)]
    public void A_mission_pays_for_kills_head_shots_time_and_a_clear(int kills, int heads, int seconds, bool cleared, bool first, int coins)
    {
        // Ten kills meet ten enemies, so those rows leave nobody alive; nine kills of twelve do
        // not.
        var enemies = kills == 9 ? 12 : 10;
        Assert.Equal(coins, ADX5RewardPanel.MissionCoin(kills, heads, seconds, cleared, enemies, first));
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 100)]
    [InlineData(7, 700)]
    public void A_bot_match_pays_a_hundred_a_kill_and_a_hundred_without_one(int kills, int coins) =>
        Assert.Equal(coins, ADX5RewardPanel.MatchCoin(kills));

    /// <summary>
    /// The rows sit on both sides of an edge: 126 still belongs to the cell paying 3, and 126.1
    /// falls in the outer one paying 2. Cells count from 0 at the left, so equal multipliers on
    /// opposite sides keep different cells.
    /// </summary>
    [Theory]
    [InlineData(42.5f, 4, 2)]
    [InlineData(-42.6f, 3, 1)]
    [InlineData(126f, 3, 3)]
    [InlineData(126.1f, 2, 4)]
    [InlineData(-200f, 2, 0)]
    public void The_pointer_picks_the_multiplier_of_its_zone(float x, int multiplier, int cell) =>
        Assert.Equal((multiplier, cell), ADX5RewardPanel.Zone(x));

    [Fact]
    public void A_repeated_mission_clear_pays_as_a_repeat_once_the_mission_level_counts_a_clear()
    {
        Boot();
        var info = GameInfoProxy.Instance;
        info.GameMode = GameMode.Mission;
        var pve = info.PVEInfo;
        (pve.CurrentLevelId, pve.KillNumber, pve.IsClearance, pve.ClearanceTime) = (1, 0, true, 90);
        // GetModeCoin leaves its sum in the static GetCoin, so the first result has to be copied
        // before the second call replaces it.
        ADX5RewardPanel.GetModeCoin();
        var first = ADX5RewardPanel.GetCoin;
        // Only the level's clear count changes between the two sums, so the difference of 500 is
        // the first-clear part alone.
        PVELevelProxy.Instance.LeveList[0].PassLevelCnt = 1;
        ADX5RewardPanel.GetModeCoin();
        Assert.Equal(500, first - ADX5RewardPanel.GetCoin);
    }

    /// <summary>A bot level with the player leaves him the MVP; only one ahead of him takes it, and with it the map's count.</summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_player_is_the_mvp_unless_a_bot_has_more_experience_and_only_his_mvp_counts_for_the_map(int botKills, bool mvp)
    {
        Boot();
        GameManager.Instance.CurGameMode = GameMode.Team;
        GameInfoProxy.Instance.GameModeToPVPAndCreatePVP();
        var info = GameInfoProxy.Instance.PVPInfo;
        info.PlayerInfo.KillNumber = 2;
        info.AIList[3].KillNumber = botKills;
        // Read before BuildResults, which itself raises the map's count when the player is the
        // MVP.
        var mvps = PVPMapProxy.Instance.FndCurMap().MVPCnt;

        var page = new PVPSettleMentPageData();
        PVPSettleMentPanelMediator.BuildResults(page);

        Assert.Equal((mvp, !mvp), (page.PlayerPVPData.IsMvp, info.AIList[3].IsMVP));
        Assert.Equal(mvps + (mvp ? 1 : 0), PVPMapProxy.Instance.FndCurMap().MVPCnt);
    }

    [Fact]
    public void The_rating_is_asked_after_the_first_and_second_match_only()
    {
        Boot();
        // The check is no plain query: each call also counts a battle, so the three calls, run
        // left to right, stand for three matches and leave BattleNum at 3.
        Assert.Equal([true, true, false], new[] { ADX5RewardPanel.CheckEnableOpenRatePanel(), ADX5RewardPanel.CheckEnableOpenRatePanel(), ADX5RewardPanel.CheckEnableOpenRatePanel() });
        Assert.Equal(3, Player.BattleNum);
    }

    [Fact]
    public void A_won_team_match_grants_its_coins_once_credits_the_campaign_and_shows_the_scoreboard_best_first()
    {
        // Taken before the match, since the win moves CurPVELevelId on to the next level.
        var level = MixPVEProxy.Instance.GetCurSelectedLevel();
        var (results, before) = WinKnifeMatch();
        Assert.Equal(before + 600, Player.CurCoin);
        Assert.Equal(1, level.PassLevelCnt);
        Assert.Equal(3, level.StarCnt);
        Assert.Equal(level.LeveId + 1, Player.CurPVELevelId);
        var page = results.mediator!.PageData;
        // Each camp's experience is compared with its own sorted copy, so rows with equal
        // experience may stand in either order.
        Assert.All([page.BlueCampList, page.RedCampList], camp =>
            Assert.Equal(camp.Select(row => row.Experience).OrderDescending(), camp.Select(row => row.Experience)));
        Assert.True(page.PlayerPVPData.IsMvp);
        Assert.True(IsShown<RatePanel>());
    }

    [Fact]
    public void The_players_card_is_filled_behind_the_scoreboard_and_counts_the_match_up_once_switched_to()
    {
        var (results, before) = WinKnifeMatch();
        var card = results.PlayerInfoRoot;
        Assert.False(card.Active);
        Assert.Equal(Player.CurName, card.NameText.Text);
        Assert.Equal("0", card.KillNumText.Text);
        // The save already holds the 600 coins here; the card still shows the earlier balance so
        // that it has something to count up from.
        Assert.Equal($"{before}", card.CoinCntText.Text);

        results.AllPlayerViewContinueOption();
        Seconds(3);
        Assert.True(card.Active);
        Assert.False(results.AllPlayerView.Active);
        Assert.Equal("6", card.KillNumText.Text);
        Assert.Equal("600", card.GetCoinText.Text);
        Assert.Equal($"{before + 600}", card.CoinCntText.Text);
        // Counting up is display only: switching to the card must not pay a second time.
        Assert.Equal(before + 600, Player.CurCoin);
    }

    [Fact]
    public void The_card_offers_a_trial_of_one_of_the_five_dearest_locked_weapons_and_none_once_all_are_owned()
    {
        ToHome();
        var weapons = WeaponProxy.Instance.WeaponList;
        var locked = weapons.Where(weapon => !weapon.UnLocked).ToList();
        Assert.True(locked.Count > PvpSettleMentPlayerInfo.TrialChoice);
        var offered = PvpSettleMentPlayerInfo.TrialCandidates(weapons);
        Assert.Equal(PvpSettleMentPlayerInfo.TrialChoice, offered.Count);
        // The cheapest weapon offered costs at least as much as the dearest one left out; equal
        // prices may fall on either side.
        Assert.True(offered.Min(weapon => weapon.Price) >= locked.Except(offered).Max(weapon => weapon.Price));

        // The list was copied earlier, so unlocking does not shrink it. Two weapons stay locked,
        // fewer than TrialChoice, and both must be offered.
        foreach (var weapon in locked.Skip(2))
        {
            weapon.UnLocked = true;
        }

        Assert.Equal(locked.Take(2), PvpSettleMentPlayerInfo.TrialCandidates(weapons));
        locked.ForEach(weapon => weapon.UnLocked = true);
        var (results, _) = WinKnifeMatch();
        Assert.Null(results.PlayerInfoRoot.TrialWeapon);
        Assert.False(results.PlayerInfoRoot.BtnTryWeapon.Active);
    }

    /// <summary>Counters that would pass the most coins the save keeps stop at it, as the balance does.</summary>
    [Fact]
    public void The_results_counters_of_a_balance_near_the_most_coins_kept_stop_at_it_rather_than_wrap_below_zero()
    {
        // Only 100 coins of room are left for a pay of 600, so an unchecked sum would overflow by
        // 500.
        var (results, _) = WinKnifeMatch(coins: int.MaxValue - 100);
        Assert.Equal(int.MaxValue, Player.CurCoin);
        Assert.Equal($"{int.MaxValue}", results.AllPlayerView.CoinCntText.Text);
        results.AllPlayerViewContinueOption();
        Seconds(3);
        Assert.Equal($"{int.MaxValue}", results.PlayerInfoRoot.CoinCntText.Text);
        // Both the last coin's count and the one before it must stop at the limit, with 1800 to
        // add and room for 100.
        Assert.Equal(int.MaxValue, FlyCoinManager.CountAfter(FlyCoinManager.CoinNum, int.MaxValue - 100, 1800));
        Assert.Equal(int.MaxValue, FlyCoinManager.CountAfter(FlyCoinManager.CoinNum - 1, int.MaxValue - 100, 1800));
    }

    [Fact]
    public void A_like_given_on_the_scoreboard_goes_once_to_a_bot_of_either_camp_and_never_to_the_players_own_row()
    {
        var (results, _) = WinKnifeMatch();
        // The first match brings up the rating question, which has to be closed before the
        // scoreboard's buttons are clicked.
        Click("RatePanel/CloseBtn");
        var board = results.AllPlayerView;
        var own = board.PlayerUIItem!;
        var bots = new[] { board.BlueCampItemUIList, board.RedCampItemUIList }
            .Select(camp => camp.First(row => row is { Active: true, data.IsPlayer: false })).ToList();
        foreach (var bot in bots)
        {
            // The second click checks that a like already given is not counted again.
            Click(bot.GiveLikeBtn);
            Click(bot.GiveLikeBtn);
        }

        var ownLikes = own.data!.GiveLikeCnt;
        Click(own.GiveLikeBtn);
        Assert.Equal(ownLikes, own.data.GiveLikeCnt);
        Seconds(0.5f);
        Assert.All(bots, bot => Assert.Equal((1, true, "1"), (bot.data!.GiveLikeCnt, bot.GiveLikeCntBg.Active, bot.GiveLikeCntText.Text)));
    }

    /// <summary>A knife match won with six kills, three of them head shots, up to its results.</summary>
    private (PVPSettleMentPanel Results, int CoinsBefore) WinKnifeMatch(int? coins = null)
    {
        ToHome();
        if (coins is { } balance)
        {
            Player.CurCoin = balance;
        }

        // This creates the match's PVPInfo, so it comes before the kills and the win are written
        // into it.
        CommandDispatcher.Instance.Dispatch(CmdEnum.GameInfoGameModeToPVPAndCreatePVP);
        GameManager.Instance.CurGameMode = GameMode.Knife;
        GameInfoProxy.Instance.GameMode = GameMode.Knife;
        var info = GameInfoProxy.Instance.PVPInfo;
        (info.PlayerInfo.KillNumber, info.PlayerInfo.HeadKillNumber, info.PlayerInfo.IsWin) = (6, 3, true);
        GameInfoProxy.Instance.PVEInfo.IsClearance = true;
        // Read before the reward panel opens, as the coins are granted on the way to the results.
        var before = Player.CurCoin;
        Run.Panels.CloseAll();
        Run.Panels.Open<ADX5RewardPanel>();
        Seconds(1);
        return (PanelOf<PVPSettleMentPanel>(), before);
    }

    /// <summary>
    /// The last row misses both marks by one, with five kills and two head shots, and keeps only
    /// the star for the win.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 1, 0)]
    [InlineData(true, 6, 3, 3)]
    [InlineData(true, 5, 2, 1)]
    public void A_match_earns_its_campaign_level_a_star_for_a_win_for_six_kills_and_for_three_head_shots(bool cleared, int kills, int heads, int stars) =>
        Assert.Equal(stars, PVPSettleMentPanelMediator.Stars(cleared, kills, heads));
}
