/*
 * Stages deaths in live matches and compares what the game counted before and after each. Begin
 * starts a match and wraps it in a Match, which casts bots for roles such as "foe", makes them die
 * through Kill and reads the counts through Tally. A test casts its bots first, takes a tally,
 * causes the death and works out from the first tally what the second must be. The counts live in
 * the game's shared proxies and manager, so they are compared as differences and not as fixed
 * numbers. The kill feed is read from Notified, which is cleared just before the deaths under
 * test.
 */
namespace Skirmish.Game.Tests.Battle;

/// <summary>
/// Every way to die in every mode, and the credit that each place which shows or keeps it gives: the kill feed, the
/// match's own counts (the scoreboard's rows, a level's kills and deaths) and the player's lifetime record.
/// </summary>
public sealed class CreditTests : BattleFixture
{
    private const string Me = "me";
    private const string Self = "self";
    /// <summary>
    /// Far above the one hit point that Kill leaves a bot, so a single hit or blast is enough.
    /// </summary>
    private const int Lethal = 100000;

    /// <summary>
    /// Kill turns each of these into a game call. Fall has a branch of its own only for the player;
    /// for a bot it would be dealt as a plain shot.
    /// </summary>
    public enum Way
    {
        Shot,
        HeadShot,
        Blade,
        Grenade,
        Fall,
        Bite,
    }

