using Skirmish.Engine.Graphics;

namespace Skirmish.Engine.Tests.Graphics;

/// <summary>A view in perspective and its orthographic twin, five metres high, looking along Z from the origin.</summary>
public class ViewpointTests
{
    private static readonly Viewpoint Perspective = new(Vector3.Zero, Quaternion.Identity, 60, 16 / 9f);
    private static readonly Viewpoint Orthographic = Perspective with { HalfHeight = 5 };

    [Theory]
    [InlineData(false, 2, 1, 10)]
    [InlineData(false, -3, 4, 40)]
    [InlineData(true, 2, 1, 10)]
    [InlineData(true, -3, 4, 400)]
    public void The_projection_puts_a_point_where_the_viewport_says(bool orthographic, float x, float y, float z)
    {
        var view = orthographic ? Orthographic : Perspective;
        var point = new Vector3(x, y, z);

        var clip = Vector4.Transform(new Vector4(point, 1), view.ToClip);
        var viewport = view.ToViewport(point);

        Assert.Equal(viewport.X, ((clip.X / clip.W) + 1) / 2, 4);
        Assert.Equal(viewport.Y, ((clip.Y / clip.W) + 1) / 2, 4);
        Assert.InRange(clip.Z / clip.W, -1, 1);
    }

    [Fact]
    public void An_orthographic_view_keeps_sizes_at_every_distance_and_casts_its_rays_in_parallel()
    {
        Assert.Equal(Orthographic.ToViewport(new Vector3(0, 5, 2)).Y, Orthographic.ToViewport(new Vector3(0, 5, 200)).Y, 5);
        Assert.Equal(1, Orthographic.ToViewport(new Vector3(0, 5, 2)).Y, 5);
        Assert.Equal(Vector3.UnitZ, Orthographic.DirectionThrough(new Vector2(0.9f, 0.1f)));
        Assert.Equal(new Vector3(0, 5, 0), Orthographic.OriginThrough(new Vector2(0.5f, 1)));
        Assert.Equal(Vector3.Zero, Perspective.OriginThrough(new Vector2(0.9f, 0.1f)));
    }

    [Theory]
    [InlineData(0, 0, 300, true, true)]
    [InlineData(20, 0, 300, false, true)]
    [InlineData(8, 0, 5, true, false)]
    [InlineData(0, 7, 20, false, true)]
    public void Sides_of_the_view_leave_out_what_lies_beyond_them(float x, float y, float z, bool orthographic, bool perspective)
    {
        var crate = new Bounds(new Vector3(x, y, z) - Vector3.One, new Vector3(x, y, z) + Vector3.One);

        Assert.Equal(orthographic, new Frustum(Orthographic).MayShow(crate));
        Assert.Equal(perspective, new Frustum(Perspective).MayShow(crate));
    }

    /// <summary>
    /// A forearm-like box, long and thin, turned every way about points near the sides of both views: where a point of
    /// it comes into view the turned test must let it show, and it never lets show what the upright box leaves out.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_turned_box_is_left_out_only_where_no_point_of_it_shows(bool orthographic)
    {
        var view = orthographic ? Orthographic : Perspective;
        var frustum = new Frustum(view);
        var arm = new Bounds(new Vector3(-0.05f, -0.05f, -0.4f), new Vector3(0.05f, 0.05f, 0.4f));
        var random = new Random(7);
        var (leftOut, tighter) = (0, 0);
        var reach = orthographic ? new Vector2(20, 12) : new Vector2(8, 5);
        for (var trial = 0; trial < 4000; trial++)
        {
            var turn = Quaternion.Normalize(new Quaternion(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
            var place = new Vector3((random.NextSingle() - 0.5f) * reach.X, (random.NextSingle() - 0.5f) * reach.Y, 0.5f + (random.NextSingle() * 3));
            var toWorld = Matrix4x4.CreateScale(0.5f + random.NextSingle()) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(place);
            var shows = Enumerable.Range(0, 1000).Any(_ => Shows(Vector3.Transform(Vector3.Lerp(arm.Min, arm.Max, new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle())), toWorld)));
            var mayShow = frustum.MayShow(arm, toWorld);
            var uprightMayShow = frustum.MayShow(arm.Transformed(toWorld));

            Assert.False(shows && !mayShow, $"A turned box that shows was left out at {place}.");
            Assert.False(mayShow && !uprightMayShow, $"A turned box that its upright box leaves out was let show at {place}.");
            leftOut += mayShow ? 0 : 1;
            tighter += uprightMayShow && !mayShow ? 1 : 0;
        }

        // Both ways come up: boxes that lie beyond a side, and in perspective, whose sides lie aslant to the world's
        // axes, some that only the turned test leaves out.
        Assert.InRange(leftOut, 400, 3600);
        Assert.InRange(tighter, orthographic ? 0 : 40, 4000);

        bool Shows(Vector3 point) =>
            view.ToViewport(point) is { Z: > 0, X: >= 0 and <= 1, Y: >= 0 and <= 1 };
    }
}
