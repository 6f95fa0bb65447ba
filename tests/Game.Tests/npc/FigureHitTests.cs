using Korvel;
using Skirmish.Content.Characters;
using Skirmish.Engine.Animation;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;
using Skirmish.Harness;

namespace Skirmish.Game.Tests.Bots;

/// <summary>
/// Shots at every figure, soldier and zombie, in each pose that it takes, from all round and from above and below, a
/// shot every few centimetres across it: what a shot meets must be the part of the body that is drawn where it goes. A
/// shot at a drawn part that meets nothing, or meets another part (a head shot counted on the chest, or the other way
/// round), is a shot that the player sees land and the game does not; a hit where nothing of that part is drawn near is
/// one in the air.
/// </summary>
public sealed class FigureHitTests : BotTest
{
    /// <summary>How far beside a shot's line a drawn part may lie and still be what it met, in metres.</summary>
    private const float Leeway = 0.05f;

    /// <summary>Of the shots at a drawn part, the share that may meet nothing of it, where a box's edge cuts a round shape.</summary>
    private const float Strays = 0.02f;

    /// <summary>Of the hits on a part, the share that may land where none of it is drawn near, in a box's corners.</summary>
    private const float InTheAir = 0.25f;

    private const float Grid = 0.05f;

    private static readonly string[] Kinds = ["head", "body"];

    private static readonly float[] Pitches = [-25, 0, 35];

    public static TheoryData<string> Figures3D()
    {
        TheoryData<string> figures = [];
        foreach (var side in (ReadOnlySpan<string>)["Terrorist", "Police", "Zombie"])
        {
            for (var variant = 0; variant < Figures.Variants; variant++)
            {
                figures.Add($"Npc/{side}/{variant}");
            }
        }

        return figures;
    }

    [Theory]
    [MemberData(nameof(Figures3D))]
    public void Every_shot_at_a_figure_meets_the_part_that_is_drawn_where_it_goes(string template)
    {
        List<string> faults = [];
        foreach (var (pose, flags) in template.Contains("Zombie", StringComparison.Ordinal) ? ZombiePoses : SoldierPoses)
        {
            var body = Run.Scenes.Spawn(Run.Assets.Get<Template>(template), Vector3.Zero, Quaternion.Identity);
            var animator = body.Get<Animator>();
            foreach (var (flag, value) in flags)
            {
                animator.Set(flag, value);
            }

            // Twice, half a stride apart, so that a walk is seen with each leg forward.
            foreach (var wait in (ReadOnlySpan<float>)[0.7f, 0.33f])
            {
                Seconds(wait);
                faults.AddRange(Disagreements(body).Select(fault => $"{pose}: {fault}"));
            }

            body.Destroy();
            Frames();
        }

        Assert.True(faults.Count == 0, $"{template}:\n{string.Join("\n", faults)}");
    }

    [Fact]
    public void A_fallen_figure_takes_no_more_shots()
    {
        var npc = Bot(NpcCamp.Terrorist, Vector3.Zero, []);
        Frames();
        Assert.Contains(Shots(), shot => Met(shot) is not null);

        npc.Hit("Player", "AKM", 1000, false, Vector3.UnitZ, null);
        Seconds(0.5f);

        Assert.DoesNotContain(Shots(), shot => Met(shot) is not null);
    }