    /// <summary>
    /// Each case: a way to die, the killer and the victim, by who they are to the player: "me", "foe", "friend" (a bot
    /// of the player's side), "zombie", or "self" for a killer who is his own victim.
    /// </summary>
    public static TheoryData<GameMode, Way, string, string> Deaths()
    {
        var data = new TheoryData<GameMode, Way, string, string>();
        // Going through the enum's values gives a newly added mode the common cases below without
        // a change here.
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            if (mode == GameMode.Zombie)
            {
                data.Add(mode, Way.Shot, Me, "zombie");
                data.Add(mode, Way.HeadShot, Me, "zombie");
                data.Add(mode, Way.Grenade, Me, "zombie");
                data.Add(mode, Way.Shot, "friend", "zombie");
                data.Add(mode, Way.Bite, "zombie", "friend");
                data.Add(mode, Way.Bite, "zombie", Me);
                // An empty killer stands for nobody: Name returns it as it is, and no row can be
                // credited for it.
                data.Add(mode, Way.Fall, "", Me);
                continue;
            }

            data.Add(mode, Way.Shot, Me, "foe");
            data.Add(mode, Way.HeadShot, Me, "foe");
            data.Add(mode, Way.Blade, Me, "foe");
            data.Add(mode, Way.Grenade, Me, "foe");
            data.Add(mode, Way.Shot, "foe", Me);
            data.Add(mode, Way.HeadShot, "foe", Me);
            data.Add(mode, Way.Grenade, "foe", Me);
            data.Add(mode, Way.Fall, "", Me);
            // In the two level modes Bot makes an enemy target for whatever role is asked, and
            // Tally has a row for the player alone, so a fight between bots would have nothing to
            // check.
            if (mode is not (GameMode.Mission or GameMode.MountainSniper))
            {
                data.Add(mode, Way.Shot, "foe", "friend");
                data.Add(mode, Way.Shot, "friend", "foe");
            }

            if (mode == GameMode.Personal)
            {
                // Nobody is spared a blast in a free-for-all, his own included.
                data.Add(mode, Way.Grenade, Self, Me);
                data.Add(mode, Way.Grenade, Self, "foe");
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Deaths))]
    public void Each_death_is_credited_once_alike_in_the_feed_the_match_and_the_record(GameMode mode, Way way, string killer, string victim)
    {
        var match = Begin(mode);
        // Both names are asked for before the first tally because asking casts the bots, which
        // moves them and runs a frame. For "self" killing "foe", both names come out as the foe's.
        var (killerName, victimName) = (match.Name(killer, victim), match.Name(victim, killer));
        var before = match.Tally();
        // Drops the lines of deaths that happened while the match was starting, so that only the
        // staged one is left to compare.
        Notified.Clear();

        match.Kill(way, killer, victim);
        var after = match.Tally();

        var playerKills = killer == Me && victim != Me;
        var playerDies = victim == Me;
        var head = way == Way.HeadShot;
        // Of a feed line's payload, item 0 is the killer's name, item 1 the victim's and item 4
        // whether it was a head shot.
        var feed = Notified.Where(note => note.Id == (int)Dumari.ViewEnum.AddKillTips).Select(note => (IList<object>)note.Payload!)
            .Select(line => $"{line[0]} > {line[1]} {(bool)line[4]}").ToList();
        // A fall must leave no line in the feed at all, while one who kills himself is shown with
        // his own name on both sides.
        var told = way == Way.Fall ? [] : new[] { $"{(killer == Self ? victimName : killerName)} > {victimName} {head}" };
        Assert.Equal(told, feed);

        // A bite by an infected bot is worth three in the zombie match's rows; the player's shot
        // at a zombie is worth one.
        var unit = mode == GameMode.Zombie && killer == "zombie" ? 3 : 1;
        // Null equals no row's name, so after a fall or a suicide nobody's kills rise, though the
        // victim's deaths still do.
        var credited = killer is Self or "" ? null : killerName;
        var expected = new Dictionary<string, (int Kills, int Deaths)>();
        // Every row is carried over, not just those of the two involved, so credit given to a
        // bystander fails the test too.
        foreach (var (name, counts) in before.Rows)
        {
            var kills = counts.Kills + (name == credited ? unit : 0);
            var deaths = counts.Deaths + (name == victimName ? 1 : 0);
            expected[name] = (kills, deaths);
        }

        Assert.Equal(expected, after.Rows);
        // A mode without a lifetime record tallies as zeros, and those zeros must stay: the
        // record's expected gains are switched off, while the match's own head shots are still
        // expected to rise.
        var kept = PlayerRecordProxy.Instance.GetRecordModel(mode) is not null;
        var (recordKills, recordDies) = (playerKills && kept, playerDies && kept);
        Assert.Equal(
            (before.Heads + (playerKills && head ? 1 : 0), before.Record with
            {
                Kills = before.Record.Kills + (recordKills ? 1 : 0),
                Heads = before.Record.Heads + (recordKills && head ? 1 : 0),
                Deaths = before.Record.Deaths + (recordDies ? 1 : 0),
            }),
            (after.Heads, after.Record));
    }

    /// <summary>Every weapon that the player can kill with, the hand grenade included.</summary>
    public static TheoryData<string> Arsenal()
    {
        var data = WeaponTests.Arsenal();
        data.Add(nameof(WeaponEnum.Grenade));
        return data;
    }

    /// <summary>A foe killed by the player's own weapon, fired as he fires it, is his once, under that weapon's name.</summary>
    [Theory]
    [MemberData(nameof(Arsenal))]
    public void A_foe_killed_with_any_weapon_of_the_player_is_his_under_its_name(string name)
    {
        var match = Begin(GameMode.Team);
        // Cast before the tally, since casting runs a frame.
        var foe = match.Foe();
        var before = match.Tally();
        var model = WeaponProxy.Instance.FindWeaponByWeaponNameEnum(Enum.Parse<WeaponEnum>(name))!;
        var grenade = name == nameof(WeaponEnum.Grenade);
        if (grenade)
        {
            // The hand grenade is brought out by commands and not by TakeUp, and gets a second
            // before the first Fire.
            Dispatch(Dumari.CmdEnum.GetGrenade, 2);
            Dispatch(Dumari.CmdEnum.Grenade);
            Seconds(1);
        }
        else
        {
            TakeUp(model);
        }

        // The knife gets its foe at 1.4, close enough to stab; every other weapon gets it at 5.
        var ahead = PlayerSpot + new Vector3(0, 0, model.WeaponType == WeaponType.Knife ? 1.4f : 5);
        Notified.Clear();
        // A shot may miss, so up to eight are fired. The foe has one hit point, so the first harm
        // ends the loop.
        for (var tries = 0; tries < 8 && foe.Hp > 0; tries++)
        {
            Match.Hold(foe, ahead);
            Dispatch(Dumari.CmdEnum.Fire, true);
            Frames(2);
            Dispatch(Dumari.CmdEnum.Fire, false);
            // A grenade goes off some time after it is thrown, hence the longer wait of up to 240
            // frames. The foe is put back each frame, so that it cannot walk off meanwhile.
            for (var frame = 0; frame < (grenade ? 240 : 30) && foe.Hp > 0; frame++)
            {
                Match.Hold(foe, ahead);
                Frames();
            }
        }

        // Other bots may die during these frames, so only lines with this foe as the victim count.
        // Exactly one must be left, and its item 3 must be the weapon's name.
        var lines = Notified.Where(note => note.Id == (int)Dumari.ViewEnum.AddKillTips).Select(note => (IList<object>)note.Payload!)
            .Where(line => (string)line[1] == foe.NpcName).Select(line => $"{line[0]} {line[3]}");
        Assert.Equal([$"{PlayerModelProxy.Player.CurName} {name}"], lines);
        var after = match.Tally();
        // Only the foe's deaths and the player's kills are compared, as the other bots may score
        // among themselves during the tries.
        Assert.Equal(before.Rows[foe.NpcName].Deaths + 1, after.Rows[foe.NpcName].Deaths);
        Assert.Equal(before.Rows[PlayerModelProxy.Player.CurName].Kills + 1, after.Rows[PlayerModelProxy.Player.CurName].Kills);
        Assert.Equal(before.Record.Kills + 1, after.Record.Kills);
    }

    /// <summary>Once the match is over nothing scores any more: not in the match, and not in the lifetime record either.</summary>
    [Theory]
    [InlineData(GameMode.Team)]
    [InlineData(GameMode.Personal)]
    [InlineData(GameMode.Zombie)]
    [InlineData(GameMode.Mission)]
    public void A_death_after_the_end_credits_nobody(GameMode mode)
    {
        var match = Begin(mode);
        var foe = mode == GameMode.Zombie ? "zombie" : "foe";
        // The match ends before the tally is taken, so whatever the ending itself writes is
        // already in it.
        GameManager.Instance.NpcManager!.GameOver(true);
        Frames();
        var before = match.Tally();

        match.Kill(Way.HeadShot, Me, foe);
        // Outside the zombie mode the killer here is the foe shot just above. Kill needs only his
        // name and camp, which his role still gives.
        match.Kill(Way.Shot, foe == "zombie" ? "friend" : foe, Me);

        Assert.Equal(before, match.Tally());
    }

    /// <summary>
    /// The record's most kills in one match, which the results keep, are the kills that the record counted in it: in a
    /// zombie match too, whose score counts an infected's kill as three.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Team)]
    [InlineData(GameMode.Knife)]
    [InlineData(GameMode.Sniper)]
    [InlineData(GameMode.Personal)]
    [InlineData(GameMode.Annihilate)]
    [InlineData(GameMode.Zombie)]
    public void The_results_keep_as_the_most_kills_the_kills_of_the_match(GameMode mode)
    {
        var match = Begin(mode);
        // Held from before the kills and read again at the end; the mode must be one that has a
        // record.
        var record = PlayerRecordProxy.Instance.GetRecordModel(mode)!;
        if (mode == GameMode.Zombie)
        {
            // The order matters: the player has to be bitten before he can bite. His score comes
            // to 1 + 3 = 4, but his kills are 2, and 2 is what the record must keep.
            match.Kill(Way.HeadShot, Me, "zombie");
            match.Kill(Way.Bite, "zombie", Me);
            match.Kill(Way.Bite, Me, "friend");
        }
        else
        {
            match.Kill(Way.HeadShot, Me, "foe");
            // A kill by someone else, which must not slip into the player's numbers.
            match.Kill(Way.Shot, "friend", "foe");
            match.Kill(Way.Grenade, Me, "friend");
        }

        GameManager.Instance.NpcManager!.GameOver(true);
        // The results are reached by way of the reward panel. Two frames later one of the two
        // settlement panels has to be open, or the comparison below would say nothing about them.
        Run.Panels.Open<ADX5RewardPanel>();
        Frames(2);

        Assert.True(Run.Panels.Find<PVPSettleMentPanel>() is not null || Run.Panels.Find<ZombieSettleMentPanel>() is not null);
        // A lifetime total can equal the best single match only if the record was empty before, so
        // this relies on starting with a fresh one.
        Assert.Equal(record.Kill, record.MaximumKill);
    }

    private Match Begin(GameMode mode)
    {
        // The camp is static and outlives a test, so it is set again at each start, before the
        // match is built.
        PVPInfoModel.CurPvpCamp = PVPCamp.BLUE;
        MatchInfo(mode);
        StartMatch(mode);
        // Without this wait there may be no ZombieNpc in the list, and casting the "zombie" role
        // would throw.
        if (mode == GameMode.Zombie)
        {
            // The first zombies turn seven seconds in.
            Seconds(6);
        }

        return new Match(mode, this);
    }

    private sealed record Record(int Kills, int Heads, int Deaths);

    private sealed record Counts(IReadOnlyDictionary<string, (int Kills, int Deaths)> Rows, int Heads, Record Record)
    {
        /// <summary>
        /// The equality a record gets by itself would compare the two dictionaries by reference.
        /// Keys are unique, so equal counts with no row left over mean the same rows.
        /// </summary>
        public bool Equals(Counts? other) =>
            other is not null && Rows.Count == other.Rows.Count && !Rows.Except(other.Rows).Any() && Heads == other.Heads
            && Record == other.Record;

        /// <summary>
        /// Hashes the number of rows and not the dictionary, so that two equal tallies get equal
        /// hashes.
        /// </summary>
        public override int GetHashCode() => HashCode.Combine(Rows.Count, Heads, Record);

        /// <summary>
        /// Rows are sorted by name, so the two sides of a failed comparison line up; a row reads
        /// like "Name 2/1", kills before deaths.
        /// </summary>
        public override string ToString() =>
            $"{string.Join(", ", Rows.OrderBy(row => row.Key).Select(row => $"{row.Key} {row.Value.Kills}/{row.Value.Deaths}"))}; head shots {Heads}; {Record}";
    }

    /// <summary>The match under way: who is who in it, and what it counts.</summary>
    private sealed class Match(GameMode mode, CreditTests test)
    {
        /// <summary>
        /// The bot cast for each role. A role keeps its bot for the whole match, so a name taken
        /// early still fits the bot that Kill strikes later.
        /// </summary>
        private readonly Dictionary<string, Npc> m_Bots = [];

        private static string PlayerName => PlayerModelProxy.Player.CurName;

        private static bool IsLevel(GameMode mode) => mode is GameMode.Mission or GameMode.MountainSniper;

        /// <summary>The name of the one that the role stands for, making a bot for it at need; "self" is the other's.</summary>
        public string Name(string role, string other) => role switch
        {
            Me => PlayerName,
            "" => "",
            Self => Name(other, Me),
            _ => Bot(role).NpcName,
        };

        /// <summary>
        /// Copies the numbers out into new objects, so a tally stays as it was when later kills
        /// change the game's own.
        /// </summary>
        public Counts Tally()
        {
            var rows = new Dictionary<string, (int, int)>();
            int heads;
            if (IsLevel(mode))
            {
                var info = mode == GameMode.Mission ? GameInfoProxy.Instance.PVEInfo : GameInfoProxy.Instance.MountainSnipeInfo;
                var level = (LevelNpcManager)GameManager.Instance.NpcManager!;
                // A level keeps the player's kills in its info but his deaths in its manager.
                rows[PlayerName] = (info.KillNumber, level.PlayerDieNum);
                heads = info.HeadKillNumber;
            }
            else
            {
                var roster = GameInfoProxy.Instance.PVPInfo;
                foreach (var bot in roster.AIList)
                {
                    // Rows are keyed by name, so two bots of one name would fall into one row and
                    // the later would win.
                    rows[bot.Name] = (bot.KillNumber, bot.DieNumber);
                }

                rows[PlayerName] = (roster.PlayerInfo.KillNumber, roster.PlayerInfo.DieNumber);
                heads = roster.PlayerInfo.HeadKillNumber;
            }

            var record = PlayerRecordProxy.Instance.GetRecordModel(mode) is { } kept ? new Record(kept.Kill, kept.HeadShot, kept.Death) : new Record(0, 0, 0);
            return new Counts(rows, heads, record);
        }

        /// <summary>A foe for the player, at full health and open to harm.</summary>
        public Npc Foe()
        {
            // Left with one hit point and no protection, so the first harm of any size kills it.
            var foe = Bot("foe");
            foe.InvincibleTime = 0;
            foe.Hp = 1;
            return foe;
        }

        /// <summary>Keeps the bot standing at the spot, and the player's view on its chest.</summary>
        public static void Hold(Npc bot, Vector3 at)
        {
            bot.Owner.Position = at;
            // The navigator is moved along with the body, so that it does not go on from the old
            // place.
            bot.Owner.Find<Skirmish.Engine.Navigation.Navigator>()?.Warp(at);
            if (Player.MouseLookComponent is { CameraObj: { } eye } look)
            {
                // Aims from the eye at a point one metre above the bot's feet.
                look.Face(Quaternion.Facing(at + Vector3.UnitY - eye.Position), Player.Owner.Position);
            }
        }

        public void Kill(Way way, string killer, string victim)
        {
            var killerName = Name(killer, victim);
            // Only a blast uses the camp. For a bot that is its own killer, it is the victim's own
            // camp.
            var camp = killerName == PlayerName ? Player.Camp : killer == "" ? NpcCamp.None : Bot(killer == Self ? victim : killer).CurCamp;
            var weapon = way switch
            {
                Way.Blade => nameof(NpcWeapon.Dagger),
                Way.Grenade => "Grenade",
                _ => nameof(NpcWeapon.AKMS),
            };
            var head = way == Way.HeadShot;
            if (victim == Me)
            {
                switch (way)
                {
                    case Way.Fall:
                        // This overload is given no killer, which is what makes the death a fall.
                        Player.ApplyDamage(Lethal, null, false);
                        break;
                    case Way.Bite:
                        Player.Infected(killerName);
                        break;
                    case Way.Grenade:
                        Blast(Player.Owner.Position, camp, killerName);
                        break;
                    default:
                        Player.ApplyDamage(Vector3.UnitZ, killerName, weapon, Lethal, head);
                        break;
                }
            }
            else
            {
                var bot = Bot(victim);
                // Set again before each kill, since the bot may be protected or have been used
                // already.
                bot.InvincibleTime = 0;
                bot.Hp = 1;
                switch (way)
                {
                    case Way.Bite:
                        bot.Infected(killerName);
                        break;
                    case Way.Grenade:
                        Blast(bot.Owner.Position, camp, killerName);
                        break;
                    default:
                        bot.Hit(killerName, weapon, Lethal, head, Vector3.UnitZ, null);
                        break;
                }
            }

            // Lets the death reach the feed and the counts before the caller reads them.
            test.Frames(2);
        }

        private static void Blast(Vector3 at, NpcCamp camp, string owner)
        {
            var explosive = new ExplosiveObject { radius = 3, explosionDamage = Lethal };
            // One metre beside the victim. The next bot stands 8 metres further on, so at least 7
            // from the charge and well outside its radius of 3.
            Run.Scenes.Spawn(new SceneObject("Charge") { LocalPosition = at + new Vector3(1, 0.5f, 0) }.With(explosive));
            // The owner must be set before the charge is set off, or the blast could not be put
            // down to him. The 1000 below is damage to the charge itself; its victims take
            // explosionDamage.
            explosive.SetNpcInformation(camp, owner, "Grenade");
            explosive.ApplyDamage(1000);
        }

        private Npc Bot(string role)
        {
            if (m_Bots.TryGetValue(role, out var known))
            {
                return known;
            }

            var own = Player.Camp;
            var manager = GameManager.Instance.NpcManager!;
            // The level test comes first and so overrides the role. Where there are no camps to
            // tell friend from foe, bots already cast are skipped, so that two roles never share
            // one. First throws when no bot fits.
            var bot = role switch
            {
                _ when IsLevel(mode) => Target(PlayerSpot + new Vector3(0, 0, 8)),
                "zombie" => manager.NpcList.First(npc => npc is ZombieNpc),
                "friend" => manager.NpcList.First(npc => npc is not ZombieNpc && (mode is GameMode.Personal or GameMode.Zombie
                    ? !m_Bots.ContainsValue(npc) : npc.CurCamp == own)),
                _ => manager.NpcList.First(npc => npc is not ZombieNpc && !m_Bots.ContainsValue(npc)
                    && (mode == GameMode.Personal || npc.CurCamp != own)),
            };
            if (IsLevel(mode))
            {
                bot.NpcName = "Enemy";
            }

            // Away from the player and from each other, so that a blast meets its victim alone.
            bot.Owner.Position = PlayerSpot + new Vector3((m_Bots.Count + 1) * 8, 0, 8);
            bot.Owner.Find<Skirmish.Engine.Navigation.Navigator>()?.Warp(bot.Owner.Position);
            // Stored only after the place is worked out from the count: the first bot stands at x
            // = 8, the second at 16.
            m_Bots[role] = bot;
            // Gives the move a frame to take effect. This is why casting a bot moves the match on.
            test.Frames();
            return bot;
        }
    }
}
