using Skirmish.Engine.Graphics;

namespace Skirmish.Harness;

/// <summary>How far apart two colours stand for the eye: the ratio of their relative luminances, from 1 to 21.</summary>
public static class Contrast
{
    public static float Of(Colour a, Colour b) =>
        (MathF.Max(Luminance(a), Luminance(b)) + 0.05f) / (MathF.Min(Luminance(a), Luminance(b)) + 0.05f);

    private static float Luminance(Colour colour) => (0.2126f * Linear(colour.R)) + (0.7152f * Linear(colour.G)) + (0.0722f * Linear(colour.B));

    private static float Linear(float value) => value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);
}
