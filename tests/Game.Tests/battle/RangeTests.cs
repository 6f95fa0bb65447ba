using Dumari;
using Skirmish.Content.Characters;
using Skirmish.Content.Maps;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;

namespace Skirmish.Game.Tests.Battle;

/// <summary>
/// Every map's longest line of sight, end to end: of the places where somebody comes into a match, where a bot goes
/// and all over the ground, the pair farthest apart that can see each other. A soldier at the far end is hit where the scope points, head for
/// head, and loses what the weapon's fall-off gives at that range, as one 10 m off does at his.
/// </summary>
public sealed class RangeTests : BattleFixture
{
    private const float EyeHeight = 1.9f;
    private const float HeadHeight = 1.6f;
    private const float ChestHeight = 1.2f;

    /// <summary>How far to each side of a line of sight it must be clear, in metres.</summary>
    private const float Room = 0.15f;

    /// <summary>How far apart the places on the ground lie, in metres.</summary>
    private const float Spacing = 4;

    /// <summary>Above the highest roof, in metres.</summary>
    private const float Above = 60;

    /// <summary>The places that somebody stands at in a match: spawns, the bots' posts and paths, pick-ups.</summary>
    private static readonly string[] Groups = ["PVPPoint01", "PVPPoint02", "PathPoint", "StartPoint", "StandPoint", "WeaponPoint", "LevelPoint", "PlayerPoint", "EnemyPoint"];

    public static TheoryData<string> Maps => [.. MapAssets.Plans.Keys.Where(name => name != UIController.HomeScene)];

    [Theory]
    [MemberData(nameof(Maps))]
    public void A_soldier_at_the_far_end_of_the_longest_line_of_sight_is_hit_as_one_near(string name)
    {
        var half = LoadAlone(name);
        var points = Groups.Select(Run.Scenes.Find).OfType<SceneObject>().SelectMany(group => group.Tree().Skip(1))
            .Select(point => point.Position).Concat(Ground(half)).Distinct().ToList();
        var (near, far) = Longest(points);
        var rifle = TakeUp(WeaponProxy.Instance.FindWeaponByWeaponNameEnum(WeaponEnum.AWM)!);
        var faults = new List<string>();
        foreach (var (to, what) in ((Vector3, string)[])[(far, "far"), (near + (Vector3.Normalize(far - near) * 10), "near")])
        {
            faults.AddRange(Shoot(rifle, near, to).Select(fault => $"{what} ({Vector3.Distance(near, to):0} m): {fault}"));
        }

        Assert.True(faults.Count == 0, $"On {name} from {near} to {far}:\n{string.Join('\n', faults)}");
    }

    /// <summary>The ground all over the map, and the top of what stands there.</summary>
    private static IEnumerable<Vector3> Ground(Vector2 half)
    {
        foreach (var (x, z) in Grid(half, Spacing))
        {
            if (Run.Physics.Ray(new Vector3(x, Above, z), -Vector3.UnitY, 2 * Above, Layers.Scenery, out var top))
            {
                yield return top.Point;
            }
        }
    }

    /// <summary>
    /// The two places farthest apart with a clear line from the eye of a player standing on one to the head and the
    /// chest of a soldier standing on the other.
    /// </summary>
    private static (Vector3 Near, Vector3 Far) Longest(List<Vector3> points)
    {
        var pairs = points.SelectMany((a, i) => points.Skip(i + 1).SelectMany(b => new[] { (From: a, To: b), (From: b, To: a) }))
            .OrderByDescending(pair => Vector3.DistanceSquared(pair.From, pair.To));
        return pairs.First(pair => Walked(pair.To) && Clear(pair.From, pair.To));
    }

    /// <summary>On the bots' walk map, where a soldier stands: one set down elsewhere is put on its nearest point.</summary>
    private static bool Walked(Vector3 spot) =>
        Run.Navigation.Nearest(spot, 1) is { } walked && Vector3.Distance(walked, spot) < Room;

    /// <summary>Clear with room to spare, so that a line that grazes a post is not taken for one that passes it.</summary>
    private static bool Clear(Vector3 from, Vector3 to)
    {
        var aside = Vector3.Normalize(Vector3.Cross(to - from, Vector3.UnitY)) * Room;
        var eye = from + (Vector3.UnitY * EyeHeight);
        foreach (var height in (ReadOnlySpan<float>)[HeadHeight, ChestHeight])
        {
            foreach (var side in (ReadOnlySpan<float>)[-1, 0, 1])
            {
                foreach (var up in (ReadOnlySpan<float>)[-1, 1])
                {
                    if (Run.Physics.IsBlocked(eye + (aside * side), to + (Vector3.UnitY * (height + (up * Room))) + (aside * side), Layers.SightBlockers))
                    {
                        return false;
                    }
                }
            }
        }

        return true;
    }

    private List<string> Shoot(WeaponBehavior rifle, Vector3 from, Vector3 to)
    {
        var faults = new List<string>();
        Player.Owner.Position = from + (Vector3.UnitY * Player.feetBelowOrigin);
        Player.Owner.Get<Body>().Velocity = Vector3.Zero;
        Player.InvincibleTime = 1000;
        var body = Run.Scenes.Spawn(Run.Assets.Get<Template>("Npc/Terrorist/0"), to, Quaternion.Facing((from - to).Flat));
        var target = body.Add(new Npc());
        target.Init("Target", [], [], NpcCamp.Terrorist, 100, 0, false, true, 0);
        // Little to take a share of in a campaign, and more than any shot takes.
        target.m_Hp = 100000;
        Frames(2);
        var eye = Player.MouseLookComponent!.CameraObj!;
        foreach (var part in (string[])[BodyName.Head, "Bip001 Spine"])
        {
            var aim = Middle(body.FindInTree(part)!);
            Player.MouseLookComponent.Face(Quaternion.Facing(aim - eye.Position), Player.Owner.Position);
            Dispatch(Dumari.CmdEnum.Aim, true);
            Seconds(1);
            rifle.bulletsLeft = rifle.bulletsPerClip;
            var health = target.Hp;
            var metres = Vector3.Distance(rifle.muzzleFlash?.Position ?? eye.Position, aim);
            Pull();
            for (var frame = 0; frame < FramesPerSecond && target.Hp == health; frame++)
            {
                Frames();
            }

            var lost = health - target.Hp;
            var head = part == BodyName.Head;
            // The round is measured to where it meets the body, a hand's breadth either side of the middle.
            var expected = target.HealthLost(WeaponBehavior.FallenOff(rifle.damage, metres), head, rifle.WeaponName);
            var either = target.HealthLost(WeaponBehavior.FallenOff(rifle.damage, metres - Room), head, rifle.WeaponName);
            var or = target.HealthLost(WeaponBehavior.FallenOff(rifle.damage, metres + Room), head, rifle.WeaponName);
            if (lost != expected && lost != either && lost != or)
            {
                faults.Add($"a shot at the {part} took {lost}, where {expected} was due");
            }

            Dispatch(Dumari.CmdEnum.Aim, false);
            Seconds(rifle.reloadTime + 1);
        }

        body.Destroy();
        Frames();
        return faults;
    }

    /// <summary>The middle of what is drawn of a part of the body.</summary>
    private static Vector3 Middle(SceneObject part) =>
        part.Get<Model>() is { } drawn ? Vector3.Transform(drawn.Mesh.Bounds.Centre, part.WorldMatrix) : part.Position;
}
