/*
 * Checks the match roster and what is worked out from it: the winner, the winning streak, the coin
 * reward, the bots' names and the best bot. Most tests create a PVPInfoModel, fill it with
 * CreateCamp, write kills and deaths into its entries and then ask for the result. The player's
 * camp is static state that CreateCamp depends on, so a test that needs a certain camp sets it
 * first. The streak test uses the shared roster instead, because it also follows the value into
 * the preferences.
 */
using System.Text;
using Korvel;
using Skirmish.Game.Tests.data;
using Skirmish.Harness;
using ZelFramework.MVC;

namespace Skirmish.Game.Tests.progress;

public sealed class MatchInfoTests : GameTest
{
    /// <summary>
    /// The streak starts at 2 and the result is set twice. A win confirmed gives 3 and not 4, a
    /// loss turned into a win also gives 3, so the old streak is not lost, and a win turned into a
    /// loss gives 0.
    /// </summary>
    [Theory]
    [InlineData(true, true, 3)]
    [InlineData(false, true, 3)]
    [InlineData(true, false, 0)]
    public void A_team_match_counts_towards_the_streak_once_with_the_result_set_last(bool atGameOver, bool onResults, int streak)
    {
        Boot();
        PlayerModelProxy.Player.CurWinningStreak = 2;
        GameManager.Instance.CurGameMode = GameMode.Team;
        CommandDispatcher.Instance.Dispatch(CmdEnum.GameInfoGameModeToPVPAndCreatePVP);
        var roster = GameInfoProxy.Instance.PVPInfo;
        // The kills decide the second result: 10 to 0 for the player's side, or 0 to 10 against
        // it.
        roster.PlayerInfo.KillNumber = onResults ? 10 : 0;
        roster.RedCampAIList[0].KillNumber = onResults ? 0 : 10;

        roster.PlayerInfo.IsWin = atGameOver;
        roster.CheckAndSetPlayerIsWin();

        Assert.Equal(streak, PlayerModelProxy.Player.CurWinningStreak);
        Assert.Equal(streak, Run.Preferences.GetInt("PlayerModel_CurWinningStreak"));
    }

    /// <summary>
    /// The player's kills are added to those of the bots on the same side: 4 + 6 against 10 is a
    /// tie and counts as won, 4 + 5 falls one short. The Knife row shows that outside a team match
    /// the kills do not set a win, even at 18 to 0.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Team, PVPCamp.BLUE, 4, 6, 10, true)]
    [InlineData(GameMode.Team, PVPCamp.BLUE, 4, 5, 10, false)]
    [InlineData(GameMode.Team, PVPCamp.RED, 0, 3, 2, true)]
    [InlineData(GameMode.Knife, PVPCamp.BLUE, 9, 9, 0, false)]
    public void A_team_match_is_won_when_the_players_side_kills_at_least_as_many(
        GameMode mode, PVPCamp camp, int playerKills, int ownBotKills, int otherBotKills, bool won)
    {
        Boot();
        GameManager.Instance.CurGameMode = mode;
        PVPInfoModel.CurPvpCamp = camp;
        var roster = new PVPInfoModel();
        roster.CreateCamp();
        var (own, other) = camp == PVPCamp.BLUE
            ? (roster.BlueCampAIList, roster.RedCampAIList)
            : (roster.RedCampAIList, roster.BlueCampAIList);
        // The bots' kills are split over two of them, so a sum that reads only the first bot comes
        // out one short.
        roster.PlayerInfo.KillNumber = playerKills;
        (own[0].KillNumber, own[1].KillNumber) = (ownBotKills - 1, 1);
        other[0].KillNumber = otherBotKills;

        roster.CheckAndSetPlayerIsWin();

        Assert.Equal(won, roster.PlayerInfo.IsWin);
    }

