using System.Numerics;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Raylib;

namespace Skirmish.Desktop.Tests;

public sealed class DepthPictureTests
{
    private const int Size = 32;

    /// <summary>Anticlockwise on the screen, as the driver leaves out.</summary>
    private const int Culled = 1;

    [Theory]
    [InlineData(0.6f, false)]
    [InlineData(0.4f, true)]
    [InlineData(0.5f, true)]
    public void A_triangle_behind_what_is_drawn_is_hidden_and_one_as_near_or_nearer_may_show(float depth, bool shows)
    {
        var picture = Drawn(Whole(0.5f));

        Assert.Equal(shows, picture.MayShow(At(4, 4, depth), At(4, 20, depth), At(20, 4, depth), Culled));
    }

    [Fact]
    public void A_triangle_that_reaches_a_pixel_centre_beside_what_hides_the_rest_may_show()
    {
        // The wall covers the columns whose centres lie left of 16; the triangle behind it has a side upright at the
        // given column, which takes in the centres at 16.5 or comes within a thousandth of a pixel of them.
        var picture = Drawn(Square(0, 0, 16, Size, 0.5f));

        Assert.False(MayShowBehind(picture, 15.9f));
        Assert.True(MayShowBehind(picture, 16.51f));
        Assert.True(MayShowBehind(picture, 16.499f));
    }

    [Fact]
    public void What_is_drawn_leaves_out_a_pixel_centre_that_its_edge_only_just_reaches()
    {
        // Its edge stops a thousandth of a pixel past the centres at 15.5, which the driver may round either way.
        var picture = Drawn(Square(0, 0, 15.501f, Size, 0.5f));

        Assert.True(picture.MayShow(At(15.2f, 2, 0.6f), At(15.2f, 20, 0.6f), At(15.8f, 2, 0.6f), Culled));
    }

    [Fact]
    public void A_triangle_turned_away_is_hidden_in_an_empty_picture_and_one_turned_to_the_eye_is_not()
    {
        var picture = Drawn();

        Assert.False(picture.MayShow(At(4, 4, 0.5f), At(20, 4, 0.5f), At(4, 20, 0.5f), Culled));
        Assert.True(picture.MayShow(At(4, 4, 0.5f), At(4, 20, 0.5f), At(20, 4, 0.5f), Culled));
    }

    [Fact]
    public void A_corner_behind_the_eye_makes_a_triangle_show_and_draw_nothing()
    {
        var behind = At(4, 20, 0.5f) with { W = -1 };
        var picture = Drawn(Whole(0.5f));

        Assert.True(picture.MayShow(At(4, 4, 0.9f), behind, At(20, 4, 0.9f), Culled));
        Assert.False(picture.Flatten(At(4, 4, 0.1f), behind, At(20, 4, 0.1f), Culled, out _));
    }

    [Fact]
    public void A_sliver_too_thin_to_tell_which_way_it_faces_may_show_over_its_length()
    {
        var picture = Drawn();

        Assert.True(picture.MayShow(At(2, 8.5f, 0.5f), At(30, 8.5f, 0.5f), At(16, 8.5001f, 0.5f), Culled));
        Assert.True(picture.MayShow(At(2, 8.5f, 0.5f), At(16, 8.5001f, 0.5f), At(30, 8.5f, 0.5f), Culled));
    }

    [Fact]
    public void A_box_wholly_behind_is_hidden_and_one_that_comes_nearer_may_show()
    {
        var picture = Drawn(Whole(0.5f));
        var toClip = Matrix4x4.CreateScale(2f / Size, 2f / Size, 2) * Matrix4x4.CreateTranslation(-1, -1, -1);

        Assert.False(picture.MayShow(new Bounds(new Vector3(4, 4, 0.6f), new Vector3(20, 20, 0.9f)), toClip));
        Assert.True(picture.MayShow(new Bounds(new Vector3(4, 4, 0.4f), new Vector3(20, 20, 0.9f)), toClip));
    }

