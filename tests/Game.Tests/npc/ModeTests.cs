/*
 * Runs the manager of each game mode on a yard and checks who is spawned, armed and scored, and
 * when a match is won or lost. The constructor adds the named points before any test builds a
 * manager. A test then sets the mode on the GameManager or GameInfoProxy singletons, makes a
 * manager and steps it with FrameFun, either directly or through Tick. Kills are mostly fed in by
 * calling KillRecord, and results are read from the manager, from the shared match info or from
 * events caught on the dispatchers. Those singletons are shared state, so mode, match info and
 * listeners have to be in place before the manager is made.
 */
using Korvel;
using Skirmish.Engine.Navigation;
using Skirmish.Engine.Physics;
using ZelFramework.ECS;
using ZelFramework.MVC;

namespace Skirmish.Game.Tests.Bots;

/// <summary>The mode managers on the yard, with the named points each mode looks for added to it.</summary>
public sealed class ModeTests : BotTest
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so these points are added every time, after
    /// the base class has set up the yard.
    /// </summary>
    public ModeTests()
    {
        // The camp is chosen ahead of CreateCamp, the same order that the zombie radar test
        // repeats when it switches to red.
        PVPInfoModel.CurPvpCamp = PVPCamp.BLUE;
        GameInfoProxy.Instance.PVPInfo.CreateCamp();
        var level = Yard.AddChild("LevelPoint").AddChild("Group", new Vector3(0, 0, -18));
        // Three points, which is why the map check expects 3 bots for Mission and the level test
        // can read m_CreatePointList at 0, 1 and 2.
        foreach (var (name, x) in (ReadOnlySpan<(string, float)>)[("A", -6), ("B", 0), ("C", 6)])
        {
            level.AddChild(name, new Vector3(x, 0, 10));
        }

        Yard.AddChild("PlayerPoint").AddChild("Stand", new Vector3(0, 0, -18));
        var enemies = Yard.AddChild("EnemyPoint");
        var starts = Yard.AddChild("StartPoint");
        var stands = Yard.AddChild("StandPoint");
        // Ten of each kind, three units apart: x runs from (0 - 5) * 3 = -15 to (9 - 5) * 3 = 12.
        // Enemies, stands and starts lie in rows at z 15, 5 and -10. The counts matter, since the
        // map check expects 10 bots for the mountain level and 20 for the zombie mode.
        for (var index = 0; index < 10; index++)
        {
            enemies.AddChild($"Enemy{index}", new Vector3((index - 5) * 3, 0, 15));
            starts.AddChild($"Start{index}", new Vector3((index - 5) * 3, 0, -10));
            stands.AddChild($"Stand{index}", new Vector3((index - 5) * 3, 0, 5));
        }

        // Each child bears the name of a WeaponEnum member, and the three of them are the three
        // pick-ups the annihilate test counts. They lie at both ends of the yard, so which is
        // nearest depends on where a bot stands.
        var weapons = Yard.AddChild("WeaponPoint");
        weapons.AddChild(nameof(WeaponEnum.AKMS), new Vector3(4, 0, -12));
        weapons.AddChild(nameof(WeaponEnum.M4A1), new Vector3(-4, 0, -12));
        weapons.AddChild(nameof(WeaponEnum.P90), new Vector3(0, 0, 12));
    }

    private static string PlayerName => PlayerModelProxy.Player.CurName;

    /// <summary>
    /// Looked up at each use, so a test that calls CreateCamp again does not go on reading a roster
    /// it fetched earlier.
    /// </summary>
    private static PVPInfoModel Roster => GameInfoProxy.Instance.PVPInfo;

    [Fact]
    public void In_a_free_for_all_any_kill_credits_the_killer_and_dying_by_ones_own_grenade_is_a_death_and_no_kill()
    {
        GameManager.Instance.CurGameMode = GameMode.Personal;
        var manager = new SoloNpcManager();
        // One bot from each camp, to show that the camps of the roster do not matter to the
        // scoring here.
        var (first, second) = (Roster.BlueCampAIList[0], Roster.RedCampAIList[0]);

        // KillRecord takes the killer, the victim and whether it was a head shot. The first call
        // is a plain kill; in the next two killer and victim are the same, which must add a death
        // and no kill.
        manager.KillRecord(first.Name, second.Name, false);
        manager.KillRecord(PlayerName, PlayerName, false);
        manager.KillRecord(second.Name, second.Name, false);

        Assert.Equal((1, 0), (first.KillNumber, first.DieNumber));
        // Two deaths: one by the first bot and one by its own hand.
        Assert.Equal((0, 2), (second.KillNumber, second.DieNumber));
        Assert.Equal((0, 1), (Roster.PlayerInfo.KillNumber, Roster.PlayerInfo.DieNumber));
        Assert.Equal(1, manager.HighestScore);

        // The player's own box on the HUD counts his kills.
        var shown = 0;
        // Listening starts only now, so the value seen comes from the kill below. The player's
        // own-grenade death earned him nothing, hence a count of 1.
        ViewDispatcher.Instance.AddEventListener(Dumari.ViewEnum.RefreshBlueScore, score => shown = (int)score!);
        manager.KillRecord(PlayerName, first.Name, false);
        Assert.Equal(1, shown);
    }

    [Fact]
    public void A_free_for_all_spawns_everyone_as_nobodys_ally_and_measures_the_players_lead_by_the_most_deaths()
    {
        GameManager.Instance.CurGameMode = GameMode.Personal;
        var manager = new SoloNpcManager();
        manager.FrameFun();
        // Eight kills spread by kill % 4 over the first four bots: each of them dies twice, and
        // the player has 8 kills while no bot has one.
        for (var kill = 0; kill < 8; kill++)
        {
            manager.KillRecord(PlayerName, Roster.AIList[kill % 4].Name, false);
        }

        Assert.Equal(9, manager.NpcList.Count);
        // Same, not Equal: each bot holds the manager's own list rather than a copy, so a change
        // to that list reaches them all. It has ten entries, for the nine bots and the player.
        Assert.All(manager.NpcList, npc => Assert.Same(manager.m_NpcList, npc.EnemyList));
        Assert.All(manager.NpcList, npc => Assert.Equal(NpcCamp.None, npc.CurCamp));
        Assert.Equal(10, manager.m_NpcList.Count);
        Assert.Equal(1.0f, manager.GetDifferentialRatio(), 3);
    }

    [Fact]
    public void A_free_for_all_bot_comes_back_at_a_point_the_player_does_not_stand_on()
    {
        GameManager.Instance.CurGameMode = GameMode.Personal;
        var manager = new SoloNpcManager();
        manager.FrameFun();
        var npc = manager.NpcList[0];
        // Even in a free-for-all the bots are kept in a blue and a red dictionary, so the test
        // first finds out which one holds this bot.
        var roster = manager.m_BlueNpcInfoDic.ContainsValue(npc.Owner) ? manager.m_BlueNpcInfoDic : manager.m_RedNpcInfoDic;
        // The key outlives the body: when the bot comes back, a new body stands under the same
        // entry, which is how the test finds it again.
        var entry = roster.First(pair => pair.Value == npc.Owner).Key;
        GameManager.Instance.IsGameStart = true;
        // Without this the spawn protection could swallow the hit that is meant to kill.
        npc.InvincibleTime = 0;
        npc.Hit("Someone", "AKMS", 1000, false, Vector3.UnitZ, null);
        // Ends as soon as the old body is gone, and after 130 frames at the latest so that a bot
        // that never goes cannot hang the test.
        for (var frame = 0; frame < 130 && npc.Owner.IsAlive; frame++)
        {
            Frames();
            // The player is put on the very point whose turn is next, before the manager's tick. A
            // manager that took the next point blindly would drop the bot right on him.
            manager.Player!.Position = manager.m_CreatePointList[manager.m_CreatNum].Position;
            manager.FrameFun();
        }

        var back = roster[entry]!.Position;
        Assert.True(Vector3.Distance(back, manager.Player!.Position) > 1, $"It came back at {back}, on the player.");
    }

    [Theory]
    [InlineData(GameMode.Sniper, new[] { NpcWeapon.AWM })]
    [InlineData(GameMode.Knife, new[] { NpcWeapon.Dagger, NpcWeapon.Katana })]
    [InlineData(GameMode.Annihilate, new[] { NpcWeapon.Dagger })]
    public void Each_team_mode_arms_its_bots_its_own_way(GameMode mode, NpcWeapon[] weapons)
    {
        GameManager.Instance.CurGameMode = mode;
        // The last arm serves Annihilate, the only other mode in the data above.
        TeamNpcManager manager = mode switch
        {
            GameMode.Sniper => new SnipeNpcManager(),
            GameMode.Knife => new KnifeNpcManager(),
            _ => new AnnihilateNpcManager(),
        };
        manager.FrameFun();

        Assert.Equal(9, manager.NpcList.Count);
        // Membership rather than equality, because knife bots may carry either of two weapons.
        Assert.All(manager.NpcList, npc => Assert.Contains(npc.EquipWeapon, weapons));
    }

    [Fact]
    public void Annihilate_bots_run_for_the_nearest_pick_up_blind_to_enemies_until_armed()
    {
        GameManager.Instance.CurGameMode = GameMode.Annihilate;
        var manager = new AnnihilateNpcManager();
        manager.FrameFun();

        Assert.Equal(3, manager.DropWeaponList.Count);
        var red = manager.NpcList.First(npc => npc.CurCamp == NpcCamp.Terrorist);
        // Squared distance gives the same order as distance, so it is enough for finding the
        // nearest pick-up.
        var nearest = manager.DropWeaponList.MinBy(pickUp => Vector3.DistanceSquared(pickUp.Position, red.Owner.Position));
        Assert.Same(nearest, red.Blackboard[GameDataKey.MoveTarget]);
        Assert.Equal(ActionEnum.PickUpWeapons, red.CurActionLabel);
        // Having no target to shoot at is what keeps an unarmed bot running for the weapon.
        Assert.False(red.IsShootTarget);
    }

    [Fact]
    public void Knife_bots_chase_strike_and_wander_and_never_shoot_throw_or_crouch()
    {
        GameManager.Instance.CurGameMode = GameMode.Knife;
        var manager = new KnifeNpcManager();
        manager.FrameFun();
        GameManager.Instance.IsGameStart = true;
        var seen = new HashSet<ActionEnum>();
        for (var frame = 0; frame < 20 * FramesPerSecond; frame++)
        {
            Frames();
            manager.FrameFun();
            // Labels are sampled once a frame, after the manager's tick, and gathered over all
            // bots for 20 seconds.
            seen.UnionWith(manager.NpcList.Select(npc => npc.CurActionLabel));
        }

        Assert.Empty(seen.Intersect([ActionEnum.Shoot, ActionEnum.MoveRunShoot, ActionEnum.Reload, ActionEnum.ThrowGrenades, ActionEnum.SquatShoot, ActionEnum.SquatIdle]));
        // Guards the check above, which bots that merely stood still would pass as well.
        Assert.Contains(ActionEnum.MoveToEnemy, seen);
    }

    /// <summary>
    /// An attribute takes only constants, while the player's name is known at run time, so null
    /// stands in the data and is swapped for the name below.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("BOT")]
    [InlineData(null)]
    public void Any_death_of_the_player_on_a_level_is_one_death_then_the_offer_then_the_loss(string? by)
    {
        // None stands for the player's own grenade.
        var killer = by ?? PlayerName;
        foreach (var mode in (ReadOnlySpan<GameMode>)[GameMode.Mission, GameMode.MountainSniper])
        {
            GameManager.Instance.CurGameMode = mode;
            // Both kinds of match info are made whatever the mode, so either manager finds its
            // own.
            GameInfoProxy.Instance.GameModeToPVEAndCreatePVE();
            GameInfoProxy.Instance.GameModeToMountainSnipe();
            LevelNpcManager manager = mode == GameMode.Mission ? new PveNpcManager() : new MountainSnipeNpcManager();
            // Declared inside the loop, so the offers of each mode are counted from zero.
            var offers = 0;
            void Count(object? _) => offers++;
            ViewInteractionDispacher.Instance.AddEventListener(ViewInteractionEnum.OpenResurrectionGamePanel, Count);

            // Reported twice before any frame runs: the second report must add neither a death nor
            // an offer.
            manager.KillRecord(killer, PlayerName, false);
            manager.KillRecord(killer, PlayerName, false);
            // The offer does not come with the death but some time later, so the match has to run
            // on for it.
            Tick(manager, 2.5f);

            Assert.Equal((0, 1, 1), (manager.KillNum, manager.PlayerDieNum, offers));
            Assert.True(manager.IsOfferingRevive);
            // The offer stops the clock by setting its scale to 0, so the clock is set going again
            // before the next mode is played.
            Run.Clock.Scale = 1;
            // Delegates made from the same local function and captured variables compare equal, so
            // this takes off the listener added above.
            ViewInteractionDispacher.Instance.RemoveEventListener((int)ViewInteractionEnum.OpenResurrectionGamePanel, Count);
        }
    }

    [Fact]
    public void A_declined_second_chance_or_a_second_death_loses_and_the_last_kill_wins()
    {
        GameManager.Instance.CurGameMode = GameMode.Mission;
        GameInfoProxy.Instance.GameModeToPVEAndCreatePVE();
        TkCommonUIData<object?, bool>? offer = null;
        ViewInteractionDispacher.Instance.AddEventListener(ViewInteractionEnum.OpenResurrectionGamePanel, data => offer = data as TkCommonUIData<object?, bool>);
        var manager = new PveNpcManager();
        manager.KillRecord("BOT", PlayerName, false);
        Tick(manager, 2.5f);

        Assert.Equal(0, Run.Clock.Scale);
        // False is the player's refusal. It takes effect within the call: the clock runs again and
        // the match is lost without another tick.
        offer!.OnPanelHideCallBack!(false);
        Assert.Equal((1f, true, false), (Run.Clock.Scale, manager.IsGameOver, manager.IsWin));

        // A second manager on the same match info, needing two kills. Only the first kill is a
        // head shot, so the head count ends at 1 while the kills reach 2.
        var won = new PveNpcManager { NeedKillNum = 2 };
        won.KillRecord(PlayerName, "BOT", true);
        won.KillRecord(PlayerName, "BOT", false);
        // The end-of-frame step is run by hand here, since FrameFun and FrameEnded are separate
        // calls.
        won.FrameEnded();
        Assert.Equal((2, true, true), (won.KillNum, won.IsGameOver, won.IsWin));
        Assert.Equal(1, GameInfoProxy.Instance.PVEInfo.HeadKillNumber);
    }

    [Fact]
    public void A_replayed_level_starts_its_counts_at_zero()
    {
        GameInfoProxy.Instance.GameMode = GameMode.Mission;
        GameInfoProxy.Instance.GameModeToPVEAndCreatePVE();
        GameManager.Instance.Init();
        var first = (PveNpcManager)GameManager.Instance.NpcManager!;
        // A head-shot kill and a death leave something behind in the manager and in the match info
        // for the replay to clear.
        first.KillRecord(PlayerName, "BOT", true);
        first.KillRecord("BOT", PlayerName, false);

        // The match info is not created again here, so the second Init alone must bring back the
        // zeros.
        GameManager.Instance.Init();
        var replay = (PveNpcManager)GameManager.Instance.NpcManager!;

        Assert.NotSame(first, replay);
        Assert.Equal((0, 0, false), (replay.KillNum, replay.PlayerDieNum, replay.isPlayerRevive));
        // Checked apart from the manager because these counts live in the shared PVEInfo, which a
        // new manager does not replace by itself.
        Assert.Equal((0, 0), (GameInfoProxy.Instance.PVEInfo.KillNumber, GameInfoProxy.Instance.PVEInfo.HeadKillNumber));
    }

    [Fact]
    public void A_level_spawns_only_past_the_last_occupied_point_and_never_more_than_its_limit()
    {
        var manager = LevelOf(enemies: 5);
        var (a, b, c) = (manager.m_CreatePointList[0], manager.m_CreatePointList[1], manager.m_CreatePointList[2]);
        manager.FrameFun();
        var firstAt = manager.NpcList[0].Owner.Position;
        // Put on the middle point, the bot leaves only the third one past it, so the next spawn
        // has to be there although the first point is free.
        manager.NpcList[0].Owner.Position = b.Position;
        // Two ticks after the move, yet only one more bot may come, as two is the limit.
        manager.FrameFun();
        manager.FrameFun();

        Assert.Contains(firstAt, new[] { a.Position, b.Position, c.Position });
        Assert.Equal(2, manager.NpcList.Count);
        Assert.Equal(c.Position, manager.NpcList[1].Owner.Position);
        // TotalNpcNum counts the enemies still to be sent: 5 less the 2 on the field is 3.
        Assert.Equal(3, manager.TotalNpcNum);

        // With every point free again, the limit alone holds the third back.
        manager.NpcList.ForEach(npc => npc.Owner.Position = new Vector3(0, 0, 200));
        manager.FrameFun();
        Assert.Equal((2, 3), (manager.NpcList.Count, manager.TotalNpcNum));
    }

    [Fact]
    public void A_level_sends_no_more_enemies_than_it_has()
    {
        var manager = LevelOf(enemies: 1);
        manager.FrameFun();
        // Moved far off, so neither an occupied point nor the limit of two can be what holds the
        // next spawn back; only the spent total of 1 is.
        manager.NpcList[0].Owner.Position = new Vector3(0, 0, 200);
        manager.FrameFun();

        Assert.Equal((1, 0), (manager.NpcList.Count, manager.TotalNpcNum));
    }

    /// <summary>A zombie match's manager past its count-down, with its first frame run.</summary>
    private static ZombieNpcManager StartedZombieMatch()
    {
        GameManager.Instance.CurGameMode = GameMode.Zombie;
        var manager = new ZombieNpcManager();
        // The start flag goes up after the manager is made and before its first tick, so that tick
        // already belongs to the running match.
        GameManager.Instance.IsGameStart = true;
        manager.FrameFun();
        return manager;
    }

    /// <summary>A campaign level's manager, built as its match begins, with that many enemies in all.</summary>
    private static PveNpcManager LevelOf(int enemies)
    {
        GameManager.Instance.CurGameMode = GameMode.Mission;
        GameInfoProxy.Instance.GameModeToPVEAndCreatePVE();
        // Set between creating the match info and making the manager, whose TotalNpcNum counts
        // down from this number.
        GameInfoProxy.Instance.PVEInfo.EnemyNum = enemies;
        return new PveNpcManager();
    }

    [Theory]
    [InlineData(GameMode.Mission, 3)]
    [InlineData(GameMode.MountainSniper, 10)]
    [InlineData(GameMode.Zombie, 20)]
    public void A_map_check_stands_a_bot_on_each_point_and_the_match_spawns_nothing(GameMode mode, int points)
    {
        GameManager.Instance.CurGameMode = mode;
        GameInfoProxy.Instance.GameModeToPVEAndCreatePVE();
        GameInfoProxy.Instance.GameModeToMountainSnipe();
        // The property is static, so reflection takes null for its target. It must be set before
        // the manager is made.
        typeof(TestSetPanel).GetProperty(nameof(TestSetPanel.IsTestMap))!.SetValue(null, true);
        NpcManager manager = mode switch
        {
            GameMode.Mission => new PveNpcManager(),
            GameMode.MountainSniper => new MountainSnipeNpcManager(),
            _ => new ZombieNpcManager(),
        };
        // Nine seconds outlast the seven after which a normal zombie match turns two bots, so a
        // late spawn or infection would show.
        Tick(manager, 9);

        // The bots are searched for in the scene, because the manager does not list them: its
        // NpcList must stay empty.
        var standing = Run.Scenes.FindAll<Npc>();
        Assert.Equal(points, standing.Count());
        Assert.All(standing, npc => Assert.Equal(NpcCamp.Terrorist, npc.CurCamp));
        Assert.Empty(manager.NpcList);
    }

    [Fact]
    public void Sniper_level_enemies_carry_no_sniper_rifle_and_ignore_the_player_until_hit()
    {
        GameManager.Instance.CurGameMode = GameMode.MountainSniper;
        GameInfoProxy.Instance.GameMode = GameMode.MountainSniper;
        GameInfoProxy.Instance.GameModeToMountainSnipe();
        MountainSnipeChapterProxy.Instance.GetLastChapter().LastLevelId = 10;
        var manager = new MountainSnipeNpcManager();
        manager.FrameFun();
        manager.FrameFun();
        var enemy = manager.NpcList[0];

        Assert.Equal(80, enemy.MaxHp);
        Assert.Contains(enemy.EquipWeapon, new[] { NpcWeapon.M9, NpcWeapon.AKMS });
        Assert.False(enemy.IsShootTarget);
        // One point of damage out of 80 leaves the enemy alive, so the change in IsShootTarget
        // comes from being hit.
        enemy.Hit(PlayerName, "AWM", 1, false, Vector3.UnitZ, null);
        Assert.True(enemy.IsShootTarget);
    }

    /// <summary>What each mode's manager tells the HUD once, as it is made: whether the match info is a campaign's and
    /// whether the trial offer opens at once.</summary>
    [Theory]
    [InlineData(GameMode.Mission, true, true)]
    [InlineData(GameMode.MountainSniper, true, true)]
    [InlineData(GameMode.Zombie, false, true)]
    [InlineData(GameMode.Team, false, false)]
    [InlineData(GameMode.Sniper, false, false)]
    [InlineData(GameMode.Knife, false, false)]
    [InlineData(GameMode.Personal, false, false)]
    [InlineData(GameMode.Annihilate, false, false)]
    public void Each_managers_making_tells_the_HUD_once_whether_it_is_a_campaign_and_whether_the_trial_opens(GameMode mode, bool isPve, bool trialOpens)
    {
        GameInfoProxy.Instance.GameMode = mode;
        GameManager.Instance.CurGameMode = mode;
        // Every message is kept, not just the last, so that one sent twice shows up as a second
        // entry.
        var told = new List<(Dumari.ViewEnum Id, bool Value)>();
        // Listeners go on before InitGame, because the messages are sent while the manager is
        // made. Each pass has its own id, so the lambda records the right one.
        foreach (var id in (ReadOnlySpan<Dumari.ViewEnum>)[Dumari.ViewEnum.SetGameModeIsPve, Dumari.ViewEnum.OpenTestWeaponPanle])
        {
            ViewDispatcher.Instance.AddEventListener(id, data => told.Add((id, (bool)data!)));
        }

        GameManager.Instance.InitGame(mode);

        // Comparing with a list of one entry checks both the value and that it was told exactly
        // once.
        Assert.Equal([(Dumari.ViewEnum.SetGameModeIsPve, isPve)], told.Where(entry => entry.Id == Dumari.ViewEnum.SetGameModeIsPve));
        Assert.Equal([(Dumari.ViewEnum.OpenTestWeaponPanle, trialOpens)], told.Where(entry => entry.Id == Dumari.ViewEnum.OpenTestWeaponPanle));
    }

    [Fact]
    public void Zombie_radar_is_that_of_the_humans_whatever_camp_was_saved_and_a_kill_scores_one_or_three_once_infected()
    {
        // Overrides the blue camp of the constructor and rebuilds the camps, to show that a saved
        // red camp does not turn the humans into enemies.
        PVPInfoModel.CurPvpCamp = PVPCamp.RED;
        GameInfoProxy.Instance.PVPInfo.CreateCamp();
        GameManager.Instance.CurGameMode = GameMode.Zombie;
        var radar = new List<(SceneObject Body, bool IsEnemy)>();
        // The event's data is a list: the body first, then whether the radar shows it as an enemy.
        ViewDispatcher.Instance.AddEventListener(Dumari.ViewEnum.AddNpcToRader, data =>
        {
            var list = (List<object>)data!;
            radar.Add(((SceneObject)list[0], (bool)list[1]));
        });
        var manager = new ZombieNpcManager();
        manager.FrameFun();
        var zombie = manager.CreateZombie("Z", manager.m_RedCreatePointList[0], new PVPAIInfo { Name = "Z" });

        Assert.All(radar.Where(entry => entry.Body != zombie.Owner), entry => Assert.False(entry.IsEnemy));
        Assert.Contains(radar, entry => entry.Body == zombie.Owner && entry.IsEnemy);

        // A human player gets 1 for a zombie. Once infected he gets 3 for a human, so the count
        // goes from 1 to 4.
        manager.KillRecord(PlayerName, "Z", false);
        Assert.Equal(1, Roster.PlayerInfo.KillNumber);
        manager.PlayerInfected();
        // Called twice on purpose: the player must still stand only once in the red list.
        manager.PlayerInfected();
        manager.KillRecord(PlayerName, Roster.AIList[0].Name, false);
        Assert.Equal(4, Roster.PlayerInfo.KillNumber);
        Assert.Single(manager.m_RedNpcList, manager.Player);
    }

    [Fact]
    public void Seven_seconds_in_two_bots_turn_where_they_stand_never_the_player_and_an_infection_scores_three()
    {
        var manager = StartedZombieMatch();
        // A little over seven seconds, so that the turning at seven is surely past.
        for (var frame = 0; frame < 7.2f * FramesPerSecond; frame++)
        {
            Frames();
            manager.FrameFun();
        }

        Assert.Equal(2, manager.m_RedNpcList.Count);
        Assert.Equal(8, manager.m_BlueNpcList.Count);
        // The player keeps the first place among the humans, which the infection test below relies
        // on when it takes index 1 for a bot.
        Assert.Same(manager.Player, manager.m_BlueNpcList[0]);
        Assert.All(manager.m_RedNpcList, zombie => Assert.IsType<ZombieNpc>(zombie.Find<ZombieNpc>()));
        Assert.Equal((2, 0), (manager.RedNum, manager.AtkUp));

        var infected = manager.m_RedNpcInfoDic.Keys.First();
        var victim = manager.m_BlueNpcInfoDic.Keys.First();
        // The same call that records a kill records an infection: 3 for the zombie and one death
        // for the victim.
        manager.KillRecord(infected.Name, victim.Name, false);
        Assert.Equal((3, 1), (infected.KillNumber, victim.DieNumber));
    }

    [Fact]
    public void A_zombie_match_is_lost_once_the_last_human_has_turned()
    {
        var manager = StartedZombieMatch();
        // The player goes over first, so that the loop meets only bodies that carry an Npc.
        manager.PlayerInfected();
        // Walks a copy, since turning a human takes him out of the list.
        foreach (var human in manager.m_BlueNpcList.ToArray())
        {
            human.Find<Npc>()!.Infected("Z");
        }

        // Turning takes a while after Infected, so time has to pass before the human side is empty
        // and FrameEnded can settle the match.
        Tick(manager, 3);
        manager.FrameEnded();

        Assert.Empty(manager.m_BlueNpcList);
        Assert.Equal((true, false), (manager.IsGameOver, manager.IsWin));
    }

    [Fact]
    public void A_human_struck_by_two_zombies_before_he_turns_is_infected_once()
    {
        GameManager.Instance.CurGameMode = GameMode.Zombie;
        var manager = new ZombieNpcManager();
        manager.FrameFun();
        var tips = new List<string>();
        ViewDispatcher.Instance.AddEventListener(Dumari.ViewEnum.AddKillTips, data => tips.Add((string)((List<object>)data!)[0]));
        var human = manager.m_BlueNpcList[1].Find<Npc>()!;

        // No frame runs between the two calls, so the second strikes while he is still human.
        human.Infected("First");
        human.Infected("Second");

        Assert.Equal(["First"], tips);
    }

    /// <summary>On its point, or a few steps off it: either way it would have him before he could turn.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_zombie_comes_back_at_a_point_that_no_human_stands_on_or_near(float off)
    {
        GameManager.Instance.CurGameMode = GameMode.Zombie;
        var manager = new ZombieNpcManager();
        manager.FrameFun();
        // The other humans out of the way, at the far end of the yard.
        foreach (var human in manager.m_BlueNpcList.Where(human => human != manager.Player))
        {
            human.Position = new Vector3(0, 0, 30);
        }

        var info = new PVPAIInfo { Name = "Z" };
        // An entry with no body is a zombie waiting to come back; the next tick fills it in.
        manager.m_RedNpcInfoDic[info] = null;
        // The player stands on the point whose turn is next, or 3 units from it. Both must rule
        // the point out, as the zombie has to appear more than 5 away.
        manager.Player!.Position = manager.m_RedCreatePointList[manager.m_RedCreatNum].Position + new Vector3(0, 0, off);

        manager.FrameFun();

        var zombie = manager.m_RedNpcInfoDic[info]!;
        Assert.True(Vector3.Distance(zombie.Position, manager.Player.Position) > 5, $"It came back at {zombie.Position}, by the player at {manager.Player.Position}.");
    }

    [Theory]
    [InlineData(0, 0.8f, false)]
    [InlineData(1, ZombieNpc.WalkRatio, true)]
    [InlineData(2, 0.8f, false)]
    public void A_buffed_zombie_runs_faster_or_shrugs_off_hits_by_its_kind(int kind, float ratio, bool invincible)
    {
        GameManager.Instance.CurGameMode = GameMode.Zombie;
        GameManager.Instance.IsGameStart = true;
        var body = Run.Scenes.Spawn(Run.Assets.Get<Template>($"Npc/Zombie/{kind}"), new Vector3(0, 0, 0), Quaternion.Identity);
        var zombie = body.Add(new ZombieNpc { zombieID = kind });
        zombie.Init("Z", [], [], NpcCamp.Terrorist, 400, 1, false, false, 0);
        zombie.ActionManager.ExcuteNewState(ActionEnum.Idle);
        // The buff comes in its own time, so up to 30 seconds are allowed for it.
        for (var frame = 0; frame < 30 * FramesPerSecond && !zombie.IsBuffed; frame++)
        {
            Frames();
        }

        Frames();
        Assert.True(zombie.IsBuffed);
        Assert.Equal((ratio, invincible), (zombie.speedRatio, zombie.isInvincible));
        zombie.Hit(PlayerName, "AKMS", 50, false, Vector3.UnitZ, null);
        // A hit of 50 takes 400 down to 350, unless this kind shrugs it off.
        Assert.Equal(invincible ? 400 : 350, zombie.Hp);
    }

    /// <summary>
    /// Reach runs from body to body, so a player who has stepped up onto a pallet is not out of it, and a wall between
    /// the two keeps him out of it however near he stands.
    /// </summary>
    [Theory]
    [InlineData(0, 1.9f, false, true)]
    [InlineData(0, 2.2f, false, false)]
    [InlineData(1.25f, 1.4f, false, true)]
    [InlineData(3, 0.5f, false, false)]
    [InlineData(0, 1.5f, true, false)]
    public void A_zombie_reaches_a_player_by_where_their_bodies_are_and_not_across_a_wall(float standsOn, float apart, bool wall, bool reaches)
    {
        GameManager.Instance.CurGameMode = GameMode.Zombie;
        var body = Run.Scenes.Spawn(Run.Assets.Get<Template>("Npc/Zombie/0"), Vector3.Zero, Quaternion.Identity);
        var zombie = body.Add(new ZombieNpc());
        zombie.Init("Z", [], [], NpcCamp.Terrorist, 400, 1, false, false, 0);
        // A body's position is its middle, so half the standing height is added to the level he
        // stands on.
        var player = Run.Scenes.Spawn(new SceneObject("FPS Player")
        {
            Tag = Tags.Player,
            Position = new Vector3(apart, standsOn + FPSRigidBodyWalker.StandingHalfHeight, 0),
        });
        if (wall)
        {
            // Halfway between the two and 3 high, so it cuts the line between them.
            Arena.Wall(Yard, new Vector3(apart / 2, 1.5f, 0), new Vector3(0.1f, 3, 4));
            Frames();
        }

        zombie.Blackboard[GameDataKey.AtkTarget] = player;
        // The reach ends between 1.9 and 2.2. Standing 1.25 up and 1.4 away is about 1.88 in a
        // straight line, so he is reached; 3 up and 0.5 away is about 3.04, so he is not.
        Assert.Equal(reaches, zombie.CanAtk());
        Assert.Equal(reaches, ZombieNpc.Reaches(body, player));
    }

    /// <summary>
    /// A player on a post beside a deck is nearer the deck's edge than the ground by its middle, yet stands on the
    /// ground's level: a zombie on the deck comes down to it rather than wait at the edge.
    /// </summary>
    [Fact]
    public void A_zombie_makes_for_the_floor_that_the_player_stands_on()
    {
        GameManager.Instance.CurGameMode = GameMode.Zombie;
        GameManager.Instance.IsGameStart = true;
        // The deck's top is at y 2 and its edge at x 3. The post beside it, centred on x 3.5, is
        // only 0.62 high.
        Arena.Wall(Yard, new Vector3(0, 1, 0), new Vector3(6, 2, 6));
        Arena.Wall(Yard, new Vector3(3.5f, 0.31f, 0), new Vector3(0.5f, 0.62f, 0.5f));
        // Built after both walls are placed, so that the walk map takes them in.
        Yard.Add(new WalkArea(WalkMap.Build(Yard, LayerSet.Of(Layers.World))));
        var body = Run.Scenes.Spawn(Run.Assets.Get<Template>("Npc/Zombie/0"), new Vector3(-1, 2, 0), Quaternion.Identity);
        var zombie = body.Add(new ZombieNpc());
        zombie.Init("Z", [], [], NpcCamp.Terrorist, 400, 1, false, false, 0);
        var player = Run.Scenes.Spawn(new SceneObject("FPS Player")
        {
            Tag = Tags.Player,
            Position = new Vector3(3.5f, 0.62f + FPSRigidBodyWalker.StandingHalfHeight, 0),
        });
        Frames();

        zombie.Blackboard[GameDataKey.AtkTarget] = player;
        zombie.ActionManager.ExcuteNewState(ActionEnum.MoveToEnemy);
        Play(6, zombie);
        // Height 0 within 0.05: the zombie has left the deck for the ground, and from there it can
        // strike the player on the post.
        Assert.Equal(0, body.Position.Y, 0.05f);
        Assert.True(zombie.CanAtk());
    }

    /// <summary>Steps the frames with the manager's own tick in each, as the match does.</summary>
    private void Tick(NpcManager manager, float seconds)
    {
        // Frames does not run the manager, so each step calls both. FrameEnded is left out, and a
        // test that needs the result calls it itself.
        for (var frame = 0; frame < seconds * FramesPerSecond; frame++)
        {
            Frames();
            manager.FrameFun();
        }
    }
}
