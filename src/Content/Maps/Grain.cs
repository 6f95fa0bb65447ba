/*
 * Builds one shared 64-pixel texture when the class is initialised, by adding smoothly blended
 * blotches from an 8 by 8 lattice to independent noise per pixel.
 */
using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Maps;

/// <summary>The faint mottle of plaster and stone that tiles over every map, so that broad faces are not flat paint.</summary>
internal static class Grain
{
    private const int Size = 64;
    private const int Cells = 8;

    public static Texture Texture { get; } = Make();

    private static Texture Make()
    {
        // The fixed seed gives the same grain each time; drawing fine before coarse would change
        // it.
        var random = new RandomSource(7);
        var coarse = new float[Cells * Cells];
        for (var cell = 0; cell < coarse.Length; cell++)
        {
            coarse[cell] = random.Float(-1, 1);
        }

        var fine = new float[Size * Size];
        for (var pixel = 0; pixel < fine.Length; pixel++)
        {
            fine[pixel] = random.Float(-1, 1);
        }

        return Texture.Generate(Size, Size, place =>
        {
            var (x, y) = (place.X * Cells, place.Y * Cells);
            var (left, top) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
            var (across, down) = (Maths.Smooth(x - left), Maths.Smooth(y - top));
            // Wrapping makes opposite edges meet without a seam: at x = 7.5 the right-hand corner
            // is column 8, which reads column 0.
            float Corner(int column, int row) => coarse[(((row % Cells) * Cells) + (column % Cells))];
            var blotch = float.Lerp(
                float.Lerp(Corner(left, top), Corner(left + 1, top), across),
                float.Lerp(Corner(left, top + 1), Corner(left + 1, top + 1), across),
                down);
            var speck = fine[((int)(place.Y * Size) * Size) + (int)(place.X * Size)];
            // Both noises lie within -1 to 1, so the shade stays between 0.445 and 0.555.
            return Colour.White.Shade(0.5f + (blotch * 0.035f) + (speck * 0.02f));
        }, repeats: true);
    }
}