    [Theory]
    [InlineData(5, 0, true, true, 0, 1850)]
    [InlineData(0, 0, false, false, 2, 1030)]
    [InlineData(1, 1, true, false, 4, 1310)]
    public void The_coin_reward_counts_kills_result_mvp_and_place_in_the_players_side(
        int kills, int deaths, bool won, bool mvp, int botsAhead, int coins)
    {
        var roster = new PVPInfoModel();
        roster.CreateCamp();
        // Result and MVP are set by hand, which keeps the reward apart from the rules that decide
        // them.
        var player = roster.PlayerInfo;
        (player.KillNumber, player.DieNumber, player.IsMVP) = (kills, deaths, mvp);
        player.IsWin = won;
        var side = player.Camp == PVPCamp.BLUE ? roster.BlueCampAIList : roster.RedCampAIList;
        var others = player.Camp == PVPCamp.BLUE ? roster.RedCampAIList : roster.BlueCampAIList;
        foreach (var bot in side.Take(botsAhead))
        {
            // One kill more puts each of these bots ahead of the player, so 0, 2 and 4 of them
            // make the player first, third and last of five.
            bot.KillNumber = kills + 1;
        }

        // Bots of the other side rank the player nowhere, however well they do.
        others[0].KillNumber = 99;

        Assert.Equal(coins, roster.GetRewardCoinNumber());
    }

    [Theory]
    [InlineData(PVPCamp.BLUE, 4, 5)]
    [InlineData(PVPCamp.RED, 5, 4)]
    public void A_roster_is_five_a_side_with_the_player_first(PVPCamp camp, int blue, int red)
    {
        PVPInfoModel.CurPvpCamp = camp;
        var roster = new PVPInfoModel();
        roster.CreateCamp();

        Assert.Same(roster.PlayerInfo, roster.PVPList[0]);
        Assert.Equal((blue, red, 10), (roster.BlueCampAIList.Count, roster.RedCampAIList.Count, roster.PVPList.Count));
        // Ids run from 0 to 8 in list order, over both camps together.
        Assert.Equal(Enumerable.Range(0, 9), roster.AIList.Select(bot => bot.AIId));
        Assert.All(roster.BlueCampAIList, bot => Assert.Equal(PVPCamp.BLUE, bot.Camp));
    }

    [Fact]
    public void No_bot_takes_the_players_name_or_another_bots_even_when_its_country_has_run_out()
    {
        // One name a country, and one of them the player's, so that bots of one country must look elsewhere.
        var countries = new StringBuilder();
        // Of the 57 countries 19 offer only the player's name and 38 a name of their own, which is
        // plenty for nine bots.
        for (var row = 0; row < 57; row++)
        {
            countries.Append($"[{row}]\nCountryNameCN=C{row}\nCountryNameEN=C{row}\nFlags=F{row}\nName={(row % 3 == 0 ? "Ace" : $"Bot{row}")}\n\n");
        }

        TestTables.Use(("PVPName.txt", countries.ToString()));
        PlayerModelProxy.Instance.SetPlayerName("Ace");

        // A clash may depend on which countries are drawn, so one roster would prove little.
        for (var match = 0; match < 40; match++)
        {
            var roster = new PVPInfoModel();
            roster.CreateCamp();
            var names = roster.AIList.Select(bot => bot.Name).ToList();
            Assert.DoesNotContain("Ace", names);
            Assert.Equal(names.Count, names.Distinct().Count());
        }
    }

    [Fact]
    public void The_best_bot_is_the_first_of_equals_and_experience_counts_kills_against_deaths()
    {
        var roster = new PVPInfoModel();
        roster.CreateCamp();
        roster.AIList[2].DieNumber = 2;
        roster.AIList[2].KillNumber = 3;
        // This bot has fewer kills than bot 2 but no deaths, so deaths matter in the comparison;
        // if the two stand level, the earlier in the list must be returned.
        roster.AIList[5].KillNumber = 2;

        Assert.Equal(20, roster.AIList[2].Experience);
        Assert.Same(roster.AIList[2], roster.GetAIMVP());
    }
}
