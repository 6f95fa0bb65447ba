/*
 * Pairs the size of each camp building with the method that models it, so that a plot can be laid
 * out before its building exists. A caller picks an entry from All and calls Build with a palette,
 * which runs that entry's method and returns its mesh; Plot makes the pegged ground separately,
 * from a reach alone. The models stand on Y = 0 about the origin, and their doors and windows are
 * on the -Z side.
 */
using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Maps.Campsite;

/// <summary>One kind of camp building: how tall it stands, how far its plot reaches from its middle, and its model.</summary>
public sealed record CampBuilding(string Name, float Height, float Footprint, Func<Palette, Mesh> Make)
{
    /// <summary>
    /// Runs Make again on each call and keeps no mesh here.
    /// </summary>
    public Mesh Build(Palette palette) => Make(palette);
}

/// <summary>The buildings a camp is raised from, in the order its plots are offered, and the marked plot itself.</summary>
public static class CampBuildings
{
    /// <summary>
    /// The entries hold the methods themselves, so filling the list builds no mesh. The height and
    /// footprint are written by hand and nothing derives them from the model, so a model that
    /// changes size needs its figures changed here too.
    /// </summary>
    public static IReadOnlyList<CampBuilding> All { get; } =
    [
        new("Tent", 2.2f, 1.8f, Tent),
        new("Mess", 3, 2.4f, Mess),
        new("Tower", 5.6f, 1.4f, Tower),
        new("Depot", 2.8f, 2.2f, Depot),
        new("Helipad", 1.2f, 2.6f, Helipad),
        new("Barracks", 2.6f, 2, Barracks),
        new("Radio", 6, 1.4f, Radio),
        new("Garage", 3.2f, 2.4f, Garage),
    ];