    /// <summary>A soldier holding each kind of weapon, and with a rifle in each thing that he does.</summary>
    private static readonly (string Pose, (string Flag, float Value)[] Flags)[] SoldierPoses =
    [
        .. new[] { NpcWeapon.M9, NpcWeapon.AKMS, NpcWeapon.AWM, NpcWeapon.Dagger, NpcWeapon.Katana }.Select(weapon =>
            ($"standing with the {weapon}", new[] { (NPCAniName.Idle, 1f), (NPCAniName.Stand, 1f), (NPCAniName.WeaponType, (float)weapon) })),
        ("shooting", [(NPCAniName.Shoot, 1), (NPCAniName.Stand, 1), (NPCAniName.WeaponType, (float)NpcWeapon.AKMS)]),
        ("running and shooting", [(NPCAniName.Shoot, 1), (NPCAniName.Move, 1), (NPCAniName.MoveZ, 1.4f), (NPCAniName.WeaponType, (float)NpcWeapon.AKMS)]),
        ("backing away", [(NPCAniName.Idle, 1), (NPCAniName.Move, 1), (NPCAniName.MoveZ, -1.4f), (NPCAniName.WeaponType, (float)NpcWeapon.AKMS)]),
        ("stabbing on the run", [(NPCAniName.Shoot, 1), (NPCAniName.Move, 1), (NPCAniName.MoveZ, 1.4f), (NPCAniName.WeaponType, (float)NpcWeapon.Dagger)]),
        ("crouched", [(NPCAniName.Idle, 1), (NPCAniName.Squat, 1), (NPCAniName.WeaponType, (float)NpcWeapon.AKMS)]),
        ("crouched and shooting", [(NPCAniName.Shoot, 1), (NPCAniName.Squat, 1), (NPCAniName.WeaponType, (float)NpcWeapon.AKMS)]),
        ("jumping", [(NPCAniName.Idle, 1), (NPCAniName.Jump, 1), (NPCAniName.WeaponType, (float)NpcWeapon.AKMS)]),
        ("reloading", [(NPCAniName.Reload, 1), (NPCAniName.Stand, 1), (NPCAniName.WeaponType, (float)NpcWeapon.AKMS)]),
        ("throwing", [(NPCAniName.ThrowGrenades, 1), (NPCAniName.Stand, 1), (NPCAniName.WeaponType, (float)NpcWeapon.AKMS)]),
        ("falling", [(NPCAniName.Dead, 1), (NPCAniName.DeathSide, 1)]),
    ];

    private static readonly (string Pose, (string Flag, float Value)[] Flags)[] ZombiePoses =
    [
        ("standing", [(NPCAniName.Idle, 1), (NPCAniName.Stand, 1)]),
        ("walking", [(NPCAniName.Idle, 1), (NPCAniName.Move, 1), (NPCAniName.MoveZ, 1.4f)]),
        .. Enumerable.Range(0, 3).Select(swipe =>
            ($"swiping the {swipe}th way", new[] { (NPCAniName.Shoot, 1f), (NPCAniName.Stand, 1f), (NPCAniName.AtkIndex, (float)swipe) })),
        ("jumping", [(NPCAniName.Idle, 1), (NPCAniName.Jump, 1)]),
        ("falling", [(NPCAniName.Dead, 1), (NPCAniName.DeathSide, 0)]),
    ];

    /// <summary>The shots that disagree with the drawing, as shares of each part's, where they pass the limits.</summary>
    private static IEnumerable<string> Disagreements(SceneObject body)
    {
        var drawing = new Drawing(body);
        var (aimed, missed, hits, inAir) = (new Dictionary<string, int>(), new Dictionary<string, int>(), new Dictionary<string, int>(), new Dictionary<string, int>());
        foreach (var shot in Shots())
        {
            var (drawn, met) = (drawing.Part(shot.From, shot.Along), Met(shot));
            if (drawn is not null)
            {
                aimed[drawn] = aimed.GetValueOrDefault(drawn) + 1;
                if (met != drawn && !drawing.Beside(shot, met))
                {
                    missed[drawn] = missed.GetValueOrDefault(drawn) + 1;
                }
            }

            if (met is not null)
            {
                hits[met] = hits.GetValueOrDefault(met) + 1;
                if (met != drawn && !drawing.Beside(shot, met))
                {
                    inAir[met] = inAir.GetValueOrDefault(met) + 1;
                }
            }
        }

        foreach (var kind in Kinds)
        {
            var (shots, strays) = (aimed.GetValueOrDefault(kind), missed.GetValueOrDefault(kind));
            if (strays > Strays * shots)
            {
                yield return $"{strays} of {shots} shots at the drawn {kind} meet something else or nothing";
            }

            var (met, air) = (hits.GetValueOrDefault(kind), inAir.GetValueOrDefault(kind));
            if (air > InTheAir * met)
            {
                yield return $"{air} of {met} hits on the {kind} land where none of it is drawn";
            }
        }
    }

