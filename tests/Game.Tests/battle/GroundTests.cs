using Skirmish.Content.Maps;
using Skirmish.Engine.Physics;

namespace Skirmish.Game.Tests.Battle;

/// <summary>
/// Every map that the player walks, walked all over as a player walks it. Set down on a grid over the whole map, on the
/// ground and on top of whatever stands there, he walks a second each way, and again with a jump: he must never sink
/// below the ground, leave the map or end up inside the scenery, never be held up where nothing stands in his way or at
/// an edge low enough to step onto, and never find no way off a spot. A bot that walks through him where he stands on
/// the ground shoves him against what stands near, never into it. Every point that somebody comes into a match at
/// leaves room for a body on the ground.
/// </summary>
public sealed class GroundTests : BattleFixture
{
    /// <summary>How far apart the spots that the player is set down on lie, in metres.</summary>
    private const float Spacing = 2;

    /// <summary>A walk that goes less than this, in metres, has been held up.</summary>
    private const float Held = 0.5f;

    /// <summary>A bot's body, the narrower of the two that come into a match.</summary>
    private const float BodyRadius = 0.35f;

    private const int WalkFrames = 60;

    /// <summary>The room that a bot's body needs over its feet, above what it steps over.</summary>
    private static readonly Convex BotRoom = Convex.Capsule(1.5f, BodyRadius, new Vector3(0, 1.1f, 0));

