using static Skirmish.Content.Weapons.Finish;

namespace Skirmish.Content.Weapons;

// The parts that many guns have in common.
internal sealed partial class Blueprint
{
    /// <summary>The height of the line of sight above the bore.</summary>
    public float SightHeight { get; private set; } = 2.5f;

    /// <summary>A barrel, and at its end a muzzle device of that length.</summary>
    public Blueprint Barrel(double from, double to, double radius = 1.2, double brake = 0, Colour? colour = null)
    {
        Tube(colour ?? Polymer, radius, from, to - brake);
        if (brake > 0)
        {
            var (start, wide) = (to - brake, radius + 0.7);
            Turned(Black, 0, (start, radius), (start + 0.6, wide), (to - 0.5, wide), (to, radius));
        }

        return Fine(_ => Tube(Black, radius * 0.6, to - 1, to + 0.05)).FiresFrom(to);
    }

    /// <summary>A raked grip and a trigger, hanging from a frame whose underside is at <paramref name="y"/>.</summary>
    public Blueprint PistolGrip(Colour colour, double y = -5.5) => this
        .Slab(colour, 3.8, (-1.8, y + 1), (-7.4, y + 1), (-7.6, y - 2), (-11, y - 10.4), (-5.6, y - 11.8), (-2.6, y - 3.5))
        .Trigger(y)
        .HeldAt(-5.6, y - 4.2);

    public Blueprint Trigger(double y) => Fine(_ => this
        .Rod(Polymer, 0.7, (-3, y - 3.4), (2.2, y - 3.4), (3.4, y - 2.2), (3.4, y + 0.4))
        .Rod(Chrome, 0.55, (-0.4, y + 0.4), (-0.4, y - 1.3), (0.5, y - 2.4)));

    /// <summary>A magazine under the point (z, y), whose foot swings forward by <paramref name="curve"/>.</summary>
    public Blueprint BoxMagazine(Colour colour, double z, double y, double depth, double length, double curve = 0)
    {
        const int Bends = 3;
        var shares = Enumerable.Range(0, Bends + 1).Select(bend => (double)bend / Bends).ToArray();
        return Magazine(_ => this
            .Slab(colour, 3.2, [.. shares.Select(share => Across(share, 0)), .. Enumerable.Reverse(shares).Select(share => Across(share, 1))])
            .Inlay(colour.Shade(0.72f), Across(0.3, 0.25), Across(0.3, 0.4), Across(0.6, 0.4), Across(0.82, 0.4), Across(0.82, 0.25), Across(0.6, 0.25))
            .Fine(_ => Slab(Black, 3.8, Across(0.92, -0.04), Across(0.92, 1.04), Across(1.02, 1.04), Across(1.02, -0.04))));

        (double, double) Across(double down, double forward)
        {
            var (sine, cosine) = Math.SinCos(Math.Atan(1.6 * curve * down / length));
            return (z + (curve * down * down) + (forward * depth * cosine), y + 1 - (length * down) + (forward * depth * sine));
        }
    }

    /// <summary>A wedge of a stock with a rubber pad, from the frame at <paramref name="from"/> back to the butt.</summary>
    public Blueprint Stock(Colour colour, double from, double butt, double drop = 10) => this
        .Slab(colour, 4.4, (from, 2.4), (butt, 2.4), (butt, -drop), (butt + 3, -drop), (from, -2.6))
        .Inlay(colour.Shade(0.75f), (butt + 2.5, -1.4), (from - 3, -0.5))
        .ButtPad(butt, 2.7, -drop - 0.4);

    public Blueprint ButtPad(double z, double top, double bottom) => Block(Black, 4.8, (z - 2, bottom), (z, top));

    /// <summary>A row of dark slots in the last slab.</summary>
    public Blueprint Vents(double from, double to, int count, double low = -0.6, double high = 0.7, Colour? colour = null)
    {
        var pitch = (to - from) / (count - 0.35);
        for (var index = 0; index < count; index++)
        {
            Inlay(colour ?? Black, (from + (index * pitch), low), (from + ((index + 0.65) * pitch), high));
        }

        return this;
    }