    /// <summary>A square of ground pegged out with stakes and a rope, waiting for its building.</summary>
    public static Mesh Plot(Palette palette, float reach) => Mesh.Of(mesh =>
    {
        // The reach is half a side, not a whole one: 1.8 gives a pad 3.6 m square, with the stakes
        // centred on its corners.
        mesh.Box(new Vector3(0, 0.02f, 0), new Vector3(reach * 2, 0.04f, reach * 2), Colour.Mix(palette.Deck, palette.Paving, 0.4f));
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)])
        {
            mesh.Box(new Vector3(x * reach, 0.25f, z * reach), new Vector3(0.08f, 0.5f, 0.08f), palette.Wood);
        }

        // Each pair starts at the corner where the last one ended, and the final pair returns to
        // the first, which closes the rope. It runs at 0.42 m, just below the stakes' tops at 0.5
        // m.
        foreach (var (from, to) in (ReadOnlySpan<((float, float), (float, float))>)[((-1, -1), (1, -1)), ((1, -1), (1, 1)), ((1, 1), (-1, 1)), ((-1, 1), (-1, -1))])
        {
            mesh.Beam(new Vector3(from.Item1 * reach, 0.42f, from.Item2 * reach), new Vector3(to.Item1 * reach, 0.42f, to.Item2 * reach), 0.03f, 0.03f, palette.Accent);
        }
    });

    private static Mesh Tent(Palette palette) => Mesh.Of(mesh =>
    {
        mesh.Extrude([(-1.6f, 0), (1.6f, 0), (0, 2.1f)], 3.2f, palette.Burlap);
        mesh.Box(new Vector3(0, 0.6f, -1.62f), new Vector3(0.7f, 1.2f, 0.04f), palette.DarkWood);
        mesh.Beam(new Vector3(-1.7f, 2.15f, 0), new Vector3(1.7f, 2.15f, 0), 0.08f, 0.08f, palette.Wood);
    });

    private static Mesh Mess(Palette palette) => Mesh.Of(mesh =>
    {
        mesh.Box(new Vector3(0, 1.2f, 0), new Vector3(4.2f, 2.4f, 3.4f), palette.Plasters[0]);
        mesh.Box(new Vector3(0, 2.5f, 0), new Vector3(4.6f, 0.2f, 3.8f), palette.Roof);
        // The wall's face is at -1.7 and this panel reaches from -1.69 to -1.73, so it is rooted
        // in the wall yet stands proud of it. Flush with the face, the two surfaces would flicker.
        // The panels of the depot, barracks and garage are set out in the same way, so move them
        // along with their walls.
        mesh.Box(new Vector3(0, 1.1f, -1.71f), new Vector3(1, 2, 0.04f), palette.DarkWood);
        mesh.Taper(new Vector3(0, 2.3f, -2.3f), new Vector3(4.2f, 0.12f, 1.2f), new Vector2(4.2f, 1.2f), palette.Accent);
        mesh.Cylinder(new Vector3(1.4f, 2.6f, 0.8f), new Vector3(1.4f, 3.4f, 0.8f), 0.18f, palette.Metal);
    });

    private static Mesh Tower(Palette palette) => Mesh.Of(mesh =>
    {
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)])
        {
            // The legs lean inwards, from 1.1 m off the middle at the ground to 0.8 m at a height
            // of 4 m, where they meet the underside of the deck.
            mesh.Beam(new Vector3(x * 1.1f, 0, z * 1.1f), new Vector3(x * 0.8f, 4, z * 0.8f), 0.16f, 0.16f, palette.Wood);
        }

        mesh.Beam(new Vector3(-1, 1.8f, -1), new Vector3(1, 2.6f, -1), 0.08f, 0.08f, palette.DarkWood);
        mesh.Box(new Vector3(0, 4.1f, 0), new Vector3(2.2f, 0.2f, 2.2f), palette.Deck);
        mesh.Box(new Vector3(0, 4.6f, 0), new Vector3(2.2f, 0.8f, 2.2f), palette.Sand);
        // Four sides make the cone a pyramid roof. It starts at 5.5 m, half a metre above the
        // parapet, and the thin pole below bridges that gap.
        mesh.Cone(new Vector3(0, 5.5f, 0), new Vector3(0, 6.3f, 0), 1.7f, 0.05f, palette.Roof, sides: 4);
        mesh.Cylinder(new Vector3(0, 5, 0), new Vector3(0, 5.5f, 0), 0.05f, palette.Metal);
    });

    private static Mesh Depot(Palette palette) => Mesh.Of(mesh =>
    {
        mesh.Box(new Vector3(0, 1.1f, 0.3f), new Vector3(3.8f, 2.2f, 2.8f), palette.Metal.Shade(1.3f));
        mesh.Box(new Vector3(0, 2.3f, 0.3f), new Vector3(4, 0.2f, 3), palette.Roof);
        mesh.Box(new Vector3(0, 0.9f, -1.11f), new Vector3(2, 1.8f, 0.04f), palette.DarkWood);
        mesh.Box(new Vector3(-1.4f, 0.4f, -1.8f), new Vector3(0.8f, 0.8f, 0.8f), palette.Wood);
        mesh.Box(new Vector3(1.5f, 0.35f, -1.7f), new Vector3(0.7f, 0.7f, 0.7f), palette.Wood.Shade(0.85f));
    });

    private static Mesh Helipad(Palette palette) => Mesh.Of(mesh =>
    {
        mesh.Cylinder(Vector3.Zero, new Vector3(0, 0.12f, 0), 2.6f, palette.Stone.Shade(0.7f), sides: 16);
        // Two bars and a crossbar form an H. They lie just above the pad's top at 0.12 m, so that
        // the pad does not hide them.
        mesh.Box(new Vector3(-0.6f, 0.14f, 0), new Vector3(0.25f, 0.02f, 1.8f), palette.Trim);
        mesh.Box(new Vector3(0.6f, 0.14f, 0), new Vector3(0.25f, 0.02f, 1.8f), palette.Trim);
        mesh.Box(new Vector3(0, 0.14f, 0), new Vector3(1.2f, 0.02f, 0.25f), palette.Trim);
        // The windsock's pole stands about 3.4 m from the middle, off the round pad of 2.6 m but
        // inside the square plot of that reach.
        mesh.Cylinder(new Vector3(2.4f, 0, 2.4f), new Vector3(2.4f, 1.2f, 2.4f), 0.05f, palette.Metal);
        mesh.Cone(new Vector3(2.4f, 1.2f, 2.4f), new Vector3(2.4f, 0.9f, 1.9f), 0.18f, 0.05f, palette.Accent);
    });

    private static Mesh Barracks(Palette palette) => Mesh.Of(mesh =>
    {
        // Takes the second plaster, or the first when the palette has just one, since 1 % 1 is 0.
        // An empty list would throw here.
        mesh.Box(new Vector3(0, 0.9f, 0), new Vector3(3.8f, 1.8f, 2.6f), palette.Plasters[1 % palette.Plasters.Length]);
        mesh.Extrude([(-1.5f, 1.8f), (1.5f, 1.8f), (0, 2.6f)], 4, palette.Roof);
        mesh.Box(new Vector3(-0.9f, 1.1f, -1.31f), new Vector3(0.7f, 0.5f, 0.04f), palette.Glass);
        mesh.Box(new Vector3(0.9f, 1.1f, -1.31f), new Vector3(0.7f, 0.5f, 0.04f), palette.Glass);
    });

    private static Mesh Radio(Palette palette) => Mesh.Of(mesh =>
    {
        mesh.Box(new Vector3(0, 0.8f, 0.4f), new Vector3(1.8f, 1.6f, 1.6f), palette.Plasters[0]);
        mesh.Cylinder(new Vector3(0.5f, 1.6f, 0.8f), new Vector3(0.5f, 6, 0.8f), 0.06f, palette.Metal);
        mesh.Beam(new Vector3(0.5f, 5.2f, 0.3f), new Vector3(0.5f, 5.2f, 1.3f), 0.04f, 0.04f, palette.Metal);
        mesh.Dome(new Vector3(-0.4f, 1.6f, 0.2f), new Vector3(0.5f, 0.4f, 0.5f), palette.Trim);
        // The lamp alone is drawn inside this scope, so that the glow ends with it; a part added
        // within the braces would be drawn under it too.
        using (mesh.Glowing())
        {
            mesh.Sphere(new Vector3(0.5f, 6.05f, 0.8f), 0.1f, palette.Accent);
        }
    });

    private static Mesh Garage(Palette palette) => Mesh.Of(mesh =>
    {
        mesh.Box(new Vector3(0, 1.4f, 0.2f), new Vector3(4.4f, 2.8f, 3.6f), palette.Stone);
        // The roof overhangs the body by 0.3 m at front and back: the body runs from -1.6 to 2 and
        // the profile from -1.9 to 2.3. Its front edge is 0.1 m higher than its back.
        mesh.Extrude([(-1.9f, 2.8f), (2.3f, 2.8f), (2.3f, 3.2f), (-1.9f, 3.3f)], 4.6f, palette.Roof);
        mesh.Box(new Vector3(0, 1.1f, -1.61f), new Vector3(2.8f, 2.2f, 0.04f), palette.Metal);
        // Six slats, from 0.3 m to 2.05 m, set slightly further out than the door so that they
        // show as ridges on it.
        for (var y = 0.3f; y < 2.2f; y += 0.35f)
        {
            mesh.Box(new Vector3(0, y, -1.64f), new Vector3(2.8f, 0.04f, 0.03f), palette.Metal.Shade(0.7f));
        }
    });
}
