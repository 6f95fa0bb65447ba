/*
 * Checks the atlas that lets small pictures share one texture: where it places them, how they look
 * when sampled there, and when it lets them go. Find both looks a picture up and asks for a place,
 * so it gives null in the first frame; EndFrame then hands out the places, and the caller copies
 * the pixels in. The nested Pixels class imitates the graphics card, so that a picture's look in
 * the atlas can be compared with its look alone. Pictures are filled with seeded noise, which
 * makes each run repeatable.
 */
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Text;

namespace Skirmish.Engine.Tests.UI;

public sealed class PictureAtlasTests
{
    private const int Size = 64;

    [Theory]
    [InlineData(3, 2, false)]
    [InlineData(1, 1, false)]
    [InlineData(5, 4, false)]
    [InlineData(5, 4, true)]
    public void A_picture_samples_in_the_atlas_as_it_does_alone_even_at_its_edges(int width, int height, bool sprite)
    {
        var atlas = new PictureAtlas(Size, Size);
        var pixels = new Pixels(Size, Size);
        // The picture under test is the middle one, placed between two others of noise, so that a
        // neighbour's colour leaking over its edge would show.
        IPicture[] pictures = [Text(7, 3, seed: 1), sprite ? Sprite(width, height, seed: 2) : Text(width, height, seed: 2), Sprite(4, 5, seed: 3)];
        Assert.All(pictures, picture => Assert.Null(atlas.Find(picture)));
        foreach (var (picture, arrived) in atlas.EndFrame())
        {
            pixels.Copy(picture, arrived);
        }

        var (shown, place) = (pictures[1], atlas.Find(pictures[1])!.Value);
        var own = new Pixels(shown.Width, shown.Height);
        // The picture alone fills its whole texture and needs no border, since clamping already
        // repeats its edge pixels.
        own.Copy(shown, new AtlasPlace(0, 0, shown.Width, shown.Height), border: false);
        // Pixel centres of the picture drawn at its size, and of the picture shrunk, swollen and off the pixel grid.
        foreach (var (scale, shift) in new[] { (1f, 0f), (0.7f, 0.3f), (2.5f, 0.5f), (1f, 0.49f) })
        {
            // Steps over screen pixel centres. At scale 1 and shift 0.49 a picture 3 wide ends at
            // column 2.5, which samples at 2.49 and so gives 0.49 of the weight to a column 3 that
            // only the border supplies. At scale 2.5 the first column samples at -0.1 and reaches
            // over the left edge likewise.
            for (var row = 0.5f; row < (shown.Height * scale) - shift; row++)
            {
                for (var column = 0.5f; column < (shown.Width * scale) - shift; column++)
                {
                    // The share counts upwards from the bottom while rows count down, so it is
                    // flipped here and flipped back for Sample. For a picture 3 by 2, pixel (0.5,
                    // 0.5) at scale 1 gives (1/6, 0.75).
                    var share = new Vector2((column + shift) / (shown.Width * scale), 1 - ((row + shift) / (shown.Height * scale)));
                    var there = atlas.Source(place, share);
                    var alone = own.Sample(share.X, 1 - share.Y);
                    var inAtlas = pixels.Sample(there.X, 1 - there.Y);
                    for (var channel = 0; channel < alone.Length; channel++)
                    {
                        // Channels run from 0 to 255, so this tolerance covers rounding in the
                        // arithmetic but no real difference in colour.
                        Assert.True(MathF.Abs(alone[channel] - inAtlas[channel]) < 1e-3f,
                            $"{width}x{height} at {scale}x, shifted {shift}, pixel ({column}, {row}): {alone[channel]} alone, {inAtlas[channel]} in the atlas");
                    }
                }
            }
        }
    }

