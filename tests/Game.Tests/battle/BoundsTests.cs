using Skirmish.Content.Maps;
using Skirmish.Engine.Physics;

namespace Skirmish.Game.Tests.Battle;

/// <summary>
/// The edges of every map hold what is shot and thrown. From the ground and from the tops of what stands along each
/// edge, the player shoots the fastest bolt and lobs a launcher's grenade outwards, low and steep: neither may pass the
/// edge nor sink below the ground, where it would fall on for ever and never be seen to land.
/// </summary>
public sealed class BoundsTests : BattleFixture
{
    /// <summary>Long enough for the steepest shot to come down again, in seconds.</summary>
    private const float Flight = 14;

    /// <summary>How far within the edge the player stands, in metres: near it, and far enough in for a lob to clear it.</summary>
    private static readonly float[] Within = [2.5f, 15];

    /// <summary>How far up he aims, in degrees.</summary>
    private static readonly float[] Pitches = [30, 60, 80];

    private static readonly WeaponEnum[] Launchers = [WeaponEnum.CROSSBOW, WeaponEnum.MGL140];

    public static TheoryData<string> Maps => [.. MapAssets.Plans.Keys];

    [Theory]
    [MemberData(nameof(Maps))]
    public void Nothing_shot_or_thrown_outwards_from_along_its_edges_leaves_the_map(string name)
    {
        var half = LoadAlone(name);
        List<string> faults = [];
        foreach (var weapon in Launchers)
        {
            TakeUp(WeaponProxy.Instance.FindWeaponByWeaponNameEnum(weapon)!);
            foreach (var (spot, outward) in Spots(half))
            {
                foreach (var pitch in Pitches)
                {
                    Shoot(weapon, spot, outward, pitch, half, faults);
                }
            }
        }

        Assert.True(faults.Count == 0, $"{faults.Count} shots left {name}:\n{string.Join('\n', faults.Take(20))}");
    }

    /// <summary>
    /// The middle of each edge, on the ground and on top of what stands there, each with the way out across that edge.
    /// </summary>
    private static IEnumerable<(Vector3 Spot, Vector3 Outward)> Spots(Vector2 half)
    {
        var standing = Convex.Capsule(2, 0.4f, Vector3.Zero);
        foreach (var outward in (Vector3[])[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ])
        {
            foreach (var within in Within)
            {
                var (x, z) = (outward.X * (half.X - within), outward.Z * (half.Y - within));
                foreach (var from in (float[])[40, 2.5f])
                {
                    if (Run.Physics.Ray(new Vector3(x, from, z), -Vector3.UnitY, from + 5, Layers.Scenery, out var top)
                        && !Run.Physics.Overlaps(standing, top.Point + (Vector3.UnitY * 1.05f), Layers.Scenery))
                    {
                        yield return (top.Point, outward);
                    }
                }
            }
        }
    }

    private void Shoot(WeaponEnum weapon, Vector3 feet, Vector3 outward, float pitch, Vector2 half, List<string> faults)
    {
        var body = Player.Owner.Get<Body>();
        Player.Owner.Position = feet + (Vector3.UnitY * Player.feetBelowOrigin);
        body.Velocity = Vector3.Zero;
        Seconds(0.5f);
        Player.MouseLookComponent!.Face(Quaternion.Facing(outward) * Quaternion.FromAngles(-pitch, 0, 0), Player.Owner.Position);
        var before = Flying().ToHashSet();
        Player.WeaponBehaviorComponent!.bulletsLeft = 5;
        // Drawn in full where the weapon is drawn, as far as it will carry.
        Hold(() => Dispatch(Dumari.CmdEnum.Fire, true), () => Dispatch(Dumari.CmdEnum.Fire, false), 1.3f);
        var shot = Flying().Where(thing => !before.Contains(thing)).ToList();
        if (shot.Count == 0)
        {
            faults.Add($"The {weapon} shot nothing from {feet}");
            return;
        }

        for (var frame = 0; frame < Flight * FramesPerSecond; frame++)
        {
            Frames();
            foreach (var thing in shot.Where(thing => thing is { IsAlive: true, Active: true }))
            {
                var at = thing.Position;
                if (MathF.Abs(at.X) > half.X + 1 || MathF.Abs(at.Z) > half.Y + 1 || at.Y < -0.5f)
                {
                    faults.Add($"The {weapon} shot {pitch}° up {outward} from {feet} went to {at}");
                    thing.Active = false;
                }
            }
        }
    }

    /// <summary>The bolts, arrows and launchers' grenades out of the pool.</summary>
    private static IEnumerable<SceneObject> Flying() =>
        Run.Scenes.FindAll<ArrowObject>().Select(arrow => arrow.Owner)
            .Concat(Run.Scenes.FindAll<MGLBullet>().Select(grenade => grenade.Owner))
            .Where(thing => thing.Active);
}
