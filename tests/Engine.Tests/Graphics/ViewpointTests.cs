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
}
