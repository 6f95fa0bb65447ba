/*
 * Bakes small scenes into chunks and checks which of them CollectVisible puts in a list for a
 * given Viewpoint. Tests of the town share one baked Scenery of four boxes and use Holds to tell
 * which box a chunk came from. Others bake a mesh of their own to single out one cause: size on
 * the screen, or the way faces turn. Hides is given no viewpoint, so a CollectVisible call has to
 * come before it. The test that calls Uploaded bakes its own town, as Holds could no longer read
 * the meshes of the shared one.
 */
using System.Runtime.CompilerServices;
using Skirmish.Engine.Graphics;

namespace Skirmish.Engine.Tests.Graphics;

/// <summary>A crate ahead, one behind the eye, and one hidden behind a wide, solid wall.</summary>
public class CullingTests
{
    private static readonly Vector3 Eye = new(0, 1.6f, 0);
    /// <summary>
    /// About 31 degrees left of Z as seen from Eye, within the 46 degrees that the view spans to
    /// each side, and it ends at Z 21, short of the wall at 24.
    /// </summary>
    private static readonly Bounds Ahead = Crate(new Vector3(-12, 1, 20));
    private static readonly Bounds Behind = Crate(new Vector3(0, 1, -20));
    /// <summary>
    /// From Eye the wall's edge at X 6, Z 24 throws its shade out to X 9 at Z 36, so this crate,
    /// one metre to each side of X 0, lies well within it.
    /// </summary>
    private static readonly Bounds Hidden = Crate(new Vector3(0, 1, 36));
    private static readonly Bounds Wall = new(new Vector3(-6, 0, 24), new Vector3(6, 8, 25));

    /// <summary>
    /// Must stay below the boxes: static fields are set in the order of the text, and BakeTown
    /// would otherwise read them as empty bounds.
    /// </summary>
    private static readonly Scenery Town = BakeTown();

    [Theory]
    [InlineData(0, true, false, false)]
    [InlineData(180, false, true, false)]
    [InlineData(90, false, false, false)]
    public void Only_chunks_in_view_and_not_behind_an_occluder_are_drawn(float yaw, bool ahead, bool behind, bool hidden)
    {
        List<SceneryChunk> visible = [];

        Town.CollectVisible(new Viewpoint(Eye, Quaternion.FromAngles(0, yaw, 0), 60, 16 / 9f), visible);

        Assert.Equal(
            (ahead, behind, hidden),
            (visible.Exists(chunk => Holds(Ahead, chunk)), visible.Exists(chunk => Holds(Behind, chunk)),
                visible.Exists(chunk => Holds(Hidden, chunk))));
        // The occluder inside the wall must not hide the wall itself. At 90 degrees its nearest
        // corner is still 76 degrees off the line of sight.
        Assert.Equal(yaw == 0, visible.Exists(chunk => Holds(Wall, chunk)));
    }

    [Fact]
    public void From_beside_the_wall_the_crate_behind_it_shows()
    {
        List<SceneryChunk> visible = [];

        // Looks straight at the crate, as atan(20 / 36) is 29 degrees. That line passes the wall
        // at X 6.7 to 6.1, just clear of its end at X 6.
        Town.CollectVisible(new Viewpoint(new Vector3(20, 1.6f, 0), Quaternion.FromAngles(0, -29, 0), 60, 16 / 9f), visible);

        Assert.Contains(visible, chunk => Holds(Hidden, chunk));
    }

    /// <summary>A figure's box, say, at some place in the street: only wholly in the wall's shade is it hidden.</summary>
    [Theory]
    [InlineData(0, 36, true)]
    [InlineData(0, 20, false)]
    [InlineData(9, 36, false)]
    [InlineData(0, -20, false)]
    public void Another_thing_is_hidden_only_wholly_behind_an_occluder(float x, float z, bool hidden)
    {
        // At X 9 the box runs from 8.6 to 9.4 and the shade ends near 8.7, so it is only partly
        // covered and must not count as hidden.
        var figure = new Bounds(new Vector3(x - 0.4f, 0, z - 0.4f), new Vector3(x + 0.4f, 1.8f, z + 0.4f));

        Town.CollectVisible(new Viewpoint(Eye, Quaternion.Identity, 60, 16 / 9f), []);

        Assert.Equal(hidden, Town.Hides(figure));
    }

