/*
 * Builds the first-person hands, sleeves and claws as meshes. Shapes are drawn in centimetres, and
 * InCentimetres turns them into a Mesh through a temporary Blueprint; Shaped pairs that mesh with
 * its wrist point. The fists, cradle and sleeves are built once, when the type is initialised, and
 * then shared, while Claw, RottenArm and ClawEmblem build anew on each call.
 */
using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Weapons;

/// <summary>A hand's mesh, and the point on it, in metres, where the forearm begins.</summary>
internal sealed record Hand(Mesh Mesh, Vector3 Wrist)
{
    /// <summary>
    /// Mesh and wrist must flip together, or the forearm would start on the wrong side of the hand.
    /// </summary>
    public Hand Mirrored() => new(Arms.Mirror(Mesh), Wrist with { X = -Wrist.X });
}

/// <summary>The player's own hands and forearms, drawn in centimetres. A forearm runs back along Z from its wrist.</summary>
internal static class Arms
{
    /// <summary>
    /// Static initialisers run from top to bottom, so these colours must stay above the hands and
    /// sleeves that draw with them.
    /// </summary>
    private static readonly Colour Glove = Colour.Hex(0x575A47);
    private static readonly Colour Pad = Colour.Hex(0x33352E);
    private static readonly Colour Skin = Colour.Hex(0xE8A87C);

    /// <summary>A right hand closed around an upright grip at the origin.</summary>
    public static Hand Fist { get; } = Shaped(new Vector3(1.8f, -1, -6), mesh =>
    {
        // The glove starts at z -6.4, slightly behind the wrist at -6, so it overlaps the forearm.
        mesh.Beam(new Vector3(1.4f, -0.6f, -6.4f), new Vector3(3, 0, 2), 3.8f, 8.4f, Glove, 1.2f)
            .Beam(new Vector3(3.6f, 0, -3), new Vector3(4.5f, 0, 1.6f), 1.4f, 6.4f, Pad, 0.5f)
            .Sphere(new Vector3(-0.4f, 0.4f, -4), new Vector3(3, 3.8f, 2.6f), Glove);
        Finger(mesh, 1.3f, new(-0.8f, 2, -4), new(-2.8f, 2.8f, -1), new(-2.9f, 2.8f, 1), new(-2.6f, 2.6f, 2.8f));
        // Gives four fingers, at y -3.2, -1.1, 1 and 3.1. The next would be 5.2, so float rounding
        // cannot change the count.
        for (var y = -3.2f; y < 4; y += 2.1f)
        {
            Finger(mesh, 1.12f, new(3, y, 1.4f), new(1.6f, y, 3.8f), new(-1.2f, y, 3.8f), new(-2.6f, y - 0.3f, 2));
        }
    });

    /// <summary>A left hand, palm up, under a handguard whose underside is at the origin.</summary>
    public static Hand Cradle { get; } = Shaped(new Vector3(-2.6f, -4.4f, -5.4f), mesh =>
    {
        mesh.Beam(new Vector3(-2.8f, -4.2f, -6), new Vector3(0.4f, -1.2f, 3.6f), 8.2f, 4, Glove, 1.3f)
            .Sphere(new Vector3(-3.6f, -1.4f, -2), new Vector3(2.3f, 2.8f, 3.6f), Glove);
        Finger(mesh, 1.35f, new(-3.8f, -1, -1.6f), new(-4.3f, 1.4f, 1), new(-4.1f, 2.8f, 3), new(-3.7f, 3.6f, 5));
        // Four fingers again, at z -1.6, 0.6, 2.8 and 5. They rise past y 0 to hold the
        // handguard's side.
        for (var z = -1.6f; z < 6; z += 2.2f)
        {
            Finger(mesh, 1.12f, new(1.6f, -1.6f, z), new(3.9f, 0, z + 1), new(4.1f, 2.6f, z + 1.6f), new(3.4f, 4.6f, z + 2));
        }
    });

    /// <summary>
    /// Must stay below Fist, which would still be null if this ran first.
    /// </summary>
    public static Hand LeftFist { get; } = Fist.Mirrored();

    public static (Mesh Left, Mesh Right) BlueSleeves { get; } = Sleeves(Colour.Hex(0x2F6FD6));

    public static (Mesh Left, Mesh Right) RedSleeves { get; } = Sleeves(Colour.Hex(0xD0382E));

    /// <summary>A right hand, palm down, with its talons spread.</summary>
    public static Hand Claw(Colour skin) => Shaped(new Vector3(0, 0, -5), mesh => DrawClaw(mesh, skin));

    public static Mesh RottenArm(Colour skin, Colour rags) => InCentimetres(mesh =>
    {
        Forearm(mesh, skin, (-1, 2.6f), (6, 2.9f), (20, 4.4f), (60, 5));
        // At 8 back this ring has radius 3.5 where the skin has about 3.1, so the ivory shows
        // outside it.
        Forearm(mesh, Finish.Ivory.Shade(0.8f), (4, 3.1f), (8, 3.5f));
        // The seven rag strips run from 15 to 24 back and the full sleeve starts at 22, so their
        // roots are covered.
        mesh.Sphere(new Vector3(-1, 3, -13), new Vector3(1.6f, 0.9f, 3), Finish.Crimson.Shade(0.65f), 6)
            .Around(Vector3.UnitZ, 7, rag => rag.Extrude([(-15, 4.3f), (-24, 5.8f), (-24, 4)], 3.4f, rags));
        Forearm(mesh, rags, (22, 5.4f), (60, 6.4f));
    });

