using Dumari;
using Skirmish.Content.Characters;
using Skirmish.Content.Maps;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;

namespace Skirmish.Game.Tests.Battle;

/// <summary>
/// Every map's longest lines of sight, end to end: between the places where somebody comes into a match or a bot goes,
/// the pair farthest apart that can see each other. A soldier at the far end is hit where the scope points, head for
/// head, and loses what the weapon's fall-off gives at that range, as one 10 m off does at his.
/// </summary>
public sealed class RangeTests : BattleFixture
{
    private const float EyeHeight = 1.6f;

    /// <summary>The places that somebody stands at in a match: spawns, the bots' posts and paths, pick-ups.</summary>
    private static readonly string[] Groups = ["PVPPoint01", "PVPPoint02", "PathPoint", "StartPoint", "StandPoint", "WeaponPoint", "LevelPoint", "PlayerPoint", "EnemyPoint"];

    public static TheoryData<string> Maps => [.. MapAssets.Plans.Keys.Where(name => name != UIController.HomeScene)];

    [Theory]
    [MemberData(nameof(Maps))]
    public void A_soldier_at_the_far_end_of_the_longest_line_of_sight_is_hit_as_one_near(string name)
    {
        LoadAlone(name);
        var points = Groups.Select(Run.Scenes.Find).OfType<SceneObject>().SelectMany(group => group.Tree().Skip(1))
            .Select(point => point.Position).Distinct().ToList();
        Assert.True(points.Count > 1, $"{name} has {points.Count} places to stand.");
        var (near, far) = Longest(points);
        var rifle = TakeUp(WeaponProxy.Instance.FindWeaponByWeaponNameEnum(WeaponEnum.AWM)!);
        var faults = new List<string>();
        foreach (var (from, to, what) in ((Vector3, Vector3, string)[])[(near, far, "far"), (near, near + (Vector3.Normalize((far - near).Flat) * 10), "near")])
        {
            faults.AddRange(Shoot(rifle, from, to).Select(fault => $"{what} ({Vector3.Distance(from, to):0} m): {fault}"));
        }

        Assert.True(faults.Count == 0, $"On {name} from {near} to {far}:\n{string.Join('\n', faults)}");
    }

    /// <summary>The two points farthest apart with a clear line between a standing eye over one and a head over the other.</summary>
    private static (Vector3 Near, Vector3 Far) Longest(List<Vector3> points)
    {
        var pairs = points.SelectMany((a, i) => points.Skip(i + 1).Select(b => (a, b))).OrderByDescending(pair => Vector3.DistanceSquared(pair.a, pair.b));
        return pairs.First(pair => !Run.Physics.IsBlocked(pair.a + (Vector3.UnitY * EyeHeight), pair.b + (Vector3.UnitY * EyeHeight), Layers.SightBlockers));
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
            var expected = target.HealthLost(WeaponBehavior.FallenOff(rifle.damage, metres), head, rifle.WeaponName);
            if (lost != expected)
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