    private readonly record struct Shot(Vector3 From, Vector3 Along, Quaternion Turn);

    /// <summary>From eight sides, level, from above and from below, one shot every few centimetres across the figure.</summary>
    private static IEnumerable<Shot> Shots()
    {
        for (var yaw = 0; yaw < 360; yaw += 45)
        {
            foreach (var pitch in Pitches)
            {
                var turn = Quaternion.FromAngles(pitch, yaw, 0);
                for (var x = -1.2f; x <= 1.2f; x += Grid)
                {
                    for (var y = -1.3f; y <= 1.3f; y += Grid)
                    {
                        yield return new Shot(new Vector3(0, 1, 0) + (turn * new Vector3(x, y, -5)), turn * Vector3.UnitZ, turn);
                    }
                }
            }
        }
    }

    /// <summary>The part whose hit shape a shot meets, as the damage tells them apart: the head, or the rest.</summary>
    private static string? Met(Shot shot) =>
        Run.Physics.Ray(shot.From, shot.Along, 10, Layers.BodyParts, out var hit) ? KindOf(hit.Object.Name) : null;

    private static string KindOf(string bone) => bone == BodyName.Head ? "head" : "body";

    /// <summary>The drawn triangles of a figure's body as it stands now, by bone, each bone's in a box round them.</summary>
    private sealed class Drawing
    {
        private readonly List<(string Kind, Bounds Box, List<(Vector3 A, Vector3 B, Vector3 C)> Triangles)> _parts = [];

        public Drawing(SceneObject body)
        {
            foreach (var bone in Figures.Parts)
            {
                var part = body.FindInTree(bone)!;
                var mesh = part.Get<Model>().Mesh;
                var matrix = part.WorldMatrix;
                List<(Vector3, Vector3, Vector3)> triangles = [];
                var box = Bounds.Empty;
                for (var index = 0; index < mesh.Indices.Length; index += 3)
                {
                    var (a, b, c) = (Corner(index), Corner(index + 1), Corner(index + 2));
                    box = box.Including(a).Including(b).Including(c);
                    triangles.Add((a, b, c));
                }

                _parts.Add((KindOf(bone), box, triangles));

                Vector3 Corner(int index) => Vector3.Transform(mesh.Vertices[mesh.Indices[index]].Position, matrix);
            }
        }

        /// <summary>The part drawn first along a line, if any.</summary>
        public string? Part(Vector3 from, Vector3 along)
        {
            (float Distance, string Kind)? nearest = null;
            foreach (var (kind, box, triangles) in _parts)
            {
                if (!Crosses(box, from, along))
                {
                    continue;
                }

                foreach (var triangle in triangles)
                {
                    if (DrawnFaces.Meets(triangle, from, along) is { } distance && (nearest is null || distance < nearest.Value.Distance))
                    {
                        nearest = (distance, kind);
                    }
                }
            }

            return nearest?.Kind;
        }

        /// <summary>Whether a line a little beside the shot, on any side, first meets what the shot met.</summary>
        public bool Beside(Shot shot, string? met)
        {
            for (var side = 0; side < 8; side++)
            {
                var (x, y) = MathF.SinCos(side * MathF.PI / 4);
                if (Part(shot.From + (shot.Turn * new Vector3(x * Leeway, y * Leeway, 0)), shot.Along) == met)
                {
                    return true;
                }
            }

            return false;
        }

        private static bool Crosses(Bounds box, Vector3 from, Vector3 along)
        {
            var (near, far) = (0f, float.MaxValue);
            for (var axis = 0; axis < 3; axis++)
            {
                var (origin, step, least, most) = (from[axis], along[axis], box.Min[axis] - Leeway, box.Max[axis] + Leeway);
                if (MathF.Abs(step) < 1e-9f)
                {
                    if (origin < least || origin > most)
                    {
                        return false;
                    }

                    continue;
                }

                var (first, second) = ((least - origin) / step, (most - origin) / step);
                (near, far) = (MathF.Max(near, MathF.Min(first, second)), MathF.Min(far, MathF.Max(first, second)));
            }

            return near <= far;
        }
    }
}
