/*
 * Draws each figure's head into the mesh builder it is handed, through the methods that Outfits
 * stores as an outfit's Head. Each starts from Skull, adds a Face, bare Eyes or a Snarl where
 * these show, and lays headgear over that. The helpers return the builder so that calls chain.
 * Parts overlap, and a few millimetres of depth decide which one is seen. Figures wraps the head's
 * hit shape round the drawn corners, so a longer horn or tail can also enlarge what shots meet.
 */
using Skirmish.Engine.Graphics;
using static Skirmish.Content.Weapons.Finish;

namespace Skirmish.Content.Characters;

/// <summary>Faces and headgear, above a neck at the origin and looking along Z.</summary>
internal static class Heads
{
    /// <summary>
    /// Measured from the neck, and shared by the eyes, sockets, goggles and the balaclava's slit,
    /// so that they move together.
    /// </summary>
    private const float EyeHeight = 0.145f;

    /// <summary>How far forward the face is.</summary>
    private const float Front = 0.112f;

    public static void Helmeted(MeshBuilder mesh, Outfit outfit)
    {
        // The goggles' black frame ends at z 0.1275 and the lens at 0.13, so the lens stands 2.5
        // mm proud of it.
        Helmet(Skull(mesh, outfit.Skin), outfit)
            .Box(new(0, EyeHeight, 0.06f), new(0.225f, 0.05f, 0.135f), Black)
            .Box(new(0, EyeHeight, 0.122f), new(0.16f, 0.026f, 0.016f), Lens.Shade(0.7f))
            .Taper(new(0, 0.04f, 0.025f), new(0.15f, 0.075f, 0.17f), new(0.225f, 0.2f), outfit.Jacket.Shade(0.6f));
    }

    /// <summary>
    /// The skull is dark and gets no eyes or face, since the visor bulges to z 0.15, well ahead of
    /// the face at 0.112.
    /// </summary>
    public static void Visored(MeshBuilder mesh, Outfit outfit) => Helmet(Skull(mesh, Polymer), outfit)
        .Prism([(-0.125f, 0.02f), (-0.11f, 0.115f), (-0.05f, 0.15f), (0.05f, 0.15f), (0.11f, 0.115f), (0.125f, 0.02f)], 0.085f, 0.18f, Lens);

    /// <summary>
    /// One cylinder right through the head makes both ear pieces: it reaches 0.135 to each side,
    /// while the skull hides its middle. The thin beam is not mirrored, so it runs from one ear
    /// only.
    /// </summary>
    public static void Capped(MeshBuilder mesh, Outfit outfit) => Face(mesh, outfit)
        .Lathe(new(0, 0.185f, 0), [(0.135f, 0), (0.13f, 0.06f), (0.08f, 0.1f)], outfit.Jacket)
        .Box(new(0, 0.19f, 0.155f), new(0.19f, 0.018f, 0.11f), outfit.Jacket.Shade(0.6f))
        .Box(new(0, 0.228f, 0.122f), new(0.05f, 0.035f, 0.012f), Gold)
        .Cylinder(new(-0.135f, 0.125f, 0), new(0.135f, 0.125f, 0), 0.052f, Polymer, 6)
        .Beam(new(-0.125f, 0.11f, 0.02f), new(-0.06f, 0.06f, 0.135f), 0.014f, 0.014f, Black);

    /// <summary>
    /// The tail starts at x 0, so it and its mirror image leave from one knot and spread apart.
    /// </summary>
    public static void Bandanna(MeshBuilder mesh, Outfit outfit) => Face(mesh, outfit)
        .Dome(new(0, 0.19f, -0.004f), new(0.138f, 0.095f, 0.142f), outfit.Jacket)
        .Taper(new(0, 0.045f, 0.035f), new(0.1f, 0.11f, 0.15f), new(0.225f, 0.19f), Ivory)
        .Mirrored(tail => tail.Beam(new(0, 0.2f, -0.125f), new(0.05f, 0.08f, -0.19f), 0.045f, 0.012f, outfit.Jacket));

    public static void Balaclava(MeshBuilder mesh, Outfit outfit)
    {
        // The strip of skin ends at z 0.115 and the eyes at 0.118, so they show in front of it.
        // Without Face there is no nose or hair.
        Eyes(Skull(mesh, Polymer).Box(new(0, EyeHeight, Front - 0.01f), new(0.16f, 0.055f, 0.026f), outfit.Skin));
        // Inside this block the origin is the tilted rim of the hat, so the badge leans with it.
        using (mesh.At(new(0, 0.2f, 0), new Vector3(-4, 0, -12)))
        {
            mesh.Lathe(Vector3.Zero, [(0.128f, 0), (0.165f, 0.045f), (0.1f, 0.095f)], outfit.Jacket)
                .Box(new(-0.04f, 0.04f, 0.145f), new(0.04f, 0.04f, 0.014f), Gold);
        }
    }

    public static void Straggly(MeshBuilder mesh, Outfit outfit)
    {
        Snarl(mesh, outfit).Dome(new(0.03f, 0.225f, 0), new(0.075f, 0.06f, 0.085f), Colour.Hex(0xD98A94), 6);
        // Around turns its copies about the local origin, so the origin is first moved to the
        // crown; the five strands then stand 72 degrees apart.
        using (mesh.At(new Vector3(-0.015f, 0.22f, -0.02f)))
        {
            mesh.Around(Vector3.UnitY, 5, hair => hair.Cone(new(0, 0, -0.06f), new(0.02f, 0.05f, -0.15f), 0.04f, 0, Polymer, 4));
        }
    }