    [Fact]
    public void Texts_drawn_together_hold_places_apart_within_the_atlas()
    {
        var atlas = new PictureAtlas(Size, Size);
        var random = new Random(5);
        // Widths run from 1 to 19 and heights from 1 to 8, as the upper bound of Next is left out.
        var texts = Enumerable.Range(0, 60).Select(index => Text(random.Next(1, 20), random.Next(1, 9), index)).ToList();
        texts.ForEach(text => atlas.Find(text));
        var taken = new List<(int X, int Y, int Width, int Height)>();
        foreach (var (text, place) in atlas.EndFrame())
        {
            Assert.Equal((text.Width, text.Height), (place.Width, place.Height));
            // Each text owns one pixel more on every side, so it is the bordered rectangles that
            // must stay inside and apart. A 5 by 4 text at (1, 1) takes 7 by 6 from (0, 0).
            var bordered = (X: place.X - 1, Y: place.Y - 1, Width: text.Width + 2, Height: text.Height + 2);
            Assert.True(bordered is { X: >= 0, Y: >= 0 } && bordered.X + bordered.Width <= Size && bordered.Y + bordered.Height <= Size);
            // The comparisons are strict, so rectangles may share an edge.
            Assert.DoesNotContain(taken, other => other.X < bordered.X + bordered.Width && bordered.X < other.X + other.Width
                && other.Y < bordered.Y + bordered.Height && bordered.Y < other.Y + other.Height);
            taken.Add(bordered);
            Assert.Equal(place, atlas.Find(text));
        }

        // With borders a text takes 12 by 6.5 on average, about 78 pixels, so sixty would want
        // some 4,680 of the atlas's 4,096: not all can fit, but well over twenty should.
        Assert.True(taken.Count > 20, $"only {taken.Count} texts of 60 found room");
    }

    [Fact]
    public void Over_a_long_match_the_atlas_starts_afresh_rather_than_grow_and_no_text_is_drawn_alone_twice_running()
    {
        var atlas = new PictureAtlas(Size, Size);
        var steady = Enumerable.Range(0, 6).Select(index => Text(12, 6, index)).ToList();
        var (alone, clock, lastClock) = (0, Text(10, 6, seed: 99), (TextPicture?)null);
        for (var frame = 0; frame < 5000; frame++)
        {
            // The clock and the ammo change often: each change is a new text.
            if (frame % 7 == 0)
            {
                // Widths go through 10, 11 and 12, so the gaps that old clocks leave do not always
                // suit the new one.
                clock = Text(10 + (frame % 3), 6, seed: frame);
            }

            foreach (var text in steady.Append(clock))
            {
                var place = atlas.Find(text);
                // A missing place is excused in frame 0 and in a new clock's first frame only.
                // This holds over a restart too: the texts still in use must have places again by
                // the next frame.
                Assert.True(place is not null || frame == 0 || (text == clock && clock != lastClock),
                    $"frame {frame}: a text drawn in the frame before has no place");
                alone += place is null ? 1 : 0;
            }

            lastClock = clock;
            atlas.EndFrame();
            // The smallest clock is 10 by 6, or 12 by 8 with its border, so at most 4096 / 96 = 42
            // could fit without overlap.
            Assert.True(atlas.Count <= Size * Size / (8 * 12), $"frame {frame}: {atlas.Count} texts hold places");
        }

        Assert.True(atlas.Restarts > 0);
        // Frame 0 leaves 7 texts alone and each of the 714 later clock changes one more, 721 in
        // all, below the bound of 833.
        Assert.True(alone < 5000 / 6, $"{alone} texts drawn alone");
    }

    [Fact]
    public void Texts_too_large_to_share_are_left_alone_and_texts_undrawn_for_long_are_let_go()
    {
        var atlas = new PictureAtlas(Size, Size);
        // Half the atlas's width, or a quarter of its height, is by itself too much; the other
        // side of each text is only 4.
        var (wide, tall) = (Text(Size / 2, 4, seed: 1), Text(4, Size / 4, seed: 2));
        for (var frame = 0; frame < 3; frame++)
        {
            Assert.Null(atlas.Find(wide));
            Assert.Null(atlas.Find(tall));
            // Nothing comes out of EndFrame, so a refused text is not queued for a later frame
            // either.
            Assert.Empty(atlas.EndFrame());
        }

        var (kept, dropped) = (Text(4, 4, seed: 3), Text(4, 4, seed: 4));
        // Asked for once, in the same frame as the first request for the kept text, and not again.
        atlas.Find(dropped);
        for (var frame = 0; frame < PictureAtlas.FramesKept * 2; frame++)
        {
            atlas.Find(kept);
            atlas.EndFrame();
        }

        Assert.Equal(1, atlas.Count);
        // Together with the count this shows that the old text was let go by its age, not by
        // clearing the whole atlas.
        Assert.Equal(0, atlas.Restarts);
    }