    /// <summary>
    /// A wall over the columns left of 12 and nothing beyond: a box behind it whose columns end short of the wall's edge is
    /// hidden, though the tile that it reaches into holds pixels of nothing, and one that reaches past the edge may show.
    /// </summary>
    [Theory]
    [InlineData(9.9f, false)]
    [InlineData(12.6f, true)]
    public void A_box_is_told_by_the_pixels_it_may_cover_not_by_the_whole_tiles_they_lie_in(float right, bool shows)
    {
        // One triangle, upright along its right side: two would leave pixel centres on the side they share uncovered.
        var picture = Drawn((At(12, -1000, 0.5f), At(-2000, 32, 0.5f), At(12, 1000, 0.5f)));
        var toClip = Matrix4x4.CreateScale(2f / Size, 2f / Size, 2) * Matrix4x4.CreateTranslation(-1, -1, -1);

        Assert.Equal(shows, picture.MayShow(new Bounds(new Vector3(2, 4, 0.6f), new Vector3(right, 20, 0.9f)), toClip));
    }

    /// <summary>
    /// Over a picture of several blocks of tiles, some cut short at its right and top, whose lower 64 rows are covered:
    /// each triangle behind the cover is hidden, and each beyond it may show, wherever its blocks lie.
    /// </summary>
    [Theory]
    [InlineData(140, 5, 190, 60, false)]
    [InlineData(10, 5, 60, 60, false)]
    [InlineData(140, 80, 190, 140, true)]
    [InlineData(193, 130, 199, 149, true)]
    [InlineData(10, 50, 60, 70, true)]
    public void Blocks_of_tiles_tell_a_triangle_behind_what_covers_them_from_one_beyond_it(float left, float bottom, float right, float top, bool shows)
    {
        const int Across = 200, Up = 150;
        static Vector4 Place(float x, float y, float depth) => new((x * 2 / Across) - 1, (y * 2 / Up) - 1, (depth * 2) - 1, 1);
        var picture = new DepthPicture();
        picture.Resize(Across, Up, 24);
        // One triangle, level along its top and reaching far beyond the picture otherwise: two would leave pixel centres on
        // the side they share uncovered.
        Assert.True(picture.Flatten(Place(100, -2000, 0.5f), Place(-1000, 64.2f, 0.5f), Place(1200, 64.2f, 0.5f), Culled, out var cover));
        picture.Draw([cover], 0, picture.RowsOfTiles);
        picture.SummariseBlocks();

        Assert.Equal(shows, picture.MayShow(Place(left, bottom, 0.6f), Place(left, top, 0.6f), Place(right, bottom, 0.6f), Culled));
    }

    [Fact]
    public void Against_exact_drawing_nothing_that_shows_is_called_hidden_and_most_that_is_hidden_is()
    {
        // Exact: each pixel centre takes the nearest depth of the triangles whose closed area holds it.
        var random = new Random(7);
        var occluders = Enumerable.Range(0, 40).Select(_ => Triangle(random, 0.2f, 0.8f)).ToList();
        var picture = Drawn([.. occluders]);
        var exact = new float[Size * Size];
        Array.Fill(exact, float.PositiveInfinity);
        foreach (var occluder in occluders)
        {
            Cover(occluder, (index, depth) => exact[index] = Math.Min(exact[index], depth));
        }

        var (hiddenExactly, calledHidden) = (0, 0);
        for (var trial = 0; trial < 3000; trial++)
        {
            var triangle = Triangle(random, 0, 1);
            var shows = false;
            Cover(triangle, (index, depth) => shows |= depth <= exact[index]);
            var mayShow = picture.MayShow(triangle.A, triangle.B, triangle.C, Culled);
            Assert.True(mayShow || !shows, $"Trial {trial} shows but was called hidden.");
            hiddenExactly += shows ? 0 : 1;
            calledHidden += mayShow ? 0 : 1;
        }

        Assert.True(calledHidden > hiddenExactly * 0.75, $"{calledHidden} called hidden of {hiddenExactly} hidden.");
    }