    public static void Horned(MeshBuilder mesh, Outfit outfit) => Snarl(mesh, outfit).Mirrored(side => side
        .Cone(new(0.07f, 0.21f, 0.03f), new(0.15f, 0.32f, 0.07f), 0.035f, 0, Ivory, 4)
        .Cone(new(0.07f, 0.02f, 0.125f), new(0.09f, 0.11f, 0.15f), 0.018f, 0, Ivory, 4));

    /// <summary>
    /// The hood's front is at z 0.08, behind the face at about 0.112, so the snarl looks out of it.
    /// A deeper box would swallow the eyes.
    /// </summary>
    public static void Hooded(MeshBuilder mesh, Outfit outfit) => Snarl(mesh, outfit)
        .Box(new(0, 0.13f, -0.04f), new(0.28f, 0.32f, 0.24f), outfit.Jacket, 0.06f)
        .Cone(new(0.07f, 0.05f, 0.09f), new(0.13f, 0, 0.17f), 0.035f, 0.05f, Polymer, 6);

    /// <summary>
    /// Half the skull's depth runs from 0.1075 to 0.115, which is why Front, at 0.112, lies on its
    /// surface. The neck reaches 0.04 below the joint, into the chest.
    /// </summary>
    private static MeshBuilder Skull(MeshBuilder mesh, Colour colour) => mesh
        .Cylinder(new(0, -0.04f, 0), new(0, 0.04f, 0), 0.062f, colour.Shade(0.85f), 5)
        .Taper(new(0, 0.125f, 0), new(0.19f, 0.23f, 0.215f), new(0.22f, 0.23f), colour, 0.035f);

    private static MeshBuilder Face(MeshBuilder mesh, Outfit outfit) => Eyes(Skull(mesh, outfit.Skin))
        .Cone(new(0, 0.105f, Front - 0.004f), new(0, 0.1f, Front + 0.03f), 0.026f, 0, outfit.Skin.Shade(0.9f), 4)
        .Box(new(0, 0.155f, -0.075f), new(0.205f, 0.09f, 0.09f), Walnut.Shade(0.5f));

    private static MeshBuilder Eyes(MeshBuilder mesh) => mesh.Mirrored(side => side
        .Box(new(0.043f, EyeHeight, Front), new(0.026f, 0.026f, 0.012f), Black)
        .Beam(new(0.018f, EyeHeight + 0.02f, Front), new(0.074f, EyeHeight + 0.03f, Front), 0.016f, 0.012f, Black));

    /// <summary>
    /// The dome and the pale band have the same ten sides and the same centre in z; change them
    /// together. The band needs no caps because the dome fills it.
    /// </summary>
    private static MeshBuilder Helmet(MeshBuilder mesh, Outfit outfit) => mesh
        .Dome(new(0, 0.175f, -0.004f), new(0.148f, 0.13f, 0.158f), outfit.Jacket, 10)
        .Lathe(new(0, 0.19f, -0.004f), [(0.156f, 0), (0.148f, 0.028f)], Ivory, 10, capped: false)
        .Taper(new(0, 0.125f, -0.05f), new(0.28f, 0.1f, 0.19f), new(0.26f, 0.18f), outfit.Jacket.Shade(0.8f));

    private static MeshBuilder Snarl(MeshBuilder mesh, Outfit outfit)
    {
        // The upper and lower teeth both end at height 0.05, the middle of the dark mouth. The
        // sockets reach z 0.115, and the eyes below 0.119, so the eyes stay visible.
        Skull(mesh, outfit.Skin)
            .Box(new(0, 0.05f, Front - 0.012f), new(0.12f, 0.075f, 0.03f), Crimson.Shade(0.35f))
            .Box(new(0, 0, 0.075f), new(0.15f, 0.04f, 0.12f), outfit.Skin.Shade(0.85f))
            .Mirrored(side => side
                .Box(new(0.048f, EyeHeight, Front - 0.004f), new(0.066f, 0.056f, 0.014f), outfit.Skin.Shade(0.35f))
                .Beam(new(0.005f, 0.168f, Front), new(0.095f, 0.195f, Front - 0.01f), 0.04f, 0.024f, outfit.Skin.Shade(0.8f))
                .Cone(new(0.04f, 0.09f, Front + 0.004f), new(0.04f, 0.05f, Front + 0.004f), 0.016f, 0, Ivory, 3)
                .Cone(new(0.014f, 0.018f, Front + 0.012f), new(0.014f, 0.05f, Front + 0.012f), 0.013f, 0, Ivory, 3));
        // The chain is drawn before the block is left, and the glow ends before the builder
        // reaches the caller, so horns, hair or a hood added afterwards do not glow.
        using (mesh.Glowing())
        {
            return mesh.Mirrored(side => side.Box(new(0.046f, EyeHeight, Front), new(0.034f, 0.026f, 0.014f), Colour.Hex(0xFFE94A)));
        }
    }
}
