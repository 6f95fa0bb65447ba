/*
 * Builds the seven meshes of a figure's body while the object is constructed, from the outfit's
 * colours, bulk and undead flag. Each property hands a shaping callback to Shaped, which makes the
 * full or the distant mesh; all but the head go through Broad first, which widens them by the
 * outfit's bulk. Undead outfits branch within the callbacks, swapping belt, armband, gloves and
 * boots for bare skin, talons and rags.
 */
using Skirmish.Engine.Graphics;
using static Skirmish.Content.Weapons.Finish;

namespace Skirmish.Content.Characters;

/// <summary>The rigid parts of one outfit, each about its own joint. Left and right limbs share theirs.</summary>
/// <param name="distant">For a figure some forty pixels tall or less: round parts have fewer sides, and what would
/// cover less than a pixel is left out.</param>
internal sealed class BodyMeshes(Outfit outfit, bool distant)
{
    /// <summary>Heads are a little larger than life, so that their gear reads from afar.</summary>
    private const float HeadScale = 1.06f;

    private const int LimbSides = 6;
    private const int Tatters = 5;

    public Mesh Head { get; } = Shaped(distant, mesh =>
    {
        // The scale lasts only as long as the using block, and bulk does not reach the head, which
        // skips Broad.
        using (mesh.At(Vector3.Zero, scale: HeadScale))
        {
            outfit.Head(mesh, outfit);
        }
    });

    public Mesh Chest { get; } = Broad(outfit, distant, mesh =>
    {
        mesh.Taper(new(0, 0.21f, 0), new(0.33f, 0.5f, 0.22f), new(0.44f, 0.27f), outfit.Jacket, 0.045f)
            .Lathe(new(0, 0.45f, 0), [(0.115f, 0), (0.095f, 0.055f)], outfit.Jacket.Shade(0.7f), LimbSides);
        // Drawn within the scale that Broad opened, so the kit widens with the chest.
        outfit.Kit(mesh, outfit);
    });

    public Mesh Pelvis { get; } = Broad(outfit, distant, mesh =>
    {
        mesh.Taper(new(0, -0.03f, 0), new(0.3f, 0.17f, 0.19f), new(0.35f, 0.23f), outfit.Trousers);
        if (outfit.Undead)
        {
            // Rags stand in a circle, so it is stretched sideways to suit the wider hips: 0.125
            // becomes 0.1625 across and stays 0.125 in depth, before bulk.
            using (mesh.Scaled(new(1.3f, 1, 1)))
            {
                Rags(mesh, outfit.Jacket, y: 0.08f, radius: 0.125f);
            }

            return;
        }

        mesh.Box(new(0, 0.055f, 0), new(0.36f, 0.06f, 0.245f), Polymer)
            .Box(new(0, 0.055f, 0.125f), new(0.06f, 0.045f, 0.012f), Chrome)
            .Box(new(0.2f, -0.02f, -0.02f), new(0.06f, 0.16f, 0.11f), outfit.Webbing.Shade(0.8f));
    });

    public Mesh UpperArm { get; } = Broad(outfit, distant, mesh =>
    {
        if (outfit.Undead)
        {
            // The skin reaches up to -0.1 and the sleeve down to -0.12, so they overlap and leave
            // no gap.
            Segment(mesh, outfit.Skin, (0.04f, -0.31f), (0.056f, -0.26f), (0.066f, -0.1f));
            Segment(mesh, outfit.Jacket, (0.076f, -0.12f), (0.088f, 0.02f), (0.045f, 0.075f));
            Rags(mesh, outfit.Jacket, y: -0.11f, radius: 0.06f);
            return;
        }

        Segment(mesh, outfit.Jacket, (0.04f, -0.325f), (0.068f, -0.27f), (0.088f, 0.02f), (0.045f, 0.075f));
        // An open band about 0.005 outside the sleeve, whose radius is some 0.076 to 0.080 at
        // these heights; closer in, the sleeve would cover it.
        mesh.Lathe(Vector3.Zero, [(0.081f, -0.15f), (0.086f, -0.095f)], Ivory, LimbSides, capped: false);
    });

