namespace Skirmish.Engine.Graphics;

internal static class Smoothing
{
    /// <summary>
    /// Blends each value of a grid with its eight neighbours. Values that are not numbers count for nothing, and so
    /// take on those around them.
    /// </summary>
    public static float[] Blur(float[] grid, int width, float centreWeight = 1)
    {
        var height = grid.Length / width;
        var blurred = new float[grid.Length];
        for (var cell = 0; cell < grid.Length; cell++)
        {
            var (row, column) = Math.DivRem(cell, width);
            var (sum, weights) = (0f, 0f);
            for (var y = Math.Max(row - 1, 0); y <= Math.Min(row + 1, height - 1); y++)
            {
                for (var x = Math.Max(column - 1, 0); x <= Math.Min(column + 1, width - 1); x++)
                {
                    var value = grid[(y * width) + x];
                    if (!float.IsNaN(value))
                    {
                        var weight = (x == column ? centreWeight : 1) * (y == row ? centreWeight : 1);
                        (sum, weights) = (sum + (value * weight), weights + weight);
                    }
                }
            }

            blurred[cell] = sum / weights;
        }

        return blurred;
    }
}
