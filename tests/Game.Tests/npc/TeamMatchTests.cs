using Korvel;
using ZelFramework.ECS;

namespace Skirmish.Game.Tests.Bots;

public sealed class TeamMatchTests : BotTest
{
    private readonly PvpNpcManager _manager;

    public TeamMatchTests()
    {
        PVPInfoModel.CurPvpCamp = PVPCamp.BLUE;
        GameInfoProxy.Instance.PVPInfo.CreateCamp();
        GameManager.Instance.CurGameMode = GameMode.Team;
        _manager = new PvpNpcManager();
    }

    private static PVPInfoModel Roster => GameInfoProxy.Instance.PVPInfo;

    [Fact]
    public void The_first_frame_spawns_each_camp_at_its_own_points_the_players_camp_after_the_player()
    {
        _manager.FrameFun();

        var red = _manager.m_RedCreatePointList;
        var blue = _manager.m_BlueCreatePointList;
        Assert.Equal(9, _manager.NpcList.Count);
        Assert.Equal(
            Roster.RedCampAIList.Select((_, index) => red[index].Position),
            Roster.RedCampAIList.Select(info => _manager.m_RedNpcInfoDic[info]!.Position));
        Assert.Equal(
            Roster.BlueCampAIList.Select((_, index) => blue[index + 1].Position),
            Roster.BlueCampAIList.Select(info => _manager.m_BlueNpcInfoDic[info]!.Position));
        Assert.Same(_manager.m_RedNpcList, _manager.NpcList.First(npc => npc.CurCamp == NpcCamp.Police).EnemyList);
    }

    [Fact]
    public void A_kill_scores_for_the_killers_camp_and_counts_for_killer_and_victim()
    {
        var killer = Roster.RedCampAIList[0];
        var victim = Roster.BlueCampAIList[0];
        var player = PlayerModelProxy.Player.CurName;

        _manager.KillRecord(killer.Name, victim.Name, false);
        _manager.KillRecord(player, killer.Name, true);

        Assert.Equal((1, 1), (_manager.RedScore, _manager.BlueScore));
        Assert.Equal((1, 1), (killer.KillNumber, killer.DieNumber));
        Assert.Equal(1, victim.DieNumber);
        Assert.Equal((1, 1), (Roster.PlayerInfo.KillNumber, Roster.PlayerInfo.HeadKillNumber));
    }

    [Fact]
    public void Dying_by_ones_own_grenade_is_a_death_and_no_kill_for_the_player_as_for_a_bot()
    {
        var bot = Roster.RedCampAIList[0];
        var player = PlayerModelProxy.Player.CurName;

        _manager.KillRecord(bot.Name, bot.Name, false);
        _manager.KillRecord(player, player, false);

        Assert.Equal((0, 0), (_manager.RedScore, _manager.BlueScore));
        Assert.Equal((0, 1), (bot.KillNumber, bot.DieNumber));
        Assert.Equal((0, 1), (Roster.PlayerInfo.KillNumber, Roster.PlayerInfo.DieNumber));
    }

    [Fact]
    public void Once_a_camp_reaches_the_winning_score_no_kill_counts_any_more()
    {
        bool? won = null;
        GameDispatcher.Instance.AddEventListener(SystemEnum.GameOver, result => won ??= (bool)result!);
        var killer = Roster.RedCampAIList[0];
        var victim = Roster.BlueCampAIList[0];
        for (var kill = 0; kill < 15; kill++)
        {
            _manager.KillRecord(killer.Name, victim.Name, false);
        }

        _manager.FrameEnded();
        _manager.KillRecord(PlayerModelProxy.Player.CurName, killer.Name, false);
        _manager.KillRecord(killer.Name, victim.Name, false);

        Assert.False(won);
        Assert.Equal((15, 0), (_manager.RedScore, _manager.BlueScore));
        Assert.Equal((15, 0), (killer.KillNumber, killer.DieNumber));
    }