    /// <summary>A claw seen from its back, for the kill feed.</summary>
    public static Blueprint ClawEmblem() => new Blueprint(Handling.Claws) { IconAngles = new Vector3(0, 0, -75) }
        .Turned(Finish.Olive, 0, (-20, 4), (-4, 2.7)).Tube(Finish.Walnut, 4.8, -26, -18)
        .Solid(mesh => DrawClaw(mesh, Finish.Olive));

    public static Mesh Mirror(Mesh original) => Mesh.Of(mesh =>
    {
        // The scale applies only inside this block, and the original is added to a new mesh.
        using (mesh.Scaled(new Vector3(-1, 1, 1)))
        {
            mesh.Add(original);
        }
    });

    private static void DrawClaw(MeshBuilder mesh, Colour skin)
    {
        mesh.Prism([(-2.8f, -5.6f), (2.8f, -5.6f), (4.6f, 3.6f), (-4.6f, 3.6f)], -1.7f, 1.9f, skin, 1);
        foreach (var (x, z, yaw) in ((float, float, float)[])[(-3.4f, -2.6f, -52), (-3.2f, 2.6f, -16), (-1, 3, -4), (1.2f, 3, 8), (3.3f, 2.4f, 22)])
        {
            // Each talon is drawn straight ahead in its own turned frame. The cone starts at 7.1,
            // before the tube's end at 7.4, and shares its radius of 0.9, so the joint is closed.
            using (mesh.At(new Vector3(x, 0.3f, z), new Vector3(0, yaw, 0)))
            {
                mesh.Sphere(new Vector3(0, 0.5f, 0), 1.4f, skin.Shade(0.85f), 6)
                    .Tube([Vector3.Zero, new(0, 1.4f, 4), new(0, 0.4f, 7.4f)], 1.2f, skin, endRadius: 0.9f)
                    .Cone(new Vector3(0, 0.5f, 7.1f), new Vector3(0, -2.6f, 11.4f), 0.9f, 0, Finish.Ivory, 5);
            }
        }
    }

    private static (Mesh Left, Mesh Right) Sleeves(Colour cloth)
    {
        // Each layer starts before the last one ends, as with the skin at 3 under the pad's end at
        // 3.2, so no gap shows along the arm.
        var right = InCentimetres(mesh =>
        {
            Forearm(mesh, Glove, (-1.6f, 3), (0, 3.5f), (2, 3.4f));
            Forearm(mesh, Pad, (1.4f, 3.6f), (3.2f, 3.6f));
            Forearm(mesh, Skin, (3, 3), (13, 3.9f));
            Forearm(mesh, Colour.Mix(cloth, Colour.White, 0.2f), (11.4f, 4.3f), (12, 5), (16.4f, 5.3f), (17, 4.8f));
            Forearm(mesh, cloth, (16, 4.8f), (28, 5.8f), (70, 6.4f));
        });
        var watch = InCentimetres(mesh =>
        {
            Forearm(mesh, Finish.Black, (4.6f, 3.5f), (6.8f, 3.7f));
            // The watch is centred at 5.7, midway along its strap from 4.6 to 6.8. The face rises
            // 0.1 above the case to stay visible.
            mesh.Cylinder(new Vector3(0, 3, -5.7f), new Vector3(0, 4.2f, -5.7f), 2, Finish.Steel)
                .Cylinder(new Vector3(0, 3, -5.7f), new Vector3(0, 4.3f, -5.7f), 1.5f, Finish.Lens);
        });
        // The arm is round, so the left sleeve needs no mirroring: it is the right one with the
        // watch added.
        return (Mesh.Of(mesh => mesh.Add(right).Add(watch)), right);
    }

    /// <summary>
    /// Back is measured behind the wrist, so (4.6, 3.5) becomes a ring of radius 3.5 at z -4.6.
    /// Lathe wants the radius first, hence the swap.
    /// </summary>
    private static void Forearm(MeshBuilder mesh, Colour colour, params (float Back, float Radius)[] profile) =>
        mesh.Lathe(Vector3.Zero, -Vector3.UnitZ, [.. profile.Select(ring => (ring.Radius, ring.Back))], colour);

    /// <summary>A finger through four joints, bare from the third on.</summary>
    private static void Finger(MeshBuilder mesh, float radius, params Vector3[] joints) => mesh
        .Tube(joints.AsSpan(..3), radius * 1.1f, Glove)
        .Capsule(joints[2], joints[3], radius * 0.9f, Skin, 6);

    /// <summary>
    /// The wrist is scaled here because the mesh is already converted; both must end up in metres.
    /// </summary>
    private static Hand Shaped(Vector3 wrist, Action<MeshBuilder> shape) =>
        new(InCentimetres(shape), wrist * Blueprint.Centimetre);

    private static Mesh InCentimetres(Action<MeshBuilder> shape) => new Blueprint(Handling.Fists).Solid(shape).ToMesh();
}
