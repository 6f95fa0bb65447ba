using Skirmish.Content.Maps;
using Skirmish.Engine.Navigation;
using Skirmish.Engine.Physics;
using Skirmish.Harness;

namespace Skirmish.Content.Tests.Maps;

/// <summary>
/// Every map's openings between two solids that a soldier almost fits: so little narrower than his body that a bot's
/// shove gets him in, and both sides then hold him, so that no walk gets him out again.
/// </summary>
public sealed class GapTests : GameTest
{
    /// <summary>A soldier's width: twice the player's capsule radius.</summary>
    private const float Soldier = 0.8f;

    /// <summary>Narrower than this, the sides stand too far into the body for a shove to get it in.</summary>
    private const float Shoved = 0.7f;

    /// <summary>How far from walkable ground a shove can carry a body.</summary>
    private const float ShoveReach = 1.2f;

    /// <summary>How far along the opening it must run clear either way for a body to be shoved into it from the side.</summary>
    private const float Along = 0.6f;

    private const float Grid = 0.1f;

    /// <summary>
    /// The openings of this width that stood when the check came, by map, at the first point found, to the metre: none
    /// has yet held a body in a played match. A new one is taken for a fault until a match shows it harmless, and one
    /// that is gone comes off the list.
    /// </summary>
    private static readonly Dictionary<string, string[]> Known = new()
    {
        [Brick.Name] = ["(-18, 3)", "(-13, 3)", "(-13, 3)", "(-12, 3)", "(-5, -19)", "(-5, 19)", "(3, -19)", "(3, 19)", "(6, -10)", "(9, 3)", "(13, 3)", "(15, -26)", "(15, 26)"],
        [DustBase.Name] = ["(-31, -13)", "(-31, 13)"],
        [SnowBase.Name] = ["(19, -5)", "(19, 5)"],
        [SnowMountain.Name] = ["(-28, -17)", "(28, -14)"],
        [SnowNight.Name] = ["(-1, 24)", "(0, -24)"],
        [StoreHouse.Name] = ["(-6, 16)", "(6, 16)"],
    };

    public static TheoryData<string> Maps => [.. MapAssets.Plans.Keys];

    [Theory]
    [MemberData(nameof(Maps))]
    public void No_opening_between_two_solids_is_a_little_narrower_than_a_soldier(string name)
    {
        var plan = MapAssets.Plans[name]();
        var walk = Run.Scenes.Spawn(plan.Build(Run.Options, _ => true)).Get<WalkArea>().Map;
        Frames();
        var found = Openings(plan.Half, walk).ToList();
        var known = Known.GetValueOrDefault(name, []);
        Assert.True(found.Select(gap => gap.Where).SequenceEqual(known), $"{name}: {string.Join("; ", found)}");
    }

    private static IEnumerable<(string Where, string What)> Openings(Vector2 half, WalkMap walk)
    {
        HashSet<(Collider, Collider)> seen = [];
        for (var x = -half.X; x < half.X; x += Grid)
        {
            for (var z = -half.Y; z < half.Y; z += Grid)
            {
                if (!Run.Physics.Ray(new Vector3(x, 40, z), -Vector3.UnitY, 60, Layers.Scenery, out var ground)
                    || walk.Nearest(ground.Point, ShoveReach) is null)
                {
                    continue;
                }

                foreach (var height in (float[])[0.3f, 1, 1.7f])
                {
                    var at = ground.Point + (Vector3.UnitY * height);
                    if (Opening(at) is not var (one, two, width) || !seen.Add((one, two)) || !seen.Add((two, one)))
                    {
                        continue;
                    }

                    yield return ($"({MathF.Round(at.X)}, {MathF.Round(at.Z)})",
                        $"{width:0.00} m at ({at.X:0.0}, {at.Y:0.0}, {at.Z:0.0}) between {one.Owner.Name} at {one.Placed.Position} and {two.Owner.Name} at {two.Placed.Position}");
                }
            }
        }
    }

    /// <summary>The two facing sides of an opening of the shoved width across the point, with a run clear along it.</summary>
    private static (Collider, Collider, float)? Opening(Vector3 at)
    {
        if (Run.Physics.Overlaps(Convex.Ball(Shoved / 4), at, Layers.Scenery))
        {
            return null;
        }

        for (var turn = 0; turn < 12; turn++)
        {
            var across = new Vector3(MathF.Cos(turn * MathF.PI / 12), 0, MathF.Sin(turn * MathF.PI / 12));
            var along = new Vector3(-across.Z, 0, across.X);
            if (Run.Physics.Ray(at, across, Soldier, Layers.Scenery, out var one)
                && Run.Physics.Ray(at, -across, Soldier, Layers.Scenery, out var two)
                && one.Distance + two.Distance is >= Shoved and < Soldier
                && Vector3.Dot(one.Normal, two.Normal) < -0.95f
                && !Run.Physics.Ray(at, along, Along, Layers.Scenery, out _)
                && !Run.Physics.Ray(at, -along, Along, Layers.Scenery, out _))
            {
                return (one.Collider, two.Collider, one.Distance + two.Distance);
            }
        }

        return null;
    }
}
