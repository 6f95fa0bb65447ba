/*
 * Draws what a figure wears over its jacket, through the methods that Outfits stores as an
 * outfit's Kit. Positive z is the chest and negative z the back. Soldiers' kits mostly build on
 * Harness, which is Straps and then Pouches, while zombies' kits draw straight on the body.
 * Figures cuts the chest's hit shape off at the neck, so whatever rises above that is only for
 * show.
 */
using Skirmish.Engine.Graphics;
using static Skirmish.Content.Weapons.Finish;

namespace Skirmish.Content.Characters;

/// <summary>What is worn on the chest and the back, above a waist at the origin.</summary>
internal static class Kits
{
    /// <summary>
    /// The pocket starts 0.015 inside the pack and stands 0.025 out of it, so no gap shows between
    /// them.
    /// </summary>
    public static void Pack(MeshBuilder mesh, Outfit outfit) => Harness(mesh, outfit)
        .Box(new(0, 0.23f, -0.195f), new(0.28f, 0.33f, 0.15f), outfit.Webbing, 0.035f)
        .Box(new(0, 0.17f, -0.275f), new(0.18f, 0.13f, 0.04f), outfit.Webbing.Shade(0.75f))
        .Cylinder(new(-0.16f, 0.43f, -0.19f), new(0.16f, 0.43f, -0.19f), 0.052f, outfit.Jacket.Shade(0.8f), 6);

    /// <summary>
    /// The aerial rises to 0.8, far above the pack, but the hit shape leaves out its corners above
    /// the neck.
    /// </summary>
    public static void Radio(MeshBuilder mesh, Outfit outfit) => Harness(mesh, outfit)
        .Box(new(0.04f, 0.27f, -0.175f), new(0.19f, 0.25f, 0.1f), Polymer, 0.02f)
        .Box(new(0.04f, 0.32f, -0.227f), new(0.11f, 0.04f, 0.01f), Orange)
        .Cylinder(new(0.1f, 0.39f, -0.18f), new(0.12f, 0.8f, -0.21f), 0.008f, Black, 3);

    public static void Bandolier(MeshBuilder mesh, Outfit outfit)
    {
        mesh.Box(new(0, 0.08f, -0.16f), new(0.24f, 0.15f, 0.1f), outfit.Webbing, 0.025f);
        // Strap and rounds are laid out upright here and leaned 35 degrees together. The strap is
        // 0.29 deep, so one box shows on both chest and back.
        using (mesh.At(new(0, 0.24f, 0), new Vector3(0, 0, 35)))
        {
            mesh.Box(Vector3.Zero, new(0.075f, 0.56f, 0.29f), Walnut, 0.03f);
            // Seven rounds, from -0.156 to 0.156 along a strap that reaches 0.28 each way. They
            // stand 0.015 out of its front.
            for (var round = -3; round <= 3; round++)
            {
                mesh.Box(new(0, round * 0.052f, 0.148f), new(0.085f, 0.028f, 0.024f), Gold);
            }
        }
    }

    /// <summary>
    /// The pouches sit at 0.17 rather than the harness's 0.145, because the vest's front is at
    /// about 0.16 and would nearly swallow them. The pale stripe is 0.335 deep, just more than the
    /// vest, so it shows front and back.
    /// </summary>
    public static void Armour(MeshBuilder mesh, Outfit outfit) => Pouches(mesh, Polymer, 0.17f)
        .Taper(new(0, 0.245f, 0), new(0.29f, 0.34f, 0.31f), new(0.3f, 0.33f), outfit.Jacket.Shade(0.62f), 0.03f)
        .Box(new(0, 0.32f, 0), new(0.19f, 0.05f, 0.335f), Ivory)
        .Mirrored(side => side.Dome(new(0.255f, 0.405f, 0), new(0.115f, 0.1f, 0.115f), outfit.Jacket.Shade(0.75f), 6));

    public static void Ribs(MeshBuilder mesh, Outfit outfit)
    {
        mesh.Box(new(0.07f, 0.23f, 0.115f), new(0.15f, 0.21f, 0.035f), Crimson.Shade(0.45f))
            .Beam(new(-0.01f, 0.45f, 0.135f), new(-0.06f, 0.12f, 0.135f), 0.045f, 0.014f, Crimson.Shade(0.8f))
            .Box(new(-0.05f, 0.28f, -0.12f), new(0.13f, 0.17f, 0.025f), outfit.Skin);
        // Ribs at heights 0.17, 0.23 and 0.29, within the wound's 0.125 to 0.335 and 1 cm in front
        // of it.
        for (var rib = 0; rib < 3; rib++)
        {
            mesh.Box(new(0.07f, 0.17f + (0.06f * rib), 0.13f), new(0.14f, 0.022f, 0.025f), Ivory);
        }
    }

    public static void Hump(MeshBuilder mesh, Outfit outfit) => mesh
        .Sphere(new(0, 0.4f, -0.08f), new Vector3(0.24f, 0.17f, 0.17f), outfit.Skin)
        .Sphere(new(0, 0.13f, 0.06f), new Vector3(0.18f, 0.17f, 0.14f), outfit.Skin)
        .Cone(new(0, 0.42f, -0.2f), new(0, 0.56f, -0.38f), 0.05f, 0, Ivory, 4)
        .Mirrored(side => side
            .Cone(new(0.13f, 0.48f, -0.12f), new(0.22f, 0.7f, -0.22f), 0.05f, 0, Ivory, 4)
            .Cone(new(0.24f, 0.44f, 0), new(0.38f, 0.6f, -0.02f), 0.045f, 0, Ivory, 4));

    public static void Tank(MeshBuilder mesh, Outfit outfit)
    {
        Straps(mesh).Capsule(new(0, 0.1f, -0.21f), new(0, 0.38f, -0.21f), 0.1f, Steel)
            .Box(new(0.02f, 0.2f, 0.12f), new(0.09f, 0.13f, 0.025f), outfit.Skin);
        // The glowing band has a radius of 0.106 round a tank of 0.1; at the same radius or less
        // it would be hidden. Only what is drawn in this block glows.
        using (mesh.Glowing())
        {
            mesh.Cylinder(new(0, 0.17f, -0.21f), new(0, 0.31f, -0.21f), 0.106f, Colour.Hex(0x9BF04A));
        }
    }

    private static MeshBuilder Harness(MeshBuilder mesh, Outfit outfit) => Pouches(Straps(mesh), outfit.Webbing, 0.145f);

    /// <summary>
    /// Each strap is one block through the whole chest, showing only where it is deeper than the
    /// body.
    /// </summary>
    private static MeshBuilder Straps(MeshBuilder mesh) => mesh.Mirrored(side => side
        .Taper(new(0.115f, 0.29f, 0), new(0.045f, 0.36f, 0.245f), new(0.045f, 0.285f), Polymer));

    /// <summary>
    /// The middles are 0.095 apart and each pouch is 0.08 wide, which leaves gaps of 0.015. The
    /// caller sets z to suit what lies beneath.
    /// </summary>
    private static MeshBuilder Pouches(MeshBuilder mesh, Colour colour, float z)
    {
        for (var pouch = -1; pouch <= 1; pouch++)
        {
            mesh.Box(new(pouch * 0.095f, 0.13f, z), new(0.08f, 0.13f, 0.06f), colour);
        }

        return mesh;
    }
}