    /// <summary>
    /// Two kills in one frame at 14 all, one for each camp: whichever landed first, both count and the tie is the
    /// player's, as one at the clock's end is. So is a kill for the other camp in the frame in which the clock runs out.
    /// </summary>
    [Theory]
    [InlineData(PVPCamp.BLUE, false)]
    [InlineData(PVPCamp.BLUE, true)]
    [InlineData(PVPCamp.RED, false)]
    [InlineData(PVPCamp.RED, true)]
    public void A_dead_heat_in_one_frame_is_a_tie_whichever_kill_came_first(PVPCamp camp, bool othersFirst)
    {
        bool? won = null;
        GameDispatcher.Instance.AddEventListener(SystemEnum.GameOver, result => won ??= (bool)result!);
        var manager = InCamp(camp);
        var (own, other) = camp == PVPCamp.BLUE ? (Roster.BlueCampAIList, Roster.RedCampAIList) : (Roster.RedCampAIList, Roster.BlueCampAIList);
        (manager.m_RedScore, manager.m_BlueScore) = (manager.WinScore - 1, manager.WinScore - 1);
        Action[] kills = [() => manager.KillRecord(own[1].Name, other[1].Name, false), () => manager.KillRecord(other[0].Name, own[0].Name, false)];
        if (othersFirst)
        {
            Array.Reverse(kills);
        }

        kills[0]();
        kills[1]();
        manager.FrameEnded();

        Assert.True(won);
        Assert.Equal((manager.WinScore, manager.WinScore), (manager.RedScore, manager.BlueScore));
        Assert.Equal((1, 1), (own[1].KillNumber, other[0].KillNumber));

        // The clock's end with the other camp a kill behind, and its kill landing in that same frame.
        won = null;
        manager = InCamp(camp);
        (manager.m_RedScore, manager.m_BlueScore) = (3, 3);
        manager.KillRecord(PlayerModelProxy.Player.CurName, other[0].Name, false);
        if (othersFirst)
        {
            manager.KillRecord(other[0].Name, own[0].Name, false);
            manager.EndAtFrameEnd(byClock: true);
        }
        else
        {
            manager.EndAtFrameEnd(byClock: true);
            manager.KillRecord(other[0].Name, own[0].Name, false);
        }

        manager.FrameEnded();
        Assert.True(won);
        Assert.Equal((4, 4), (manager.RedScore, manager.BlueScore));
    }

    private static PvpNpcManager InCamp(PVPCamp camp)
    {
        PVPInfoModel.CurPvpCamp = camp;
        GameInfoProxy.Instance.PVPInfo.CreateCamp();
        return new PvpNpcManager();
    }


    // The blue camp's bots are looked up first: a blue kill reaches the winning score before the red roster is.
    [Theory]
    [InlineData(PVPCamp.BLUE, false)]
    [InlineData(PVPCamp.RED, true)]
    public void The_kill_that_wins_the_match_is_also_its_victims_death(PVPCamp killers, bool onPlayer)
    {
        var killer = (killers == PVPCamp.BLUE ? Roster.BlueCampAIList : Roster.RedCampAIList)[0];
        var victimName = onPlayer ? PlayerModelProxy.Player.CurName : Roster.RedCampAIList[1].Name;
        for (var kill = 0; kill < _manager.WinScore; kill++)
        {
            _manager.KillRecord(killer.Name, victimName, false);
        }

        _manager.FrameEnded();
        var deaths = onPlayer ? Roster.PlayerInfo.DieNumber : Roster.RedCampAIList[1].DieNumber;
        Assert.True(_manager.IsGameOver);
        Assert.Equal((_manager.WinScore, _manager.WinScore), (killer.KillNumber, deaths));
    }
    [Fact]
    public void A_dead_bot_is_taken_away_and_back_at_its_camps_next_point_when_its_fall_ends()
    {
        _manager.FrameFun();
        var npc = _manager.NpcList.First(bot => bot.CurCamp == NpcCamp.Terrorist);
        var entry = _manager.m_RedNpcInfoDic.First(pair => pair.Value == npc.Owner).Key;
        GameManager.Instance.IsGameStart = true;

        KillAndLetFall(npc);
        Assert.Equal(9, _manager.NpcList.Count);
        Assert.Equal(_manager.m_RedCreatePointList[0].Position, _manager.m_RedNpcInfoDic[entry]!.Position);
    }

