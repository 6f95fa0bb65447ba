using Skirmish.Engine.Graphics;

namespace Skirmish.Engine.Tests.Graphics;

/// <summary>A model with a plainer mesh for afar, and the shapes of such a mesh.</summary>
public sealed class DistantMeshTests : EngineTest
{
    private static readonly Mesh Near = Mesh.Of(mesh => mesh.Cylinder(Vector3.Zero, Vector3.UnitY, 0.1f, Colour.White, 6));
    private static readonly Mesh Far = Mesh.Of(mesh => mesh.Box(new Vector3(0, 0.5f, 0), new Vector3(0.2f, 1, 0.2f), Colour.White));

    /// <summary>
    /// At 60 degrees on 720 pixels a metre spans 24 of them at 26 m; a scope's zoom or a small area on the screen moves
    /// that distance, and an orthographic view shows a metre as large everywhere.
    /// </summary>
    [Theory]
    [InlineData(60, 720, 20, null, false)]
    [InlineData(60, 720, 30, null, true)]
    [InlineData(10, 720, 100, null, false)]
    [InlineData(60, 200, 10, null, true)]
    [InlineData(60, 720, 300, 5f, false)]
    [InlineData(60, 720, 5, 20f, true)]
    public void The_distant_mesh_shows_only_where_a_metre_spans_few_pixels(
        float fieldOfView, float pixelsHigh, float distance, float? halfHeight, bool distant)
    {
        var model = Spawn(new Model(Near) { Distant = Far });
        model.Owner.LocalPosition = new Vector3(0, -0.5f, distance);
        var view = new Viewpoint(Vector3.Zero, Quaternion.Identity, fieldOfView, 16 / 9f, HalfHeight: halfHeight);

        Assert.Same(distant ? Far : Near, model.SeenIn(view, pixelsHigh));
    }

    [Fact]
    public void A_model_given_another_mesh_shows_it_at_every_distance()
    {
        var model = Spawn(new Model(Near) { Distant = Far });
        model.Owner.LocalPosition = new Vector3(0, 0, 500);

        model.Mesh = Far;

        Assert.Null(model.Distant);
        Assert.Same(Far, model.SeenIn(new Viewpoint(Vector3.Zero, Quaternion.Identity, 60, 1), 720));
    }

    /// <summary>
    /// Six sides become four, and the tube stays as thick across; a bevelled box becomes a plain one; a speck goes, while
    /// a ball of many faces smaller than a pixel stays, as together they cover several.
    /// </summary>
    [Fact]
    public void A_plain_mesh_has_fewer_sides_as_much_cross_section_and_no_shape_smaller_than_a_pixel()
    {
        const float Pixel = 0.001f;
        static void Shapes(MeshBuilder mesh) => mesh
            .Cylinder(Vector3.Zero, Vector3.UnitY, 0.1f, Colour.White, 6)
            .Box(new Vector3(1, 0, 0), new Vector3(0.02f, 0.02f, 0.02f), Colour.White)
            .Sphere(new Vector3(-1, 0, 0), 0.05f, Colour.White, 16)
            .Box(new Vector3(0, 0, 3), new Vector3(0.5f, 0.5f, 0.5f), Colour.White, bevel: 0.1f);
        var full = Mesh.Of(Shapes);

        var plain = Mesh.Of(mesh =>
        {
            using (mesh.Plainly())
            {
                Shapes(mesh);
            }
        }).Plainer(Pixel);

        Assert.Equal((4 + 2, 6), (Count(face => face.X is > -0.5f and < 0.5f && face.Z < 1), Count(face => face.Z > 1)));
        Assert.Equal(CrossSection(full), CrossSection(plain), 3);
        Assert.Equal(-1.05f, plain.Bounds.Min.X, 2);
        Assert.True(plain.Bounds.Max.X < 0.5f, "The speck is still there.");
        Assert.Equal(full.Faces.Length - 6, full.Plainer(Pixel).Faces.Length);

        int Count(Func<Vector3, bool> where) => plain.Faces.Count(face => where(plain.CornersOf(face)[0].Position));
    }

    /// <summary>The area of the cylinder's bottom, its first face that looks down.</summary>
    private static float CrossSection(Mesh mesh)
    {
        var bottom = Array.Find(mesh.Faces, face => mesh.CornersOf(face)[0].Normal.Y < -0.99f);
        var floor = mesh.CornersOf(bottom).ToArray().Select(corner => corner.Position).ToArray();
        var twice = 0f;
        for (var index = 0; index < floor.Length; index++)
        {
            var (from, to) = (floor[index], floor[(index + 1) % floor.Length]);
            twice += (from.X * to.Z) - (to.X * from.Z);
        }

        return MathF.Abs(twice) / 2;
    }
}
