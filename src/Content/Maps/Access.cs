using Skirmish.Engine.Animation;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;

namespace Skirmish.Content.Maps;

/// <summary>
/// The kit's ways up and through: ladders, ledges and doors. Each is drawn in its own frame, standing on the origin
/// against a face that looks along +Z, and brings the volumes that the climbing and the doors of a battle answer to.
/// The volumes are given in the same frame; whoever places a piece turns them with it.
/// </summary>
internal static class Access
{
    public const float LadderWidth = 0.62f;

    /// <summary>How far the rails stand above the top, to be held on to while stepping off.</summary>
    public const float RailsAbove = 0.9f;

    /// <summary>How far above the top a ladder's volume reaches, so that the climber's feet clear the edge in it.</summary>
    private const float ClimbClear = 1.3f;

    private const float RailOut = 0.17f;
    private const float RungSpacing = 0.3f;
    private const string Leaf = "Leaf";

    /// <summary>Two timber rails with square rungs, held to the face by iron brackets.</summary>
    public static void DrawLadder(MeshBuilder mesh, float height, Palette palette)
    {
        var length = height + RailsAbove;
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            var x = side * LadderWidth / 2;
            mesh.Box(new Vector3(x, length / 2, RailOut), new Vector3(0.1f, length, 0.11f), palette.Wood.Shade(0.9f), bevel: 0.02f)
                .Box(new Vector3(x, 0.03f, RailOut), new Vector3(0.14f, 0.06f, 0.15f), palette.Metal);
            foreach (var y in (ReadOnlySpan<float>)[0.5f, height - 0.15f])
            {
                mesh.Box(new Vector3(x, y, RailOut / 2), new Vector3(0.05f, 0.07f, RailOut), palette.Metal);
            }
        }

