using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Maps;

/// <summary>
/// How the menu shows a map: under its own sky, in its own colours, as a row of houses or, for
/// <paramref name="Ridges"/>, as the mountains seen from a sniper's perch.
/// </summary>
public sealed record MapPicture(Atmosphere Sky, Palette Colours, bool Ridges = false)
{
    /// <summary>A sun no brighter than moonlight.</summary>
    public bool Night => MathF.Max(Sky.SunLight.R, MathF.Max(Sky.SunLight.G, Sky.SunLight.B)) < 0.4f;

    /// <summary>A sun low over the horizon.</summary>
    public bool Dusk => Sky.ToSun.Y < 0.45f;

    /// <summary>A colour as 0xRRGGBB, as the painters take it.</summary>
    public static uint Rgb(Colour colour) =>
        (Channel(colour.R) << 16) | (Channel(colour.G) << 8) | Channel(colour.B);

    private static uint Channel(float value) => (uint)MathF.Round(Math.Clamp(value, 0, 1) * 255);
}