    /// <summary>
    /// A body that comes in settles onto the walk map, a hand's breadth from its point maybe, so a player who stands
    /// just beside the point in turn is as much in its way as one who stands on it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1.2f)]
    public void A_bot_of_the_players_camp_comes_back_beside_the_player_not_into_it(float beside)
    {
        // The player took the camp's first point and stays there; that point is the next in turn when a bot falls.
        _manager.FrameFun();
        var npc = _manager.NpcList.First(bot => bot.CurCamp == NpcCamp.Police);
        var entry = _manager.m_BlueNpcInfoDic.First(pair => pair.Value == npc.Owner).Key;
        GameManager.Instance.IsGameStart = true;
        KillAndLetFall(npc, () => _manager.Player!.Position = _manager.m_BlueCreatePointList[0].Position + new Vector3(0, 0, beside));
        var back = _manager.m_BlueNpcInfoDic[entry]!.Position;
        Assert.True(Vector3.Distance(back, _manager.Player!.Position) > 1.4f, $"It came back at {back}, by the player.");
    }

    [Theory]
    [InlineData(2, 0.6f)]
    [InlineData(3, 0.4f)]
    [InlineData(6, 0.2f)]
    [InlineData(9, 0.1f)]
    public void In_a_first_quick_match_the_bots_aim_better_as_the_players_camp_nears_the_win(int kills, float deviation)
    {
        HomePanel.isPVP = true;
        AIConfig.ShootDeviation = 0.6f;
        for (var kill = 0; kill < kills; kill++)
        {
            _manager.KillRecord(PlayerModelProxy.Player.CurName, Roster.RedCampAIList[0].Name, false);
        }

        _manager.FrameFun();

        Assert.True(_manager.isFirstPlay);
        Assert.Equal(deviation, AIConfig.ShootDeviation);
    }

    /// <summary>
    /// A fight's roll against a far enemy, 8 % kept for grenades, by the bands of roll values for each share of moves:
    /// run and shoot, reload on the move, stand and shoot, reload, throw.
    /// </summary>
    [Theory]
    [InlineData(100, new[] { 46, 46, 0, 0, 8 })]
    [InlineData(80, new[] { 37, 37, 9, 9, 8 })]
    public void A_fight_against_a_far_enemy_goes_on_by_the_bands_of_its_roll(float move, int[] bands)
    {
        _manager.m_MoveProbability = move;
        _manager.AvoidPointList.Clear();
        var enemy = Target(new Vector3(0, 0, 20));
        var bot = Bot(NpcCamp.Terrorist, Vector3.Zero, [enemy]);
        bot.Blackboard[GameDataKey.AtkTarget] = enemy;
        bot.ActionManager.ExcuteNewState(ActionEnum.Shoot);
        var next = typeof(NpcManager).GetMethod("NextAction", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        var chosen = Enumerable.Range(0, 100).Select(roll => (ActionEnum?)next.Invoke(_manager, [bot, roll])).ToList();

        ActionEnum[] order = [ActionEnum.MoveRunShoot, ActionEnum.MoveReload, ActionEnum.Shoot, ActionEnum.Reload, ActionEnum.ThrowGrenades];
        var expected = order.SelectMany((label, band) => Enumerable.Repeat((ActionEnum?)label, bands[band])).ToList();
        Assert.Equal(expected, chosen);
    }

    /// <summary>Kills the bot and runs the match until its fall ends and it is taken away, doing the extra each frame.</summary>
    private void KillAndLetFall(Npc npc, Action? eachFrame = null)
    {
        npc.InvincibleTime = 0;
        npc.Hit("Someone", "AKMS", 1000, false, Vector3.UnitZ, null);
        for (var frame = 0; frame < 130 && npc.Owner.IsAlive; frame++)
        {
            Frames();
            eachFrame?.Invoke();
            _manager.FrameFun();
        }

        Assert.False(npc.Owner.IsAlive);
    }
}
