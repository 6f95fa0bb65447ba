namespace Skirmish.Engine.Graphics;

/// <summary>The light, sky and haze of a place. The defaults are a clear afternoon.</summary>
public sealed record Atmosphere
{
    public static Atmosphere Afternoon { get; } = new();

    /// <summary>Even, neutral light from behind the left shoulder of a camera that looks along Z, and no haze.</summary>
    public static Atmosphere Studio { get; } = new()
    {
        ToSun = new Vector3(-0.45f, 0.65f, -0.6f),
        SunLight = new Colour(0.68f, 0.65f, 0.58f),
        SkyLight = new Colour(0.72f, 0.75f, 0.82f),
        GroundLight = new Colour(0.5f, 0.48f, 0.48f),
        FogMost = 0,
    };

    /// <summary>The direction in which the sun, or the moon, stands.</summary>
    public Vector3 ToSun
    {
        get;
        init => field = value.Unit;
    } = new Vector3(-0.55f, 0.68f, -0.45f).Unit;

    public Colour SunLight { get; init; } = new(0.50f, 0.43f, 0.28f);

    /// <summary>What a face in the shade receives from above.</summary>
    public Colour SkyLight { get; init; } = new(0.62f, 0.66f, 0.80f);

    /// <summary>What it receives from below and from the walls around it.</summary>
    public Colour GroundLight { get; init; } = new(0.64f, 0.55f, 0.48f);

    public Colour Zenith { get; init; } = Colour.Hex(0x3A86DC);

    public Colour Horizon { get; init; } = Colour.Hex(0xB4DCF2);

    public Colour Fog { get; init; } = Colour.Hex(0xDDE6EA);

    /// <summary>In metres from the camera.</summary>
    public float FogStart { get; init; } = 15;

    /// <summary>Where the haze reaches <see cref="FogMost"/>.</summary>
    public float FogEnd { get; init; } = 220;

    /// <summary>The share of a far thing's colour that is haze.</summary>
    public float FogMost { get; init; } = 0.75f;

    /// <summary>
    /// How deep into the view, in metres, everything has gone wholly into the haze. The ground runs on well past it, so
    /// that wherever it ends, it ends in haze of the sky's own colour, with no edge against the sky.
    /// </summary>
    public const float Vanish = 360;

    /// <summary>The height, as the sine of an angle, up to which the haze lies over the sky above the horizon.</summary>
    private const float HazeOverTheSky = 0.07f;

    /// <summary>The sky's colour in a direction: haze at the horizon and below it, where it meets the hazed ground.</summary>
    public Colour SkyTowards(Vector3 direction) => direction.Y <= 0
        ? Fog
        : Colour.Mix(Fog, Colour.Mix(Horizon, Zenith, 1 - MathF.Pow(1 - MathF.Min(direction.Y, 1), 2.6f)), Maths.ShareOf(direction.Y, 0, HazeOverTheSky));

    /// <summary>The sky as a sphere of radius 1, with most of its rings where its colour changes fastest.</summary>
    /// <summary>The radius of the sky's dome about the eye, for a view whose far plane lies 1 away.</summary>
    public const float DomeRadius = 0.98f;

    /// <summary>
    /// The nearest that the dome comes to its middle, for a radius of 1: its faces are flat, and cut inside the sphere
    /// through their corners.
    /// </summary>
    public static float DomeNearest { get; } = NearestOf(Afternoon.Dome());

    public Mesh Dome() => Mesh.Of(mesh =>
    {
        const int Sides = 12;
        float[] latitudes = [-90, -5, 0, 4, 9, 15, 23, 34, 50, 90];
        for (var patch = 0; patch < (latitudes.Length - 1) * Sides; patch++)
        {
            var (ring, side) = Math.DivRem(patch, Sides);
            mesh.Gradient(Corner(ring, side), Corner(ring + 1, side), Corner(ring + 1, side + 1), Corner(ring, side + 1));
        }

        (Vector3, Colour) Corner(int ring, int side)
        {
            var direction = Quaternion.FromAngles(-latitudes[ring], side % Sides * 360f / Sides, 0) * Vector3.UnitZ;
            return (direction, SkyTowards(direction));
        }
    });

    private static float NearestOf(Mesh mesh)
    {
        var nearest = float.PositiveInfinity;
        for (var index = 0; index < mesh.Indices.Length; index += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[index]].Position, mesh.Vertices[mesh.Indices[index + 1]].Position, mesh.Vertices[mesh.Indices[index + 2]].Position);
            // The ring at the bottom meets in one point, where its quads' second corners lie, give or take rounding.
            var normal = Vector3.Cross(b - a, c - a);
            if (normal.Length() > 1e-4f)
            {
                nearest = MathF.Min(nearest, MathF.Abs(Vector3.Dot(Vector3.Normalize(normal), a)));
            }
        }

        return nearest;
    }

    /// <summary>What a face in the open receives besides the sun.</summary>
    public Vector3 AmbientOn(Vector3 normal) => Vector3.Lerp(GroundLight.Rgb, SkyLight.Rgb, (normal.Y + 1) / 2);

    /// <summary>What the sun adds to a face that it reaches. The root keeps glancing light from going dull.</summary>
    public Vector3 SunOn(Vector3 normal) => SunLight.Rgb * MathF.Sqrt(MathF.Max(Vector3.Dot(normal, ToSun), 0));

    /// <summary>The share of haze at a depth into the view: up to <see cref="FogMost"/> by <see cref="FogEnd"/>, then all of it by <see cref="Vanish"/>.</summary>
    public float FogAt(float depth) =>
        (Maths.ShareOf(depth, FogStart, FogEnd) * FogMost) + (Maths.ShareOf(depth, FogEnd, Vanish) * (1 - FogMost));
}