    /// <summary>The port, stripe and pins on the side of the last slab.</summary>
    public Blueprint Markings(Colour accent, double z = 0) => this
        .Inlay(Black, (z + 3, -0.4), (z + 10, 1.4))
        .Inlay(accent, (z - 5, 0), (z, 0.9))
        .Inlay(Chrome, (z - 4, -3.4), (z - 1.6, -2.7))
        .Inlay(Chrome, (z + 9.5, -3.6), (z + 10.4, -2.7));

    public Blueprint Rail(double from, double to, double y) => Block(Polymer, 2.4, (from, y - 0.3), (to, y + 0.7))
        .SightedAt(y + 2)
        .Fine(_ => Solid(mesh =>
        {
            for (var z = from + 1; z < to; z += 2)
            {
                mesh.Box(Point(z, y + 0.95), new Vector3(2.6f, 0.6f, 1.1f), Steel);
            }
        }));

    /// <summary>An iron sight standing at (z, y).</summary>
    public Blueprint Post(double z, double y, double height) => SightedAt(y + height + 0.3).Fine(_ =>
        Slab(Polymer, 1.2, (z - (height * 0.45), y), (z - 0.5, y + height), (z + 0.5, y + height), (z + 0.9, y)));

    public Blueprint RedDot(double z, double y) => this
        .Block(Polymer, 3, (z - 2.6, y), (z + 2.6, y + 2))
        .Turned(Steel, y + 3.8, (z - 3.6, 2.1), (z - 3, 2.5), (z + 2, 2.3), (z + 3.8, 2.6))
        .Fine(_ => Disc(Polymer, 6, (z, y + 3.8), 1))
        .Glass(z - 3.6, z + 3.8, y + 3.8, 1.65);

    /// <summary>A telescope with its middle at (z, y), on two mounts that reach down to <paramref name="foot"/>.</summary>
    public Blueprint Scope(double z, double y, double length, double foot, Colour? colour = null)
    {
        var (rear, front) = (z - (length / 2), z + (length / 2));
        return Block(Polymer, 2, (z - 5, foot), (z - 3, y))
            .Block(Polymer, 2, (z + 3, foot), (z + 5, y))
            .Turned(colour ?? Polymer, y, (rear, 2.2), (rear + 4, 2.2), (rear + 6, 1.5), (front - 9, 1.5), (front - 5, 2.8), (front, 2.8))
            .Fine(_ => this
                .Tube(Steel, 3, front - 1.2, front - 0.1, y)
                .Tube(Steel, 2.4, rear + 2.6, rear + 3.8, y)
                .Block(Steel, 2, (z - 1, y), (z + 1, y + 3))
                .Disc(Steel, 5.4, (z, y), 1.1))
            .Glass(rear, front, y, 1.75);
    }

    /// <summary>Two legs folded forward from a hinge.</summary>
    public Blueprint Bipod(double z, double y, double length = 18) => Fine(_ => this
        .Block(Polymer, 4.4, (z - 1.5, y - 1.6), (z + 1.5, y + 1))
        .Solid(mesh => mesh.Mirrored(leg => leg
            .Cylinder(Point(z, y - 1, 1.5), Point(z + length, y - 4, 2), 0.65f, Steel, 6)
            .Sphere(Point(z + length, y - 4, 2), 1, Black, 6))));

    public Blueprint BoltHandle(double z) => Action(_ => Fine(_ => Solid(mesh => mesh
        .Cylinder(Point(z - 4, 0.6), Point(z + 4, 0.6), 1.3f, Chrome)
        .Cylinder(Point(z, 0.6), Point(z - 1, -1.6, 5), 0.45f, Chrome, 6)
        .Sphere(Point(z - 1, -1.6, 5), 1.2f, Black))));

    private Blueprint Glass(double rear, double front, double y, double radius) => SightedAt(y).Fine(_ => Solid(mesh =>
    {
        using (mesh.Glowing())
        {
            mesh.Cylinder(Point(rear - 0.1, y), Point(front + 0.1, y), (float)Math.Min(radius, 1.4), Lens.Shade(0.8f), 10)
                .Cylinder(Point(rear - 0.2, y), Point(rear, y), 0.18f, Crimson, 6);
        }
    }));

    private Blueprint SightedAt(double y) => Do(() => SightHeight = Math.Max(SightHeight, (float)y));
}