    [Theory]
    [InlineData(0, 60, true)]
    [InlineData(-30, 60, false)]
    [InlineData(-30, 10, true)]
    public void A_fine_detail_shows_only_near_enough_to_cover_a_pixel_or_through_a_scope(float eyeZ, float fieldOfView, bool shows)
    {
        // Ten centimetres across and level with the eye. It fills about 0.3% of the view's height
        // from 30 m, half of that from 60 m, and about 1% from 60 m through a 10 degree scope.
        var pebble = new Bounds(new Vector3(-0.05f, 1.55f, 29.95f), new Vector3(0.05f, 1.65f, 30.05f));
        var scenery = Scenery.Bake(
            new SceneryPlan("Pebble", Mesh.Of(mesh => mesh.Box(pebble.Centre, pebble.Size, Colour.White)), Atmosphere.Afternoon, pebble),
            new RuntimeOptions { HasWindow = true },
            _ => true) ?? throw new InvalidOperationException("Not baked.");
        List<SceneryChunk> visible = [];

        scenery.CollectVisible(new Viewpoint(new Vector3(0, 1.6f, eyeZ), Quaternion.Identity, fieldOfView, 16 / 9f), visible);

        Assert.Equal(shows, visible.Exists(chunk => Holds(pebble, chunk)));
    }

    /// <param name="behind">Metres behind the plane of a sloping roof's faces; negative in front of them.</param>
    [Theory]
    [InlineData(-10, 0, true)]
    [InlineData(10, 0, false)]
    [InlineData(-0.3f, 12, true)]
    [InlineData(3, 12, false)]
    public void A_slope_is_left_out_only_where_each_of_its_faces_is_turned_away(float behind, float aside, bool shows)
    {
        var slope = Mesh.Of(mesh =>
        {
            for (var x = 0f; x < 4; x += 0.25f)
            {
                mesh.Polygon([new(x, 4, 20), new(x + 0.25f, 4, 20), new(x + 0.25f, 6, 22), new(x, 6, 22)], Colour.White);
            }
        });
        // The normal is read from the mesh, so the signs of the cases hold whichever side the
        // corner order makes the front.
        var (centre, facing) = (slope.Bounds.Centre, slope.Vertices[0].Normal);
        var scenery = Scenery.Bake(
            new SceneryPlan("Slope", slope, Atmosphere.Afternoon, new Bounds(new Vector3(-40, 0, -40), new Vector3(40, 9, 40))),
            new RuntimeOptions { HasWindow = true },
            _ => true) ?? throw new InvalidOperationException("Not baked.");
        // A positive distance steps back against the normal, behind the faces. The view is then
        // turned to the slope's centre, so only the way the faces turn can leave it out, even when
        // seen almost edge-on from 12 m aside.
        var eye = centre - (facing * behind) + (Vector3.UnitX * aside);
        List<SceneryChunk> visible = [];

        scenery.CollectVisible(new Viewpoint(eye, Quaternion.Facing(centre - eye), 60, 16 / 9f), visible);

        Assert.Equal(shows, visible.Count > 0);
    }

    [Fact]
    public void Between_two_rows_of_fronts_that_face_one_way_only_the_row_behind_the_eye_shows()
    {
        var fronts = Mesh.Of(mesh =>
        {
            foreach (var z in (ReadOnlySpan<float>)[0, 2.5f])
            {
                for (var x = 0f; x < 4; x += 0.25f)
                {
                    mesh.Polygon([new(x, 0, z), new(x + 0.25f, 0, z), new(x + 0.25f, 2, z), new(x, 2, z)], Colour.White);
                }
            }
        });
        var scenery = Scenery.Bake(
            new SceneryPlan("Fronts", fronts, Atmosphere.Afternoon, new Bounds(new Vector3(-40, 0, -40), new Vector3(40, 9, 40))),
            new RuntimeOptions { HasWindow = true },
            _ => true) ?? throw new InvalidOperationException("Not baked.");
        List<SceneryChunk> visible = [];

        // Stands at Z 1.25, between the rows, and looks along X. Both rows face +Z, so the eye is
        // in front of the one at Z 0 and behind the one at Z 2.5.
        scenery.CollectVisible(new Viewpoint(new Vector3(-20, 1, 1.25f), Quaternion.FromAngles(0, 90, 0), 60, 16 / 9f), visible);

        Assert.Equal(Vector3.UnitZ, fronts.Vertices[0].Normal);
        // These two checks also fail if both rows share a chunk, since its bounds would reach Z
        // 2.5.
        Assert.Contains(visible, chunk => chunk.Mesh.Bounds.Max.Z < 1);
        Assert.DoesNotContain(visible, chunk => chunk.Mesh.Bounds.Max.Z > 2);
    }

