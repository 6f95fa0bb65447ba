using Skirmish.Engine.Raylib;

namespace Skirmish.Desktop.Tests;

public sealed class WindowPixelsTests
{
    /// <summary>
    /// A window three pixels wide and two high as the graphics library reads it, the bottom row first: red, green,
    /// blue beneath white, grey, black. The fourth byte of each pixel is whatever the window's alpha holds.
    /// </summary>
    private static readonly byte[] Read =
    [
        255, 0, 0, 17, 0, 255, 0, 0, 0, 0, 255, 255,
        255, 255, 255, 3, 128, 128, 128, 255, 0, 0, 0, 90,
    ];

    [Fact]
    public void A_pixel_is_found_from_the_left_and_from_the_bottom_and_a_second_reading_of_another_size_replaces_the_first()
    {
        using var pixels = new WindowPixels();
        Fill(pixels, 5, 4, [.. Enumerable.Repeat((byte)9, 5 * 4 * 4)]);
        Fill(pixels, 3, 2, Read);

        Assert.Equal((3, 2), (pixels.Width, pixels.Height));
        Assert.Equal((255, 0, 0), pixels[0, 0]);
        Assert.Equal((0, 0, 255), pixels[2, 0]);
        Assert.Equal((255, 255, 255), pixels[0, 1]);
        Assert.Equal((0, 0, 0), pixels[2, 1]);
        Assert.Throws<ArgumentOutOfRangeException>(() => pixels[3, 0]);
        Assert.Throws<ArgumentOutOfRangeException>(() => pixels[0, 2]);
    }

    [Fact]
    public void A_reading_is_blank_when_every_pixel_has_one_colour_whatever_the_alpha_holds()
    {
        using var pixels = new WindowPixels();
        Fill(pixels, 3, 2, Read);
        Assert.False(pixels.IsBlank);

        Fill(pixels, 2, 2, [20, 30, 40, 255, 20, 30, 40, 0, 20, 30, 40, 7, 20, 30, 40, 255]);
        Assert.True(pixels.IsBlank);

        Fill(pixels, 2, 2, [20, 30, 40, 255, 20, 30, 40, 0, 20, 30, 40, 7, 20, 31, 40, 255]);
        Assert.False(pixels.IsBlank);
    }

    private static void Fill(WindowPixels pixels, int width, int height, byte[] read) => read.CopyTo(pixels.Fit(width, height));
}