    public Mesh Forearm { get; } = Broad(outfit, distant, mesh =>
    {
        var fist = new Vector3(0, -Skeleton.ForearmLength + 0.01f, 0);
        Segment(mesh, outfit.Undead || outfit.RolledSleeves ? outfit.Skin : outfit.Jacket, (0.046f, -0.24f), (0.066f, 0));
        if (!outfit.Undead)
        {
            mesh.Sphere(fist, new Vector3(0.06f, 0.075f, 0.062f), Polymer, LimbSides);
            return;
        }

        mesh.Box(fist, new(0.11f, 0.12f, 0.05f), outfit.Skin.Shade(0.85f));
        for (var talon = -1; talon <= 1; talon++)
        {
            // The talons fan out: their roots lie 0.038 apart and their tips 0.06.
            mesh.Cone(fist + new Vector3(talon * 0.038f, -0.05f, 0), fist + new Vector3(talon * 0.06f, -0.2f, -0.05f), 0.022f, 0, Ivory, 4);
        }
    });

    public Mesh Thigh { get; } = Broad(outfit, distant, mesh =>
        Segment(mesh, outfit.Trousers, (0.05f, -0.47f), (0.084f, -0.41f), (0.108f, -0.08f), (0.085f, 0.04f)));

    public Mesh Calf { get; } = Broad(outfit, distant, mesh =>
    {
        // The foot's heights count up from the sole, so it follows the calf's length, but the
        // profiles below are fixed numbers and would have to be changed with it.
        const float Sole = -Skeleton.CalfLength;
        mesh.Extrude(
            [(-0.08f, Sole), (0.18f, Sole), (0.17f, Sole + 0.06f), (0.06f, Sole + 0.11f), (-0.075f, Sole + 0.11f)], 0.125f,
            outfit.Undead ? outfit.Skin.Shade(0.85f) : Polymer);
        if (outfit.Undead)
        {
            Segment(mesh, outfit.Skin, (0.048f, -0.39f), (0.07f, -0.1f));
            Segment(mesh, outfit.Trousers, (0.084f, -0.14f), (0.082f, 0.01f));
            Rags(mesh, outfit.Trousers, y: -0.13f, radius: 0.066f);
            return;
        }

        Segment(mesh, outfit.Trousers, (0.07f, -0.28f), (0.088f, -0.14f), (0.08f, 0.01f));
        // Overlaps the trouser leg from -0.28 to -0.26, and is the wider of the two there.
        Segment(mesh, Polymer, (0.07f, -0.39f), (0.078f, -0.26f));
        mesh.Taper(new(0, -0.02f, 0.07f), new(0.085f, 0.14f, 0.05f), new(0.11f, 0.06f), Polymer);
    });

    /// <summary>
    /// Height keeps a scale of 1, so that bulk never moves a limb's ends away from the joints.
    /// </summary>
    private static Mesh Broad(Outfit outfit, bool distant, Action<MeshBuilder> shape) => Shaped(distant, mesh =>
    {
        using (mesh.Scaled(new(outfit.Bulk, 1, outfit.Bulk)))
        {
            shape(mesh);
        }
    });

    private static Mesh Shaped(bool distant, Action<MeshBuilder> shape)
    {
        if (!distant)
        {
            return Mesh.Of(shape);
        }

        return Mesh.Of(mesh =>
        {
            // Must be open while the shape is drawn, since it acts on the builder; Plainer then
            // works on the finished mesh.
            using (mesh.Plainly())
            {
                shape(mesh);
            }
        }).Plainer(Model.DistantPixel);
    }

    /// <summary>
    /// Heights are measured from the joint, negative below it, and callers list them from the
    /// lowest up.
    /// </summary>
    private static void Segment(MeshBuilder mesh, Colour colour, params ReadOnlySpan<(float Radius, float Height)> profile) =>
        mesh.Lathe(Vector3.Zero, profile, colour, LimbSides);

    /// <summary>
    /// Each rag is a three-sided cone hanging 0.13 below y and flaring outwards: at radius 0.066
    /// its tip is about 0.076 from the axis.
    /// </summary>
    private static void Rags(MeshBuilder mesh, Colour colour, float y, float radius) => mesh.Around(
        Vector3.UnitY, Tatters, rag => rag.Cone(new(0, y, radius), new(0.01f, y - 0.13f, radius * 1.15f), radius * 0.5f, 0, colour, 3));
}