    private static bool MayShowBehind(DepthPicture picture, float side) =>
        picture.MayShow(At(2, 2, 0.6f), At(side, 20, 0.6f), At(side, 2, 0.6f), Culled);

    private static DepthPicture Drawn(params (Vector4 A, Vector4 B, Vector4 C)[] triangles)
    {
        var picture = new DepthPicture();
        picture.Resize(Size, Size, 24);
        var flats = triangles.Select(t => picture.Flatten(t.A, t.B, t.C, Culled, out var flat) ? flat : DepthPicture.Flat.None).ToArray();
        // In two bands, as the threads that share a view out draw it.
        var half = picture.RowsOfTiles / 2;
        picture.Draw(flats, 0, half);
        picture.Draw(flats, half, picture.RowsOfTiles - half);
        picture.SummariseBlocks();

        return picture;
    }

    /// <summary>Over the whole picture, its diagonal off every pixel centre: a centre on the side that two triangles
    /// share lies inside neither by the margin that rounding needs, and is left as it was.</summary>
    private static (Vector4, Vector4, Vector4)[] Whole(float depth) => Square(-0.3f, -0.1f, Size + 0.2f, Size + 0.4f, depth);

    /// <summary>Two triangles, turned to the eye, over the pixels from the given corner to the other.</summary>
    private static (Vector4, Vector4, Vector4)[] Square(float left, float bottom, float right, float top, float depth) =>
    [
        (At(left, bottom, depth), At(left, top, depth), At(right, bottom, depth)),
        (At(right, bottom, depth), At(left, top, depth), At(right, top, depth)),
    ];

    /// <summary>A corner in clip space that lands on the given pixel position and depth.</summary>
    private static Vector4 At(float x, float y, float depth) => new((x * 2 / Size) - 1, (y * 2 / Size) - 1, (depth * 2) - 1, 1);

    private static (Vector4 A, Vector4 B, Vector4 C) Triangle(Random random, float nearest, float farthest)
    {
        Vector4 Corner() => At(random.NextSingle() * Size, random.NextSingle() * Size, nearest + (random.NextSingle() * (farthest - nearest)));
        var (a, b, c) = (Corner(), Corner(), Corner());

        // Turned to the eye: clockwise on the screen.
        return Area(a, b, c) < 0 ? (a, b, c) : (a, c, b);
    }

    private static float Area(Vector4 a, Vector4 b, Vector4 c) => ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));

    /// <summary>Each pixel whose centre the triangle's closed area holds, with its depth there.</summary>
    private static void Cover((Vector4 A, Vector4 B, Vector4 C) triangle, Action<int, float> pixel)
    {
        static Vector3 OnScreen(Vector4 clip) => new((clip.X + 1) * Size / 2, (clip.Y + 1) * Size / 2, (clip.Z + 1) / 2);
        var (a, b, c) = (OnScreen(triangle.A), OnScreen(triangle.B), OnScreen(triangle.C));
        var area = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        for (var row = 0; row < Size; row++)
        {
            for (var column = 0; column < Size; column++)
            {
                var (x, y) = (column + 0.5f, row + 0.5f);
                var (u, v, w) = (Cross(b, c, x, y) / area, Cross(c, a, x, y) / area, Cross(a, b, x, y) / area);
                if (u >= 0 && v >= 0 && w >= 0)
                {
                    pixel((row * Size) + column, (u * a.Z) + (v * b.Z) + (w * c.Z));
                }
            }
        }
    }

    private static float Cross(Vector3 from, Vector3 to, float x, float y) => ((to.X - from.X) * (y - from.Y)) - ((to.Y - from.Y) * (x - from.X));
}
