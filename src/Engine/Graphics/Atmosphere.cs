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

    public Colour SunLight { get; init; } = new(0.62f, 0.52f, 0.34f);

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

    /// <summary>The sky's colour in a direction.</summary>
    public Colour SkyTowards(Vector3 direction) => direction.Y < 0
        ? Colour.Mix(Horizon, Fog, -direction.Y * 12)
        : Colour.Mix(Horizon, Zenith, 1 - MathF.Pow(1 - MathF.Min(direction.Y, 1), 2.6f));

    public float FogAt(float distance) => Maths.ShareOf(distance, FogStart, FogEnd) * FogMost;
}
