using Skirmish.Content.Maps;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;
using Skirmish.Harness;

namespace Skirmish.Content.Tests.Maps;

/// <summary>
/// Shots at every map from its open ground, against the walls that nobody sees. A wall whose faces lie where nothing is
/// drawn, as the tall fence round a map's edge does, would hang every shot's mark in the air or on the sky: such a
/// wall takes none.
/// </summary>
public sealed class MarkTests : GameTest
{
    /// <summary>How far from the face that a shot meets drawn matter may lie, in metres, and still hold its mark.</summary>
    private const float Hold = 0.1f;

    /// <summary>Of the shots that meet a wall, the share that meets it where nothing is drawn, for a wall nobody sees.</summary>
    private const float Unseen = 0.9f;

    /// <summary>The fewest shots that meet a wall, for that share to tell.</summary>
    private const int Fewest = 40;

    public static TheoryData<string> Maps => [.. MapAssets.Plans.Keys];

    [Theory]
    [MemberData(nameof(Maps))]
    public void No_wall_that_stands_where_nothing_is_drawn_takes_a_shots_mark(string name)
    {
        var plan = MapAssets.Plans[name]();
        var walls = Run.Scenes.Spawn(plan.Build(Run.Options, _ => true)).Child("Walls");
        var unseen = UnseenWalls(new DrawnFaces(MapAssets.Plans[name]().Drawing().Mesh), walls, plan.Half)
            .Where(WeaponEffects.TakesMarks).Select(wall => $"the {wall.Tag} wall at {wall.Position}").ToList();
        Assert.True(unseen.Count == 0, $"{unseen.Count} walls stand where nothing is drawn, yet take marks: {string.Join(", ", unseen)}");
    }

    [Theory]
    [InlineData(true, Tags.Stone, false)]
    [InlineData(false, Tags.Stone, true)]
    [InlineData(false, Tags.NoHitMark, false)]
    public void The_check_finds_a_wall_that_is_not_drawn_and_takes_marks(bool drawn, string surface, bool found)
    {
        // A yard of 12 m by 12 m, closed on one side by a wall, drawn or not.
        var floor = Mesh.Of(mesh => mesh.Box(new Vector3(0, -0.05f, 0), new Vector3(12, 0.1f, 12), Colour.White));
        var mesh = drawn ? Mesh.Of(builder => builder.Box(new Vector3(0, -0.05f, 0), new Vector3(12, 0.1f, 12), Colour.White)
            .Box(new Vector3(0, 2, 6.5f), new Vector3(12, 4, 1), Colour.White)) : floor;
        var walls = Run.Scenes.Spawn(new SceneObject("Walls"));
        foreach (var (centre, size, tag) in (ReadOnlySpan<(Vector3, Vector3, string)>)[(new(0, -0.5f, 0), new(12, 1, 12), Tags.Stone), (new(0, 2, 6.5f), new(12, 4, 1), surface)])
        {
            walls.AddChild(tag, centre).With(new Collider(Convex.Box(size))).Layer = Layers.World;
            walls.Children[^1].Tag = tag;
        }

        var unseen = UnseenWalls(new DrawnFaces(mesh), walls, new Vector2(6, 6)).Where(WeaponEffects.TakesMarks);
        Assert.Equal(found, unseen.Any());
    }

    /// <summary>
    /// The walls that shots from the open ground meet where nothing is drawn, nine times in ten: from a point every two
    /// metres, at the eye of a crouching and of a standing player, in sixteen directions from a little below level to
    /// well above it.
    /// </summary>
    private static IEnumerable<SceneObject> UnseenWalls(DrawnFaces drawn, SceneObject walls, Vector2 half)
    {
        var met = new Dictionary<SceneObject, (int Shots, int Unseen)>();
        foreach (var eye in OpenGround.Eyes(half))
        {
            for (var shot = 0; shot < 16; shot++)
            {
                var along = Quaternion.FromAngles(((shot % 4) * -8) + 8, (shot * 22.5f) + 7, 0) * Vector3.UnitZ;
                if (Run.Physics.Ray(eye, along, 12, Layers.SightBlockers, out var hit) && hit.Object.Parent == walls)
                {
                    // Matter drawn before the face hides the mark; matter just behind it holds it.
                    var open = !drawn.Crosses(eye, hit.Point + (along * Hold)) && !drawn.Near(hit.Point, hit.Normal, Hold);
                    var (shots, unseen) = met.GetValueOrDefault(hit.Object);
                    met[hit.Object] = (shots + 1, unseen + (open ? 1 : 0));
                }
            }
        }

        return met.Where(wall => wall.Value.Shots >= Fewest && wall.Value.Unseen >= Unseen * wall.Value.Shots).Select(wall => wall.Key);
    }
}