    [Fact]
    public void The_ground_under_the_whole_map_is_a_chunk_of_its_own_and_what_lies_on_it_is_not()
    {
        Vector3[] Square(float half, float height) =>
            [new(-half, height, half), new(half, height, half), new(half, height, -half), new(-half, height, -half)];
        // Only the first square, 400 m wide, reaches beyond the 80 m of the plan's bounds; the one
        // 60 m wide does not and must stay an ordinary chunk.
        var ground = Mesh.Of(mesh => mesh.Polygon(Square(200, -0.1f), Colour.White).Polygon(Square(1.5f, 0), Colour.White)
            .Polygon(Square(30, 0.01f), Colour.White).Box(new Vector3(3, 1, 3), Vector3.One, Colour.White));
        var scenery = Scenery.Bake(
            new SceneryPlan("Ground", ground, Atmosphere.Afternoon, new Bounds(new Vector3(-40, 0, -40), new Vector3(40, 9, 40))),
            new RuntimeOptions { HasWindow = true },
            _ => true) ?? throw new InvalidOperationException("Not baked.");

        var underfoot = Assert.Single(scenery.Chunks, chunk => chunk.Underfoot);

        Assert.Equal((2, -0.1f, 200f), (underfoot.TriangleCount, underfoot.Bounds.Max.Y, underfoot.Bounds.Max.X));
        // No triangle is lost or doubled when the ground is split off.
        Assert.Equal(ground.TriangleCount, scenery.Chunks.Sum(chunk => chunk.TriangleCount));
    }

    [Fact]
    public void Once_the_card_holds_the_chunks_their_meshes_go_and_culling_and_tallies_stay_as_they_were()
    {
        var town = BakeTown();
        var view = new Viewpoint(Eye, Quaternion.Identity, 60, 16 / 9f);
        // Look hands back plain values and weak references, and is not inlined, so no hidden local
        // here keeps a mesh alive through the collection.
        var (shown, meshes) = Look(town, view);

        town.Uploaded();
        GC.Collect();

        // Without this, two empty lists would pass as equal below.
        Assert.NotEmpty(shown);
        Assert.False(town.HasMeshes);
        Assert.All(meshes, mesh => Assert.False(mesh.IsAlive));
        Assert.Equal(shown, Look(town, view).Shown);
        Assert.Throws<InvalidOperationException>(() => town.Chunks[0].Mesh);
    }

    private static Bounds Crate(Vector3 centre) => new(centre - Vector3.One, centre + Vector3.One);

    /// <summary>The bounds and triangles of what shows, and the meshes of all the chunks, held weakly.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static ((Bounds, int)[] Shown, WeakReference[] Meshes) Look(Scenery scenery, Viewpoint view)
    {
        List<SceneryChunk> visible = [];
        scenery.CollectVisible(view, visible);
        // Reading Mesh after the upload throws, so the second look takes no references.
        return ([.. visible.Select(chunk => (chunk.Bounds, chunk.TriangleCount))],
            scenery.HasMeshes ? [.. scenery.Chunks.Select(chunk => new WeakReference(chunk.Mesh))] : []);
    }

    private static Scenery BakeTown() => Scenery.Bake(
        new SceneryPlan(
            "Culling",
            Mesh.Of(mesh =>
            {
                foreach (var box in (Bounds[])[Ahead, Behind, Hidden, Wall])
                {
                    mesh.Box(box.Centre, box.Size, Colour.White);
                }
            }),
            Atmosphere.Afternoon,
            new Bounds(new Vector3(-40, 0, -40), new Vector3(40, 4, 40)))
        {
            // Drawn in by 0.1 m on each side, so the wall's own faces lie outside it.
            Occluders = [Wall with { Min = Wall.Min + new Vector3(0.1f), Max = Wall.Max - new Vector3(0.1f) }],
        },
        new RuntimeOptions { HasWindow = true },
        _ => true) ?? throw new InvalidOperationException("Not baked.");

    /// <summary>
    /// Both corners of the chunk's mesh must lie in the box, give or take a centimetre, so a part
    /// of a box counts but a chunk that spans two boxes does not.
    /// </summary>
    private static bool Holds(Bounds box, SceneryChunk chunk) =>
        box.DistanceTo(chunk.Mesh.Bounds.Min) < 0.01f && box.DistanceTo(chunk.Mesh.Bounds.Max) < 0.01f;
}