    public static TheoryData<string> Maps => [.. MapAssets.Plans.Keys];

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_point_that_somebody_comes_in_at_leaves_room_for_a_body_on_the_ground(string name)
    {
        if (!IsWalked(name))
        {
            return;
        }

        LoadAlone(name);
        var body = Convex.Capsule(2 - 0.1f, BodyRadius, Vector3.Zero);
        var points = ((string[])["PVPPoint01", "PVPPoint02", "PathPoint", "StartPoint", "StandPoint", "WeaponPoint", "LevelPoint"])
            .Select(Run.Scenes.Find).OfType<SceneObject>().SelectMany(group => group.Tree().Skip(1)).ToList();
        Assert.NotEmpty(points);
        var faults = new List<string>();
        foreach (var point in points)
        {
            if (Run.Physics.Overlaps(body, point.Position + Vector3.UnitY, Layers.Scenery))
            {
                faults.Add($"{point.Name} at {point.Position} stands in the scenery");
            }

            if (!Run.Physics.Ray(point.Position + (Vector3.UnitY * 0.5f), -Vector3.UnitY, 0.8f, Layers.Scenery, out var ground))
            {
                faults.Add($"{point.Name} at {point.Position} stands on nothing");
            }
            else if (ground.Distance <= 0.3f)
            {
                faults.Add($"{point.Name} at {point.Position} stands {0.5f - ground.Distance:0.00} m deep in the ground");
            }
        }

        Assert.True(faults.Count == 0, $"{faults.Count} faults on {name}:\n{string.Join('\n', faults)}");
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void The_player_walks_and_jumps_all_over_it_without_falling_through_getting_stuck_or_leaving_it(string name)
    {
        if (!IsWalked(name))
        {
            return;
        }

        var half = LoadAlone(name);
        var standing = Convex.Capsule(2, 0.4f, Vector3.Zero);
        var bot = Shover();
        List<string> faults = [];
        foreach (var (x, z) in Grid(half, Spacing))
        {
            // On top of whatever stands there, and on the ground under anything higher than the body.
            foreach (var from in (ReadOnlySpan<float>)[20, 2.5f])
            {
                if (!Run.Physics.Ray(new Vector3(x, from, z), -Vector3.UnitY, from + 5, Layers.Scenery, out var top))
                {
                    faults.Add($"No ground under ({x:0.0}, {z:0.0})");
                    continue;
                }

                var spot = top.Point + (Vector3.UnitY * 1.05f);
                if ((from < 10 && top.Point.Y > 2.4f) || Vector3.UnitY.DegreesTo(top.Normal) > Player.FPSWalkerComponent!.slopeLimit
                    || Run.Physics.Overlaps(standing, spot, Layers.Scenery))
                {
                    continue;
                }

                var ways = 0;
                foreach (var jump in (ReadOnlySpan<bool>)[false, true])
                {
                    foreach (var way in Ways)
                    {
                        ways += WalkFrom(spot, way, jump, half, faults) ? 1 : 0;
                    }
                }

                if (ways == 0)
                {
                    faults.Add($"No way off the spot at {spot}");
                }

                // A bot that walks through him on the ground may shove him against what stands near, never into it.
                if (from < 10 && Run.Physics.Overlaps(Convex.Capsule(1.6f, 1.5f), spot + (Vector3.UnitY * 0.3f), Layers.Scenery))
                {
                    foreach (var way in Ways)
                    {
                        ShoveFrom(spot, new Vector3(way.X, 0, way.Y), bot, faults);
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, $"{faults.Count} faults on {name}:\n{string.Join('\n', faults.Take(20))}");
    }

    [Fact]
    public void A_bot_that_walks_through_the_player_at_the_end_of_a_wagon_leaves_him_out_of_it_and_able_to_walk_on()
    {
        LoadAlone(SnowNight.Name);
        var bot = Shover();
        List<string> faults = [];
        // Beside the buffers at the west end of the second wagon of the north track, where bots that came through the
        // gap between the first two shoved him against the wagon's end and on into it: a bot walks through him there
        // towards the wagon, heedless of the buffers, as the bots pressing round him did.
        var spot = new Vector3(-8.3f, 1, 9.36f);
        foreach (var way in (ReadOnlySpan<Vector3>)[Vector3.UnitX, new Vector3(1, 0, 1).Unit])
        {
            Player.Owner.Position = spot;
            Player.Owner.Get<Body>().Velocity = Vector3.Zero;
            Seconds(0.6f);
            Shove(bot, spot - (way * 1.5f) - Vector3.UnitY, way, 3, roomy: false);
            var start = Player.Owner.Position;
            if (Run.Physics.Overlaps(Convex.Capsule(1, 0.2f), start, Layers.Scenery))
            {
                faults.Add($"A bot walking {way} through him shoved the body into the wagon at {start}");
            }

            // On through the gap, with whichever move key goes north.
            var key = Ways.MaxBy(move => Vector3.Dot(Player.Owner.DirectionToWorld(new Vector3(move.X, 0, move.Y)), Vector3.UnitZ));
            Dispatch(Dumari.CmdEnum.PlayerMove, key);
            Seconds(1);
            Dispatch(Dumari.CmdEnum.PlayerMove, Vector3.Zero);
            Frames();
            if ((Player.Owner.Position - start).Flat.Length() < Held)
            {
                faults.Add($"After a bot walked {way} through him, the body walking north through the gap from {start} went {(Player.Owner.Position - start).Flat.Length():0.00} m");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>A bot's walking body, which nothing pushes and which pushes whatever it walks into.</summary>
    private static SceneObject Shover()
    {
        var bot = new SceneObject("Shover") { Layer = Layers.Bot, LocalPosition = new Vector3(0, -50, 0) };
        bot.Add(new Body { IsKinematic = true, HasGravity = false, KeepsRotation = true });
        bot.Add(new Collider(Convex.Capsule(1.8f, BodyRadius, new Vector3(0, 0.9f, 0))));
        return Run.Scenes.Spawn(bot);
    }

    /// <summary>Sets the player down on the spot and walks a bot through him along the world's <paramref name="way"/>.</summary>
    private void ShoveFrom(Vector3 spot, Vector3 way, SceneObject bot, List<string> faults)
    {
        Player.Owner.Position = spot;
        Player.Owner.Get<Body>().Velocity = Vector3.Zero;
        Seconds(0.3f);
        var start = Player.Owner.Position;
        var feet = start - (way * (BodyRadius + 0.5f)) - Vector3.UnitY;
        if (!Run.Physics.Overlaps(BotRoom, feet, Layers.Scenery))
        {
            Shove(bot, feet, way, 2);
            if (Run.Physics.Overlaps(Convex.Capsule(1, 0.2f), Player.Owner.Position, Layers.Scenery))
            {
                faults.Add($"From {start} a bot walking {way} through him shoved the body into the scenery at {Player.Owner.Position}");
            }
        }
    }

    /// <summary>
    /// Walks the bot from its feet at <paramref name="from"/> along the way at a bot's pace, then takes it away: as far as
    /// it finds room for its body where it is <paramref name="roomy"/>, otherwise as far as it is sent.
    /// </summary>
    private void Shove(SceneObject bot, Vector3 from, Vector3 way, float metres, bool roomy = true)
    {
        for (var gone = 0f; gone < metres; gone += Npc.BaseMoveSpeed * Run.Clock.Delta)
        {
            if (roomy && Run.Physics.Overlaps(BotRoom, from + (way * gone), Layers.Scenery))
            {
                // Where it finds no room to go on it stands a moment, as a bot that meets a wall does.
                Seconds(0.5f);
                break;
            }

            bot.Position = from + (way * gone);
            Frames();
        }

        bot.Position = new Vector3(0, -50, 0);
        Seconds(0.3f);
    }

    /// <summary>Whether a mode in which the player walks plays on the map: the sniper chapters hold him on his ledge.</summary>
    private static bool IsWalked(string name)
    {
        var (pvp, zombie) = (new PVPMapData(), new ZombieMapData());
        return pvp.RowNames.Any(row => pvp.GetMapName(row) == name) || zombie.RowNames.Any(row => zombie.GetMapName(row) == name)
            || MixPVEProxy.ChapterScene.Contains(name);
    }

    /// <summary>
    /// The height of the edge just ahead of the feet, where it is one that the body steps onto: no higher than its
    /// step, with room above it for the standing body.
    /// </summary>
    private static float? Step(Vector3 start, Vector3 ahead)
    {
        var walker = Player.FPSWalkerComponent!;
        var feet = start - Vector3.UnitY;
        var over = feet + (ahead * (walker.capsuleRadius + 0.3f)) + (Vector3.UnitY * (walker.maxStepHeight + 0.05f));
        if (!Run.Physics.Ray(over, -Vector3.UnitY, walker.maxStepHeight + 0.05f, Layers.Scenery, out var tread)
            || Vector3.UnitY.DegreesTo(tread.Normal) > walker.slopeLimit)
        {
            return null;
        }

        var rise = tread.Point.Y - feet.Y;
        var room = Run.Physics.Overlaps(Convex.Capsule(2, walker.capsuleRadius, Vector3.Zero), tread.Point + (Vector3.UnitY * 1.05f), Layers.Scenery);
        return rise > 0.05f && !room ? rise : null;
    }


    /// <summary>Walks a second one way from the spot, and answers whether the walk got anywhere.</summary>
    private bool WalkFrom(Vector3 spot, Vector3 way, bool jump, Vector2 half, List<string> faults)
    {
        var body = Player.Owner.Get<Body>();
        Player.Owner.Position = spot;
        body.Velocity = Vector3.Zero;
        Player.hitPoints = Player.maximumHitPoints;
        // Long enough to land and settle, so that nothing of the walk before carries over.
        Seconds(0.6f);
        var start = Player.Owner.Position;
        var ahead = Player.Owner.DirectionToWorld(new Vector3(way.X, 0, way.Y)).Flat.Unit;
        Dispatch(Dumari.CmdEnum.PlayerMove, way);
        for (var frame = 0; frame < WalkFrames; frame++)
        {
            if (jump && frame == WalkFrames / 6)
            {
                Dispatch(Dumari.CmdEnum.Jump);
            }

            Frames();
            var at = Player.Owner.Position;
            if (at.Y < 0.4f || MathF.Abs(at.X) > half.X + 0.5f || MathF.Abs(at.Z) > half.Y + 0.5f
                || Run.Physics.Overlaps(Convex.Ball(0.3f), at, Layers.Scenery))
            {
                faults.Add($"From {start} walking {ahead}{(jump ? " with a jump" : "")} the body went to {at} near {string.Join(", ", Run.Physics.Overlapping(Convex.Ball(0.3f), at, Layers.Scenery).Select(c => $"{c.Owner.Name}@{c.Owner.Position} {c.Shape} {c.Owner.Angles}"))}");
                break;
            }
        }

        Dispatch(Dumari.CmdEnum.PlayerMove, Vector3.Zero);
        Frames();
        var went = (Player.Owner.Position - start).Flat.Length();
        // Held up with nothing in the body's way but the ground it walks on: a snag in the scenery.
        if (!jump && went < Held && !Run.Physics.Overlaps(Convex.Capsule(1.7f, 0.4f, Vector3.Zero), start + (Vector3.UnitY * 0.05f) + (ahead * Held), Layers.Scenery))
        {
            faults.Add($"From {start} walking {ahead} the body went only {went:0.00} m with nothing in its way");
        }
        else if (!jump && went < Held && Step(start, ahead) is { } rise)
        {
            faults.Add($"From {start} walking {ahead} the body went only {went:0.00} m, held at a step of {rise:0.00} m");
        }

        return went >= Held;
    }
}
