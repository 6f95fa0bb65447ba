using Skirmish.Engine.Physics;
using static Skirmish.Content.Characters.Skeleton;

namespace Skirmish.Content.Characters;

/// <summary>
/// The rigid parts of a soldier as bodies: carried by the animation while it lives, and falling on their own joints
/// once it dies. Their shapes are for the fall alone, on a layer that meets only the scenery; shots meet the hit shapes.
/// </summary>
internal static class Ragdoll
{
    public const string ShapeName = "Ragdoll";

    /// <summary>In the bones' space, with the mass in kilograms and how far each joint bends, in degrees.</summary>
    private static readonly (string Bone, Convex Shape, float Mass, float Bend)[] Parts =
    [
        (Pelvis, Convex.Box(new(0.34f, 0.22f, 0.22f), new(0, -0.02f, 0)), 12, 0),
        (Spine, Convex.Box(new(0.42f, 0.46f, 0.24f), new(0, 0.25f, 0)), 18, 25),
        (Head, Convex.Ball(0.12f, new(0, 0.14f, 0)), 5, 35),
        .. Limb(LeftArm, UpperArmLength, 0.055f, ForearmLength + 0.04f, 0.05f, 3, 2, 80),
        .. Limb(RightArm, UpperArmLength, 0.055f, ForearmLength + 0.04f, 0.05f, 3, 2, 80),
        .. Limb(LeftLeg, ThighLength, 0.08f, CalfLength, 0.065f, 9, 5, 60),
        .. Limb(RightLeg, ThighLength, 0.08f, CalfLength, 0.065f, 9, 5, 60),
    ];

    public static void AddTo(SceneObject figure)
    {
        foreach (var (bone, shape, mass, bend) in Parts)
        {
            var part = figure.FindInTree(bone) ?? throw new InvalidOperationException($"A figure has no {bone}.");
            part.Add(new Body { IsKinematic = true, Mass = mass, JointDegrees = bend, SpinDrag = 2 });
            part.AddChild(new SceneObject(ShapeName) { Layer = Layers.Debris }.With(new Collider(shape)));
        }
    }

    private static (string, Convex, float, float)[] Limb(
        Limb limb, float upper, float upperRadius, float lower, float lowerRadius, float upperMass, float lowerMass, float bend) =>
    [
        (limb.Upper, Convex.Capsule(upper, upperRadius, new(0, -upper / 2, 0)), upperMass, bend),
        (limb.Lower, Convex.Capsule(lower, lowerRadius, new(0, -lower / 2, 0)), lowerMass, bend),
    ];
}
