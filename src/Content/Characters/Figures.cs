using System.Collections.Concurrent;
using Skirmish.Engine.Animation;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;
using static Skirmish.Content.Characters.Skeleton;

namespace Skirmish.Content.Characters;

/// <summary>Soldiers and zombies: eleven rigid parts on one skeleton, standing on the origin and facing along Z.</summary>
public static class Figures
{
    /// <summary>How many figures each side has.</summary>
    public const int Variants = 3;

    private static readonly ConcurrentDictionary<Outfit, Lazy<(BodyMeshes Near, BodyMeshes Far)>> Meshes = new();

    /// <summary>The bones that carry a drawn part of the body, each of which shots meet.</summary>
    public static IReadOnlyList<string> Parts { get; } =
    [
        Pelvis, Spine, Head, .. new[] { LeftArm, RightArm, LeftLeg, RightLeg }.SelectMany(limb => new[] { limb.Upper, limb.Lower }),
    ];

    /// <summary>
    /// The shapes that shots meet, in their bones' space: one round each part as it is drawn, the corners of its plainer
    /// mesh wrapped tight, so that a shot at a knee thrown forward in a stride or a kneel, at an arm held out or at the
    /// head above a hunched back meets what the eye sees there and nothing beside it.
    /// </summary>
    /// <remarks>
    /// The chest's stops at the neck: wrapped round a radio's aerial or a hump that rises beside the head, it would take
    /// the shots that the head is drawn to take.
    /// </remarks>
    public static IEnumerable<(string Bone, Convex Shape)> HitShapes(SceneObject figure) =>
        Parts.Select(bone => figure.FindInTree(bone)?.Find<Model>() is { } drawn
            ? (bone, Convex.Hull([.. (drawn.Distant ?? drawn.Mesh).Vertices.Select(vertex => vertex.Position)
                .Where(corner => bone != Spine || corner.Y <= Neck.Y).Distinct()]))
            : throw new InvalidOperationException($"A figure has no drawn {bone}."));

    /// <summary>The figure with its animator: layer 0 moves the legs and layer 1 the upper body.</summary>
    public static SceneObject Build(Side side, int variant)
    {
        var (meshes, distant) = Meshes.GetOrAdd(
            Outfits.Of(side, variant), outfit => new(() => (new BodyMeshes(outfit, distant: false), new BodyMeshes(outfit, distant: true))))
            .Value;
        var figure = new SceneObject($"{side}{variant}").With(new BlobShadow { Radius = 0.65f, Ground = Layers.SightBlockers });
        var pelvis = Bone(figure, Pelvis, new(0, PelvisHeight, 0), meshes.Pelvis, distant.Pelvis);
        var spine = Bone(pelvis, Spine, Waist, meshes.Chest, distant.Chest);
        Bone(spine, Head, Neck, meshes.Head, distant.Head);
        Leg(LeftLeg);
        Leg(RightLeg);
        Arm(LeftArm);
        var hand = Arm(RightArm).AddChild(Skeleton.Hand, new(0, -ForearmLength, 0));
        if (side == Side.Zombie)
        {
            ZombieAuras.AddTo(figure);
            return figure.With(new Animator(LegClips.Zombie, ZombieClips.Layer, Falls.Flinch));
        }

        HeldWeapons.AddTo(hand);
        var target = figure.AddChild("Target", new(0, 1.3f, 5));
        return figure.With(
            new Animator(LegClips.Soldier, SoldierClips.Layer, Falls.Flinch),
            new AimConstraint { Joint = spine, Target = target });

        SceneObject Arm(Limb arm) =>
            Bone(
                Bone(spine, arm.Upper, Shoulder(arm), meshes.UpperArm, distant.UpperArm), arm.Lower, new(0, -UpperArmLength, 0),
                meshes.Forearm, distant.Forearm);

        void Leg(Limb leg) =>
            Bone(Bone(pelvis, leg.Upper, Hip(leg), meshes.Thigh, distant.Thigh), leg.Lower, new(0, -ThighLength, 0), meshes.Calf, distant.Calf);
    }

    /// <summary>Where the soles of a posed figure's two feet are, at the lower ends of its calves.</summary>
    public static (Vector3 Left, Vector3 Right)? Feet(SceneObject figure) =>
        figure.FindInTree(LeftLeg.Lower) is { } left && figure.FindInTree(RightLeg.Lower) is { } right ? (Sole(left), Sole(right)) : null;

    private static Vector3 Sole(SceneObject calf) => calf.Position + (calf.Rotation * new Vector3(0, -CalfLength, 0));

    private static SceneObject Bone(SceneObject parent, string name, Vector3 joint, Mesh mesh, Mesh distant) =>
        parent.AddChild(name, joint).With(new Model(mesh) { Distant = distant.TriangleCount < mesh.TriangleCount ? distant : null });
}
