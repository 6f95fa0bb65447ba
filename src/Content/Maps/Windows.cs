using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Maps;

/// <summary>What is set into a wall, drawn in the wall's frame: along X, up Y, and out of the wall along Z.</summary>
internal static class Windows
{
    private const float Width = 0.9f;
    private const float Height = 1.3f;
    private const float DoorHeight = 2.3f;

    /// <summary>How far into the wall the solids of what is set into it reach, behind the faces that are drawn.</summary>
    private const float Setting = 0.04f;

    /// <summary>
    /// The solids of a window that <see cref="Shuttered"/> draws, each with what it is made of: the glass of an open
    /// one and its shutters folded back beside it, or the shutters of one that is shut. Each solid's face lies on the
    /// face that is drawn, so that a shot at the glass breaks glass and one at a shutter splinters wood.
    /// </summary>
    public static IEnumerable<(Vector3 Centre, Vector3 Size, string Surface)> ShutteredSolids(Vector3 centre, bool closed)
    {
        if (closed)
        {
            yield return Set(centre, new Vector2(Width, Height), 0.075f, Tags.Wood);
            yield break;
        }

        yield return Set(centre, new Vector2(Width, Height), 0.01f, Tags.Glass);
        foreach (var side in (float[])[-1, 1])
        {
            yield return Set(centre + new Vector3(side * ((Width * 0.75f) + 0.12f), 0, 0), new Vector2(Width / 2, Height), 0.065f, Tags.Wood);
        }
    }

    /// <summary>The solid of the leaf of a door that <see cref="Door"/> draws.</summary>
    public static (Vector3 Centre, Vector3 Size, string Surface) DoorSolid(Vector3 foot, float width) =>
        Set(foot + new Vector3(0, DoorHeight / 2, 0), new Vector2(width, DoorHeight), 0.04f, Tags.Wood);

    /// <summary>A box from within the wall out to <paramref name="front"/>, over a rectangle of its face.</summary>
    private static (Vector3, Vector3, string) Set(Vector3 centre, Vector2 size, float front, string surface) =>
        (centre with { Z = (front - Setting) / 2 }, new Vector3(size.X, size.Y, front + Setting), surface);

    /// <summary>A window in a deep frame, with a sill, a lintel and a shutter on each side, open or shut.</summary>
    public static void Shuttered(MeshBuilder mesh, Vector3 centre, Palette palette, bool closed)
    {
        var frame = palette.Trim;
        var (half, pane) = (new Vector2(Width, Height) / 2, centre + new Vector3(0, 0, 0.01f));
        mesh.Polygon(
            [
                pane + new Vector3(half.X, half.Y, 0), pane + new Vector3(-half.X, half.Y, 0),
                pane + new Vector3(-half.X, -half.Y, 0), pane + new Vector3(half.X, -half.Y, 0),
            ],
            palette.Glass,
            twoSided: true);
        mesh.Box(centre + new Vector3(0, (-Height / 2) - 0.06f, 0.1f), new Vector3(Width + 0.32f, 0.12f, 0.2f), frame)
            .Box(centre + new Vector3(0, (Height / 2) + 0.08f, 0.07f), new Vector3(Width + 0.3f, 0.16f, 0.14f), frame);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            mesh.Box(centre + new Vector3(side * ((Width / 2) + 0.05f), 0, 0.06f), new Vector3(0.1f, Height, 0.12f), frame);
            if (closed)
            {
                Shutter(mesh, centre + new Vector3(side * Width / 4, 0, 0.05f), Width / 2, palette.Accent);
            }
            else
            {
                Shutter(mesh, centre + new Vector3(side * ((Width * 0.75f) + 0.12f), 0, 0.04f), Width / 2, palette.Accent);
            }
        }
    }

    /// <summary>A plank door in a stone surround, with a step before it and a lamp over it.</summary>
    public static void Door(MeshBuilder mesh, Vector3 foot, float width, Palette palette)
    {
        mesh.Box(foot + new Vector3(0, DoorHeight / 2, 0.02f), new Vector3(width, DoorHeight, 0.04f), palette.Accent.Shade(0.85f));
        for (var plank = 1; plank < 4; plank++)
        {
            var x = (plank / 4f) - 0.5f;
            mesh.Box(foot + new Vector3(x * width, DoorHeight / 2, 0.045f), new Vector3(0.04f, DoorHeight - 0.1f, 0.02f), palette.Accent.Shade(0.6f));
        }

        mesh.Box(foot + new Vector3(0, 1.2f, 0.06f), new Vector3(width - 0.2f, 0.08f, 0.04f), palette.Accent.Shade(0.6f));
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            mesh.Box(foot + new Vector3(side * ((width / 2) + 0.14f), DoorHeight / 2, 0.1f), new Vector3(0.28f, DoorHeight, 0.2f), palette.Stone, bevel: 0.03f);
        }

        mesh.Box(foot + new Vector3(0, DoorHeight + 0.17f, 0.12f), new Vector3(width + 0.76f, 0.34f, 0.24f), palette.Stone, bevel: 0.03f)
            .Box(foot + new Vector3(0, DoorHeight + 0.22f, 0.25f), new Vector3(0.22f, 0.36f, 0.04f), palette.Trim)
            .Box(foot + new Vector3(0, 0.06f, 0.25f), new Vector3(width + 0.5f, 0.12f, 0.5f), palette.Stone);
    }

    /// <summary>
    /// A few courses of brick where the plaster has fallen away. Each is a flat face just off the wall: the sides of
    /// bricks so shallow would cover no more than a pixel, and would cost as many triangles as the rest of a window.
    /// </summary>
    public static void Bricks(MeshBuilder mesh, Vector3 at, RandomSource random, Colour brick)
    {
        for (var course = 0; course < 3; course++)
        {
            var count = 3 - Math.Abs(course - 1) + random.Int(0, 2);
            for (var index = 0; index < count; index++)
            {
                var x = (index * 0.3f) + (course % 2 * 0.15f);
                Plate(mesh, at + new Vector3(x, course * 0.13f, 0.02f), new Vector2(0.26f, 0.1f), brick.Shade(random.Float(0.88f, 1.05f)));
            }
        }
    }

    /// <summary>A rectangle that faces out of the wall.</summary>
    private static void Plate(MeshBuilder mesh, Vector3 centre, Vector2 size, Colour colour)
    {
        var half = size / 2;
        mesh.Polygon(
            [
                centre + new Vector3(half.X, half.Y, 0), centre + new Vector3(-half.X, half.Y, 0),
                centre + new Vector3(-half.X, -half.Y, 0), centre + new Vector3(half.X, -half.Y, 0),
            ],
            colour);
    }

    private static void Shutter(MeshBuilder mesh, Vector3 centre, float width, Colour colour)
    {
        mesh.Box(centre, new Vector3(width, Height, 0.05f), colour);
        Plate(mesh, centre + new Vector3(0, 0, 0.032f), new Vector2(width - 0.1f, 0.06f), colour.Shade(0.7f));
    }
}
