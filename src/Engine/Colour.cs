namespace Skirmish.Engine;

/// <summary>A colour as shown on screen, with straight alpha and channels from 0 to 1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1)
{
    public static Colour White => new(1, 1, 1);

    public static Colour Black => new(0, 0, 0);

    public static Colour Clear => default;

    /// <summary>The three channels, for sums of light.</summary>
    public Vector3 Rgb => new(R, G, B);

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>A colour written as 0xRRGGBB.</summary>
    public static Colour Hex(uint rgb, float alpha = 1) =>
        new((byte)(rgb >> 16) / 255f, (byte)(rgb >> 8) / 255f, (byte)rgb / 255f, alpha);

    public static Colour Mix(Colour from, Colour to, float share) => new(
        Maths.Mix(from.R, to.R, share),
        Maths.Mix(from.G, to.G, share),
        Maths.Mix(from.B, to.B, share),
        Maths.Mix(from.A, to.A, share));

    /// <summary>Darker below 1, brighter above.</summary>
    public Colour Shade(float factor) => new(R * factor, G * factor, B * factor, A);

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    public (byte R, byte G, byte B, byte A) ToBytes() => (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    private static byte ToByte(float channel) => (byte)((Maths.Clamp01(channel) * 255) + 0.5f);
}