    /// <summary>
    /// What an atlas may hold: what repeats wraps at its edges, what keeps smaller copies samples them, and what the card
    /// alone is to keep would hold its pixels for the atlas.
    /// </summary>
    private static readonly Dictionary<string, (Func<Texture> Texture, bool Shares)> Textures = new()
    {
        ["a sprite"] = (() => new Texture(6, 4, new byte[6 * 4 * 4]), true),
        ["a plain rectangle's single pixel, which has no smaller copies"] = (() => Texture.White, true),
        ["a tiling sprite"] = (() => new Texture(6, 4, new byte[6 * 4 * 4]) { Repeats = true }, false),
        ["a picture with smaller copies"] = (() => Texture.Disc, false),
        ["a lightmap"] = (() => new Texture(8, 8, new byte[8 * 8 * 4]) { CardOnly = true }, false),
        ["a picture read as it is uploaded"] = (() => new Texture(8, 8, (_, _) => { }), false),
    };

    public static TheoryData<string> TextureKinds => [.. Textures.Keys];

    [Theory]
    [MemberData(nameof(TextureKinds))]
    public void Only_a_texture_that_samples_alike_there_goes_into_an_atlas(string kind)
    {
        var (texture, shares) = Textures[kind];
        Assert.Equal(shares, PictureAtlas.SamplesAlike(texture()));
    }

    private static TextPicture Text(int width, int height, int seed) => new(width, height, Noise(width, height, seed), Vector2.Zero);

    private static Texture Sprite(int width, int height, int seed) => new(width, height, Noise(width, height, seed));

    /// <summary>
    /// Four random bytes to a pixel, so a sample taken one pixel off is almost sure to differ; the
    /// same seed gives the same pixels.
    /// </summary>
    private static byte[] Noise(int width, int height, int seed)
    {
        var pixels = new byte[width * height * 4];
        new Random(seed).NextBytes(pixels);
        return pixels;
    }

    /// <summary>Pixels as the graphics card keeps them, sampled as it does with a bilinear filter clamped at the edge.</summary>
    private sealed class Pixels(int width, int height)
    {
        private readonly byte[] _bytes = new byte[width * height * 4];

        public void Copy(IPicture picture, AtlasPlace place, bool border = true)
        {
            // The copy starts this far up and left of the place, because a place names the
            // picture's own corner and not its border's.
            var edge = border ? PictureAtlas.Border : 0;
            var (across, down) = (picture.Width + (2 * edge), picture.Height + (2 * edge));
            var bordered = new byte[across * down * 4];
            if (border)
            {
                PictureAtlas.Bordered(picture, bordered);
            }
            else
            {
                picture.Pixels.CopyTo(bordered, 0);
            }

            for (var row = 0; row < down; row++)
            {
                // With the place at (1, 1) and a border of 1 the first row goes to byte 0. A place
                // nearer the edge than its border would give a wrong or negative offset.
                bordered.AsSpan(row * across * 4, across * 4).CopyTo(_bytes.AsSpan(((((place.Y - edge + row) * width) + place.X - edge) * 4)));
            }
        }

        /// <summary>At texture coordinates, with rows from the top.</summary>
        public float[] Sample(float u, float v)
        {
            // Pixel centres lie at halves, so 0.5 is taken off: u = 0.5 / 3 in a texture 3 wide
            // gives x = 0, exactly the first pixel.
            var (x, y) = ((u * width) - 0.5f, (v * height) - 0.5f);
            // Floor, not a plain cast: -0.1 must give -1 with 0.9 of the weight on pixel 0, where
            // a cast would give 0 and a negative weight.
            var (left, top) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
            var (across, down) = (x - left, y - top);
            var sample = new float[4];
            for (var channel = 0; channel < 4; channel++)
            {
                sample[channel] = ((1 - down) * (((1 - across) * At(left, top, channel)) + (across * At(left + 1, top, channel))))
                    + (down * (((1 - across) * At(left, top + 1, channel)) + (across * At(left + 1, top + 1, channel))));
            }

            return sample;
        }

        /// <summary>
        /// Clamps at the edge of the whole texture. Inside an atlas this does nothing for a single
        /// picture, which has to rely on its border.
        /// </summary>
        private float At(int x, int y, int channel) =>
            _bytes[((((Math.Clamp(y, 0, height - 1) * width) + Math.Clamp(x, 0, width - 1)) * 4) + channel)];
    }
}