        for (var y = RungSpacing; y < length - 0.1f; y += RungSpacing)
        {
            mesh.Box(new Vector3(0, y, RailOut), new Vector3(LadderWidth, 0.06f, 0.07f), palette.DarkWood);
        }
    }

    /// <summary>
    /// The climbing volume before a ladder, from the ground to above its top. The rails stop nobody: the face behind
    /// them holds the climber, and a solid top on them would be a perch that the walk map took for ground.
    /// </summary>
    public static SceneObject LadderVolume(float height) =>
        Volume("Ladder", new Vector3(0, (height + ClimbClear) / 2, 0.5f), new Vector3(0.9f, height + ClimbClear, 0.8f)).With(new Ladder());

    /// <summary>A bank of dressed stone with a coping and a worn plinth, too high to step or jump onto.</summary>
    public static void DrawLedge(MeshBuilder mesh, float width, float depth, float height, Palette palette)
    {
        var centre = new Vector3(0, height / 2, -depth / 2);
        mesh.Box(centre, new Vector3(width, height, depth), palette.Stone)
            .Box(new Vector3(0, 0.15f, -depth / 2), new Vector3(width + 0.08f, 0.3f, depth + 0.08f), palette.Stone.Shade(0.85f))
            .Box(new Vector3(0, height + 0.06f, -depth / 2), new Vector3(width + 0.14f, 0.12f, depth + 0.14f), palette.Trim, bevel: 0.03f);
        // Courses of dressed blocks, their joints staggered from one course to the next.
        const float Course = 0.35f;
        var block = width / 3;
        for (var course = 0; course * Course < height - 0.2f; course++)
        {
            var y = 0.3f + (course * Course);
            mesh.Box(new Vector3(0, y, 0.005f), new Vector3(width - 0.04f, 0.03f, 0.012f), palette.Stone.Shade(0.78f));
            var rise = MathF.Min(Course, height - y);
            for (var x = (course % 2 * block / 2) - (width / 2) + block; x < (width / 2) - 0.1f; x += block)
            {
                mesh.Box(new Vector3(x, y + (rise / 2), 0.005f), new Vector3(0.03f, rise, 0.012f), palette.Stone.Shade(0.78f));
            }
        }
    }

    /// <summary>
    /// The volume on a ledge's face that pulls the player up, and the switch on the ground before it that arms it
    /// again, so that it pulls once for each walk up to it.
    /// </summary>
    public static (SceneObject Pull, SceneObject Switch) LedgeVolumes(float width, float height)
    {
        var pull = Volume("EdgeClimb", new Vector3(0, (height + 0.8f) / 2, 0.35f), new Vector3(width - 0.2f, height + 0.8f, 0.7f));
        pull.Add(new EdgeClimbTrigger());
        var arming = Volume("EdgeClimbSwitch", new Vector3(0, 0.8f, 1.5f), new Vector3(width, 1.6f, 1));
        arming.Add(new EdgeClimbTriggerActivate { triggerToActivate = pull.Get<Collider>() });
        return (pull, arming);
    }

    /// <summary>A timber frame round a dark doorway, with a heavy lintel and a stone threshold.</summary>
    public static void DrawDoorFrame(MeshBuilder mesh, float width, float height, Palette palette)
    {
        var shade = Colour.Mix(palette.DarkWood, Colour.Black, 0.55f);
        var half = width / 2;
        // Set out from the face, over the house's plinth.
        mesh.Polygon([new(half, height, 0.11f), new(-half, height, 0.11f), new(-half, 0, 0.11f), new(half, 0, 0.11f)], shade);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            mesh.Box(new Vector3(side * (half + 0.09f), height / 2, 0.1f), new Vector3(0.18f, height, 0.2f), palette.DarkWood, bevel: 0.02f);
        }

        mesh.Box(new Vector3(0, height + 0.13f, 0.12f), new Vector3(width + 0.6f, 0.26f, 0.24f), palette.DarkWood, bevel: 0.03f)
            .Box(new Vector3(0, 0.05f, 0.2f), new Vector3(width + 0.4f, 0.1f, 0.4f), palette.Stone, bevel: 0.02f);
    }

    /// <summary>The solid jambs and lintel of a door frame; the doorway between them stays open.</summary>
    public static (Vector3 Centre, Vector3 Size)[] DoorFrameSolids(float width, float height) =>
        [.. ((ReadOnlySpan<float>)[-1, 1]).ToArray().Select(side => (new Vector3(side * ((width / 2) + 0.09f), height / 2, 0.1f), new Vector3(0.18f, height, 0.2f)))];

    /// <summary>
    /// A door that swings out when the player walks up to it: its volume before the doorway, the leaf hung from a
    /// hinge on the right seen from outside, and the movement that lays the leaf back against the face.
    /// </summary>
    public static SceneObject Door(float width, float height, DoorType type, Palette palette)
    {
        var door = Volume("Door", new Vector3(0, height / 2, 0.9f), new Vector3(width + 0.4f, height, 1.6f));
        var hinge = door.AddChild(Leaf, new Vector3(width / 2, -height / 2, -0.8f));
        hinge.With(new Model(Mesh.Of(builder => DrawLeaf(builder, width, height, type, palette))));
        var swing = new Clip(1.1f, (0, Pose.Rest), (1, Pose.Rest.Turn(Leaf, 0, 160)));
        return door.With(
            new Animator(new AnimationLayer(new AnimationState("Shut", Clip.Still(Pose.Rest)), new AnimationState("Open", swing))),
            new InteractionItem { doorType = type });
    }

    /// <summary>The leaf in its hinge's frame, running from the hinge along -X.</summary>
    private static void DrawLeaf(MeshBuilder mesh, float width, float height, DoorType type, Palette palette)
    {
        var (face, strap) = type == DoorType.Iron
            ? (palette.Metal.Shade(1.25f), palette.Metal.Shade(0.7f))
            : (palette.Accent.Shade(0.85f), palette.Metal);
        var middle = -width / 2;
        mesh.Box(new Vector3(middle, height / 2, 0.05f), new Vector3(width - 0.02f, height - 0.02f, 0.07f), face);
        if (type == DoorType.Wooden)
        {
            for (var plank = 1; plank < 4; plank++)
            {
                mesh.Box(new Vector3(-plank * width / 4, height / 2, 0.09f), new Vector3(0.035f, height - 0.08f, 0.02f), face.Shade(0.7f));
            }

            mesh.Beam(new Vector3(-0.12f, 0.45f, 0.1f), new Vector3(0.12f - width, height - 0.45f, 0.1f), 0.09f, 0.03f, face.Shade(0.8f));
        }
        else
        {
            for (var row = 0; row < 4; row++)
            {
                var y = (row + 0.5f) * height / 4;
                for (var rivet = 0; rivet < 4; rivet++)
                {
                    mesh.Box(new Vector3(-(rivet + 0.5f) * width / 4, y, 0.095f), new Vector3(0.04f, 0.04f, 0.02f), strap);
                }
            }
        }

        foreach (var y in (ReadOnlySpan<float>)[0.4f, height - 0.4f])
        {
            mesh.Box(new Vector3(-width * 0.3f, y, 0.1f), new Vector3(width * 0.6f, 0.08f, 0.02f), strap)
                .Cylinder(new Vector3(0, y - 0.1f, 0.05f), new Vector3(0, y + 0.1f, 0.05f), 0.04f, strap, sides: 6);
        }

        mesh.Torus(new Vector3(0.15f - width, height * 0.45f, 0.13f), Vector3.UnitZ, 0.07f, 0.018f, strap, sides: 8);
    }

    private static SceneObject Volume(string name, Vector3 centre, Vector3 size) =>
        new SceneObject(name) { LocalPosition = centre, Layer = Layers.Unhittable }
            .With(new Collider(Convex.Box(size)) { IsTrigger = true });
}
