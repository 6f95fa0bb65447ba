using Skirmish.Content.Effects;
using Skirmish.Engine.Physics;

namespace Skirmish.Game.Tests.Battle;

/// <summary>
/// Everything that the player throws or fires and that flies, and the bots' grenade, over the ground that a match puts
/// it on: in the open, at a wall, through a doorway, up a slope and over cover. Each case says whom a player would
/// expect it to hurt: the enemy that it is sent at, or, where scenery stands between, nobody beyond the scenery.
/// </summary>
public sealed class FlightTests : BattleFixture
{
    public enum Thrown
    {
        Grenade,
        BotGrenade,
        Rocket,
        LauncherGrenade,
        Arrow,
        Bolt,
    }

    public enum Ground
    {
        /// <summary>Level ground, the enemy 8 m ahead.</summary>
        Open,

        /// <summary>Level ground, the enemy 16 m ahead, past where a grenade thrown straight ahead comes down.</summary>
        Far,

        /// <summary>A wall 4 m ahead, the enemy just behind it.</summary>
        Wall,

        /// <summary>A wall 4 m ahead with a doorway on the line: the enemy 8 m ahead, and one beside the doorway on this side.</summary>
        Doorway,

        /// <summary>Ground rising ahead from 3 m on, the enemy standing on it 8 m ahead.</summary>
        Slope,

        /// <summary>The thrower behind a waist-high wall, the enemy 8 m ahead, and one beside it behind a chest-high wall.</summary>
        Cover,
    }

    private const float Ahead = 8;
    private const float WallAt = 4;
    private const float SlopeFrom = 3;
    private const float SlopeDegrees = 15;

