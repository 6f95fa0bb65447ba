using Skirmish.Engine.Raylib;

namespace Skirmish.Playtest;

/// <summary>
/// How a text reads in a picture of the screen: its letters' own pixels against the pixels just around them, where a
/// rim or a shadow lies when the text has one, and how much of its letters something else is drawn over.
/// </summary>
/// <param name="Contrast">The ratio of the lighter's luminance to the darker's, each plus 0.05: 1 is none, 21 black on white.</param>
/// <param name="EmPixels">The height of the font's em square in pixels.</param>
/// <param name="Covered">The share of its letters' pixels that show another colour than the text's.</param>
internal readonly record struct Legibility(float Contrast, float EmPixels, float Covered)
{
    /// <summary>A letter's pixel is wholly inside the letter from this coverage.</summary>
    private const float Inside = 0.7f;

    /// <summary>Below this coverage a pixel shows what lies behind the text.</summary>
    private const float Outside = 0.02f;

    /// <summary>Fewer pixels than this inside the letters tell nothing: a dot, or a text all but clipped away.</summary>
    private const int FewestPixels = 12;

    /// <summary>How far from its own colour a letter's pixel may stray, in each channel, before it shows something else.</summary>
    private const int Astray = 80;

    /// <summary>Reads the text in the picture; nothing where too little of it shows to be read.</summary>
    public static Legibility? Of(ShownText text, WindowPixels picture)
    {
        var (letters, area, em) = text.Letters();
        var ring = Math.Clamp((int)MathF.Round(em / 12), 1, 3);
        var window = new Area(Vector2.Zero, new Vector2(picture.Width, picture.Height));
        var seen = area.Overlap(text.Clip).Overlap(window);
        if (seen.IsEmpty || area.Size.X <= 0 || area.Size.Y <= 0)
        {
            return null;
        }

        // The pixels seen, with a margin for the ring around the letters, and each one's coverage by them.
        var (left, bottom) = ((int)MathF.Floor(seen.Min.X) - ring, (int)MathF.Floor(seen.Min.Y) - ring);
        var (across, down) = ((int)MathF.Ceiling(seen.Max.X) + ring - left, (int)MathF.Ceiling(seen.Max.Y) + ring - bottom);
        var coverage = new float[across * down];
        for (var y = 0; y < down; y++)
        {
            for (var x = 0; x < across; x++)
            {
                var (screenX, screenY) = (left + x + 0.5f, bottom + y + 0.5f);
                var column = (int)MathF.Floor((screenX - area.Min.X) / area.Size.X * letters.Width);
                var row = (int)MathF.Floor((area.Max.Y - screenY) / area.Size.Y * letters.Height);
                if (column >= 0 && column < letters.Width && row >= 0 && row < letters.Height && seen.Contains(new Vector2(screenX, screenY)))
                {
                    coverage[(y * across) + x] = letters.Pixels[(((row * letters.Width) + column) * 4) + 3] / 255f;
                }
            }
        }

        var tint = text.Label.Colour;
        var plain = !text.Label.Text.Contains('<') && !text.Label.Style.Literal;
        var (inside, around) = (new List<float>(), new List<float>());
        var strays = 0;
        for (var y = 0; y < down; y++)
        {
            for (var x = 0; x < across; x++)
            {
                var (screenX, screenY) = (left + x, bottom + y);
                if (screenX < 0 || screenY < 0 || screenX >= picture.Width || screenY >= picture.Height)
                {
                    continue;
                }

                var cover = coverage[(y * across) + x];
                if (cover >= Inside)
                {
                    var (red, green, blue) = picture[screenX, screenY];
                    inside.Add(Luminance(red, green, blue));
                    if (plain && text.Opacity >= 0.95f && Stray(red, green, blue, tint))
                    {
                        strays++;
                    }
                }
                else if (cover < Outside && NearLetters(coverage, across, down, x, y, ring) && seen.Contains(new Vector2(screenX + 0.5f, screenY + 0.5f)))
                {
                    var (red, green, blue) = picture[screenX, screenY];
                    around.Add(Luminance(red, green, blue));
                }
            }
        }

        if (inside.Count < FewestPixels || around.Count < FewestPixels)
        {
            return null;
        }

        var (lit, ground) = (Median(inside), Median(around));
        var contrast = (MathF.Max(lit, ground) + 0.05f) / (MathF.Min(lit, ground) + 0.05f);
        return new Legibility(contrast, em, plain && text.Opacity >= 0.95f ? (float)strays / inside.Count : 0);
    }

    private static bool NearLetters(float[] coverage, int across, int down, int x, int y, int ring)
    {
        for (var dy = -ring; dy <= ring; dy++)
        {
            for (var dx = -ring; dx <= ring; dx++)
            {
                var (nx, ny) = (x + dx, y + dy);
                if (nx >= 0 && ny >= 0 && nx < across && ny < down && coverage[(ny * across) + nx] > 0.1f)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool Stray(byte red, byte green, byte blue, Colour tint)
    {
        var (r, g, b, _) = tint.ToBytes();
        return Math.Abs(red - r) > Astray || Math.Abs(green - g) > Astray || Math.Abs(blue - b) > Astray;
    }

    /// <summary>The relative luminance of an sRGB colour, 0 for black and 1 for white.</summary>
    private static float Luminance(byte red, byte green, byte blue) =>
        (0.2126f * Linear(red)) + (0.7152f * Linear(green)) + (0.0722f * Linear(blue));

    private static float Linear(byte channel)
    {
        var value = channel / 255f;
        return value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);
    }

    private static float Median(List<float> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
