namespace Skirmish.Engine.Graphics;

/// <summary>
/// Which cells of a grid over a picture are wholly clear, so that what draws the picture over the screen can leave them
/// out: a glow round the screen's edge or a mark that turns about its middle is clear over most of its rectangle, and
/// on a software renderer every pixel that a quad covers is blended, clear or not. Where a cell is left out the screen
/// keeps what it had, as blending nothing would have kept it.
/// </summary>
public sealed class ClearCells
{
    /// <summary>The grid's cells across and down, at most.</summary>
    private const int MostCells = 32;

    /// <summary>Pixels of the picture a cell, either way, at least: a smaller picture is not worth cutting.</summary>
    private const int FewestPixels = 8;

    private readonly bool[] _clear;

    private ClearCells(int across, int down, bool[] clear) => (Across, Down, _clear) = (across, down, clear);

    public int Across { get; }

    public int Down { get; }

    /// <summary>Whether the cell, counted from the picture's top left, is clear.</summary>
    public bool IsClear(int column, int row) => _clear[(row * Across) + column];

    /// <summary>
    /// The cells of a picture, premultiplied, that are clear together with the pixel round each, since a sample taken
    /// in a cell blends the pixels beside it; or null where none is, or the picture is too small to cut.
    /// </summary>
    public static ClearCells? Find(int width, int height, ReadOnlySpan<byte> pixels)
    {
        var (across, down) = (Math.Min(MostCells, width / FewestPixels), Math.Min(MostCells, height / FewestPixels));
        if (across < 2 || down < 2)
        {
            return null;
        }

        var clear = new bool[across * down];
        var any = false;
        for (var row = 0; row < down; row++)
        {
            var (top, bottom) = Reach(row, down, height);
            for (var column = 0; column < across; column++)
            {
                var (left, right) = Reach(column, across, width);
                var cell = (row * across) + column;
                clear[cell] = true;
                for (var line = top; line < bottom && clear[cell]; line++)
                {
                    clear[cell] = !pixels.Slice(((line * width) + left) * Texture.BytesPerPixel, (right - left) * Texture.BytesPerPixel).ContainsAnyExcept((byte)0);
                }

                any |= clear[cell];
            }
        }

        return any ? new ClearCells(across, down, clear) : null;
    }

    /// <summary>The pixels of a picture's side that a cell's samples may read: its own and the one beyond each edge.</summary>
    private static (int From, int To) Reach(int cell, int cells, int pixels) =>
        (Math.Max((cell * pixels / cells) - 1, 0), Math.Min((((cell + 1) * pixels) + cells - 1) / cells + 1, pixels));
}