    public static TheoryData<Thrown, Ground> Cases()
    {
        var cases = new TheoryData<Thrown, Ground>();
        foreach (var thrown in Enum.GetValues<Thrown>())
        {
            foreach (var ground in Enum.GetValues<Ground>())
            {
                cases.Add(thrown, ground);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void It_goes_where_it_is_sent_and_hurts_whom_the_ground_leaves_open_to_it(Thrown thrown, Ground ground)
    {
        StartMatch();
        var thrower = Player.Owner.Position with { Y = 0 };
        var enemies = Player.Camp == NpcCamp.Police ? NpcCamp.Terrorist : NpcCamp.Police;
        var targets = Lay(ground, thrower);
        var harmed = new Dictionary<string, Func<bool>>();
        if (thrown == Thrown.BotGrenade)
        {
            // The bot stands where the enemy would and throws back at the player, whom the low wall of the cover shelters.
            var bot = Thrower(enemies, targets["enemy"]);
            var health = Player.hitPoints;
            harmed["player"] = () => Player.hitPoints < health;
            for (var frame = 0; frame < 7 * FramesPerSecond; frame++)
            {
                Frames();
                bot.ActionManager.FrameFun();
            }

            AssertHarmed(thrown, ground, harmed, new() { ["player"] = ground is not (Ground.Wall or Ground.Cover) });
            return;
        }

        foreach (var (name, feet) in targets)
        {
            var npc = Target(feet, camp: enemies);
            var health = npc.m_Hp;
            harmed[name] = () => npc.m_Hp < health;
        }

        Send(thrown);
        Seconds(5);
        AssertHarmed(thrown, ground, harmed, new()
        {
            ["enemy"] = ground != Ground.Wall,
            ["beside"] = false,
        });
    }

    /// <summary>
    /// A grenade thuds down and stops near where it lands, as a player who aims it at a spot expects, rather than
    /// skidding on as far again as it flew: on level ground, and up a slope, which it does not roll back down.
    /// </summary>
    [Theory]
    [InlineData(Thrown.Grenade, Ground.Open)]
    [InlineData(Thrown.Grenade, Ground.Slope)]
    [InlineData(Thrown.BotGrenade, Ground.Far)]
    [InlineData(Thrown.BotGrenade, Ground.Slope)]
    public void A_grenade_comes_to_rest_within_a_few_metres_of_where_it_lands(Thrown thrown, Ground ground)
    {
        const float Roll = 3;
        StartMatch();
        var thrower = Player.Owner.Position with { Y = 0 };
        var at = Lay(ground, thrower)["enemy"];
        Npc? bot = null;
        if (thrown == Thrown.BotGrenade)
        {
            Player.InvincibleTime = float.MaxValue;
            bot = Thrower(Player.Camp == NpcCamp.Police ? NpcCamp.Terrorist : NpcCamp.Police, at);
        }
        else
        {
            Send(thrown);
        }

        Vector3? landed = null;
        GrenadeObject? grenade = null;
        for (var frame = 0; frame < 6 * FramesPerSecond && grenade?.Explosive?.detonated != true; frame++)
        {
            Frames();
            bot?.ActionManager.FrameFun();
            grenade ??= Run.Scenes.FindAll<GrenadeObject>().FirstOrDefault(fuse => fuse.Owner.IsActive && fuse.Explosive is not null);
            if (landed is null && grenade?.Owner.Find<Body>() is { Velocity.Y: >= 0 } body && body.Owner.Position.Y < at.Y + 0.5f)
            {
                landed = grenade.Owner.Position;
            }
        }

        Assert.NotNull(landed);
        var rest = grenade!.Owner.Position;
        Assert.True(Vector3.Distance(rest with { Y = 0 }, landed.Value with { Y = 0 }) < Roll, $"landed at {landed:0.00}, burst at {rest:0.00}");
    }

    public static TheoryData<string> Maps => [.. Skirmish.Content.Maps.MapAssets.Plans.Keys];

    /// <summary>
    /// A grenade thrown from where the player comes into a match, every way, lobbed a little over the level: wherever it
    /// bounces, it comes to rest on the map, on what stands there, and never sinks into it, out of sight.
    /// </summary>
    [Theory]
    [MemberData(nameof(Maps))]
    public void A_grenade_thrown_on_a_map_comes_to_rest_on_it(string map)
    {
        var half = LoadAlone(map);
        var points = ((string[])["PVPPoint01", "PVPPoint02", "StartPoint", "PathPoint"])
            .Select(Run.Scenes.Find).OfType<SceneObject>().SelectMany(group => group.Tree().Skip(1)).Take(10).ToList();
        var faults = new List<string>();
        foreach (var point in points)
        {
            foreach (var turn in (ReadOnlySpan<float>)[0, 90, 180, 270])
            {
                Player.Revive(point);
                Player.InvincibleTime = float.MaxValue;
                Dispatch(Dumari.CmdEnum.GetGrenade, 1);
                Dispatch(Dumari.CmdEnum.Grenade);
                Seconds(1.5f);
                Player.MouseLookComponent!.Face(Quaternion.FromAngles(-15, point.Rotation.Angles.Y + turn, 0), Player.Owner.Position);
                Pull();
                GrenadeObject? grenade = null;
                for (var frame = 0; frame < 4 * FramesPerSecond && grenade?.Explosive?.detonated != true; frame++)
                {
                    Frames();
                    grenade ??= Run.Scenes.FindAll<GrenadeObject>().FirstOrDefault(fuse => fuse.Owner.IsActive && fuse.Explosive is { detonated: false });
                }

                var at = grenade?.Owner.Position ?? Vector3.Zero;
                var fault = grenade?.Explosive?.detonated != true ? "never burst"
                    : Run.Physics.Overlaps(Convex.Ball(0.02f), at, Layers.SightBlockers) ? "sank into the scenery"
                    : !Run.Physics.Ray(at + (Vector3.UnitY * 0.3f), -Vector3.UnitY, 1.5f, Layers.Scenery, out _) ? "burst over nothing"
                    : MathF.Abs(at.X) > half.X + 1 || MathF.Abs(at.Z) > half.Y + 1 ? "left the map"
                    : null;
                if (fault is not null)
                {
                    faults.Add($"from {point.Name} turned {turn}: {fault} at {at:0.00}");
                }

                Seconds(2.5f);
            }
        }

        Assert.True(faults.Count == 0, $"{map}: {string.Join("; ", faults)}");
    }

    /// <summary>
    /// A bot that stands with its side against a wall reaches into the wall with its throwing hand; its grenade still
    /// sets off on its side and comes down by the player, not at the bot's own feet.
    /// </summary>
    [Fact]
    public void A_bot_against_a_wall_throws_from_its_side_of_the_wall()
    {
        StartMatch();
        Player.InvincibleTime = float.MaxValue;
        var at = Player.Owner.Position with { Y = 0 } + new Vector3(0, 0, Ahead);

        // Facing the player, the bot holds its grenade on the +x side; its body's round just touches the wall.
        Block(at + new Vector3(0.35f + 0.15f, 2, 1), new Vector3(0.3f, 4, 4));
        var bot = Thrower(Player.Camp == NpcCamp.Police ? NpcCamp.Terrorist : NpcCamp.Police, at);
        GrenadeObject? grenade = null;
        for (var frame = 0; frame < 6 * FramesPerSecond && grenade?.Explosive?.detonated != true; frame++)
        {
            Frames();
            bot.ActionManager.FrameFun();
            grenade ??= Run.Scenes.FindAll<GrenadeObject>().FirstOrDefault(fuse => fuse.Owner.IsActive && fuse.Explosive is not null);
        }

        var burst = grenade!.Owner.Position;
        Assert.True(Vector3.Distance(burst with { Y = 0 }, Player.Owner.Position with { Y = 0 }) < 2, $"burst at {burst:0.00}, the player at {Player.Owner.Position:0.00}");
    }

    /// <summary>
    /// What is still in the air as the match ends lands after it: its blast or its point hurts nobody, so that a match
    /// won is not followed by the player's death, nor its records by a death or a kill more.
    /// </summary>
    [Theory]
    [InlineData(Thrown.BotGrenade)]
    [InlineData(Thrown.Grenade)]
    [InlineData(Thrown.Arrow)]
    public void What_lands_after_the_matchs_end_hurts_nobody(Thrown thrown)
    {
        StartMatch();
        var enemies = Player.Camp == NpcCamp.Police ? NpcCamp.Terrorist : NpcCamp.Police;
        var bot = Target(Player.Owner.Position with { Y = 0 } + new Vector3(0, 0, Ahead), camp: enemies);
        var record = PlayerRecordProxy.Instance.GetRecordModel(GameMode.Mission)!;
        var (health, botHealth, deaths) = (Player.hitPoints = 50, bot.m_Hp, record.Death);
        if (thrown == Thrown.BotGrenade)
        {
            var grenade = TamObjectPool.SpawnPooledObj(PoolEntries.BotGrenade, Player.Owner.Position + new Vector3(0, -0.5f, 1), Quaternion.Identity)!;
            var fuse = grenade.Get<GrenadeObject>();
            fuse.fuseTimeAmt = 1;
            fuse.SetNpcInformation(enemies, "Thrower");
        }
        else
        {
            Send(thrown);
        }

        GameManager.Instance.GameOver(true);
        var burst = thrown == Thrown.Arrow;
        for (var frame = 0; frame < 4 * FramesPerSecond; frame++)
        {
            Frames();
            burst |= Run.Scenes.FindAll<ExplosiveObject>().Any(blast => blast.detonated);
        }

        Assert.True(burst, "nothing burst");
        Assert.Equal((health, true, deaths, botHealth), (Player.hitPoints, Player.IsLiving, record.Death, bot.m_Hp));
    }

    /// <summary>Lays out the ground before the thrower and answers where the enemies stand on it.</summary>
    private static Dictionary<string, Vector3> Lay(Ground ground, Vector3 thrower)
    {
        var ahead = thrower + new Vector3(0, 0, Ahead);
        switch (ground)
        {
            case Ground.Wall:
                Block(thrower + new Vector3(0, 2, WallAt), new Vector3(8, 4, 0.3f));
                return new() { ["enemy"] = thrower + new Vector3(0, 0, WallAt + 1) };
            case Ground.Doorway:
                foreach (var side in (ReadOnlySpan<float>)[-1, 1])
                {
                    Block(thrower + new Vector3(side * 2.7f, 2, WallAt), new Vector3(4, 4, 0.3f));
                }

                Block(thrower + new Vector3(0, 3.3f, WallAt), new Vector3(1.4f, 1.4f, 0.3f));
                return new() { ["enemy"] = ahead, ["beside"] = thrower + new Vector3(2.5f, 0, WallAt - 0.8f) };
            case Ground.Slope:
                var ramp = new SceneObject("Ramp") { Layer = Layers.World, LocalRotation = Quaternion.FromAngles(-SlopeDegrees, 0, 0) };
                var length = 12f;
                var rise = MathF.Tan(float.DegreesToRadians(SlopeDegrees));
                ramp.LocalPosition = thrower + new Vector3(0, (length / 2 * rise) - 0.25f, SlopeFrom + (length / 2));
                Run.Scenes.Spawn(ramp.With(new Collider(Convex.Box(new Vector3(8, 0.5f, length / MathF.Cos(float.DegreesToRadians(SlopeDegrees)))))));
                return new() { ["enemy"] = GroundBelow(ahead) };
            case Ground.Cover:
                Block(thrower + new Vector3(0, 0.5f, 0.8f), new Vector3(3, 1, 0.3f));
                Block(ahead + new Vector3(1.5f, 0.8f, 0), new Vector3(0.3f, 1.6f, 3));
                return new() { ["enemy"] = ahead, ["beside"] = ahead + new Vector3(3, 0, 0) };
            case Ground.Far:
                return new() { ["enemy"] = thrower + new Vector3(0, 0, 2 * Ahead) };
            default:
                return new() { ["enemy"] = ahead };
        }
    }

    private static void Block(Vector3 centre, Vector3 size) =>
        Run.Scenes.Spawn(new SceneObject("Block") { LocalPosition = centre, Layer = Layers.World, Tag = Tags.Stone }
            .With(new Collider(Convex.Box(size))));

    private static Vector3 GroundBelow(Vector3 at)
    {
        Assert.True(Run.Physics.Ray(at + new Vector3(0, 10, 0), -Vector3.UnitY, 20, Layers.SightBlockers, out var hit));
        Assert.True(hit.Point.Y > 1, $"the slope stands {hit.Point.Y:0.00} m high where the enemy is");
        return hit.Point;
    }

    /// <summary>Throws or fires the thing straight ahead, as a player does who looks at the enemy's feet from afar.</summary>
    private void Send(Thrown thrown)
    {
        switch (thrown)
        {
            case Thrown.Grenade:
                Dispatch(Dumari.CmdEnum.GetGrenade, 2);
                Dispatch(Dumari.CmdEnum.Grenade);
                Seconds(1.5f);
                Pull();
                break;
            case Thrown.Rocket or Thrown.LauncherGrenade:
                TakeUp(WeaponProxy.Instance.FindWeaponByWeaponNameEnum(thrown == Thrown.Rocket ? WeaponEnum.RPG : WeaponEnum.MGL140)!);
                Pull();
                break;
            default:
                TakeUp(WeaponProxy.Instance.FindWeaponByWeaponNameEnum(thrown == Thrown.Arrow ? WeaponEnum.BOW : WeaponEnum.CROSSBOW)!);
                Hold(() => Dispatch(Dumari.CmdEnum.Fire, true), () => Dispatch(Dumari.CmdEnum.Fire, false), 1);
                break;
        }
    }

    /// <summary>A bot of the given camp at that spot, facing the player, with its grenade out and the player as its target.</summary>
    private static Npc Thrower(NpcCamp camp, Vector3 at)
    {
        var body = Run.Scenes.Spawn(Run.Assets.Get<Template>($"Npc/{camp}/0"), at, Quaternion.FromAngles(0, 180, 0));
        var npc = body.Add(new Npc());
        npc.Init("Thrower", [], [Player.Owner], camp, 150, 1, false, false, 0);
        npc.SetEquipWeapon(NpcWeapon.AKMS, 0.65f);
        npc.Blackboard[GameDataKey.AtkTarget] = Player.Owner;
        npc.ActionManager.ExcuteNewState(ActionEnum.ThrowGrenades);
        return npc;
    }

    private static void AssertHarmed(Thrown thrown, Ground ground, Dictionary<string, Func<bool>> harmed, Dictionary<string, bool> expected)
    {
        var bursts = string.Join(", ", Run.Scenes.FindAll<ExplosiveObject>().Where(blast => blast.Owner.IsActive && blast.detonated)
            .Select(blast => $"{blast.Owner.Position:0.0}"));
        var wrong = harmed.Where(target => target.Value() != expected.GetValueOrDefault(target.Key))
            .Select(target => $"{target.Key} {(target.Value() ? "hurt" : "unhurt")}").ToList();
        Assert.True(wrong.Count == 0, $"{thrown} {ground}: {string.Join(", ", wrong)}; live blasts at [{bursts}], player at {Player.Owner.Position:0.0}");
    }
}
