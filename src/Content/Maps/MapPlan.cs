using Skirmish.Engine.Graphics;
using Skirmish.Engine.Navigation;
using Skirmish.Engine.Physics;

namespace Skirmish.Content.Maps;

/// <summary>
/// A battle map as it is laid out: one mesh for everything that never moves, a few plain solid shapes beside it, lamps,
/// and the named points that the modes look up. The kit's pieces add to all of these at once, so that what looks solid
/// is solid. A plan is made afresh for every load, on the loading thread.
/// </summary>
public sealed partial class MapPlan
{
    /// <summary>How high the grain repeats, in tiles per metre.</summary>
    private const float GrainPerMetre = 0.5f;

    /// <summary>How far within the solid boxes that hide things from the renderer their occluders lie.</summary>
    private const float Skin = 0.05f;

    /// <summary>Boxes this near count as meeting.</summary>
    private const float Touching = 0.001f;

    /// <summary>
    /// How far to each side of where two solids meet their seam reaches: a window's sill, a shutter or a door's step that
    /// either draws on its face there lies within it.
    /// </summary>
    private const float SeamDepth = 0.6f;

    private readonly SceneObject _solids = new("Walls");
    private readonly SceneObject _leaves = new("Leaves");
    private readonly Dictionary<string, SceneObject> _groups = [];
    private readonly List<Lamp> _lamps = [];
    private readonly List<Bounds> _occluders = [];

    /// <summary>The boxes of matter that nothing can be seen through, for joining those that meet.</summary>
    private readonly List<Bounds> _occluding = [];
    private readonly List<Bounds> _footprints = [];
    private readonly List<Bounds> _paved = [];

    /// <param name="half">Half the width and depth of the ground that can be walked on, about the origin.</param>
    public MapPlan(string name, Palette palette, Atmosphere atmosphere, Vector2 half, int seed)
    {
        (Name, Palette, Atmosphere, Half) = (name, palette, atmosphere, half);
        Random = new RandomSource(seed);
    }

    public string Name { get; }

    public Palette Palette { get; }

    public Atmosphere Atmosphere { get; }

    public Vector2 Half { get; }

    /// <summary>Everything that is baked: the pieces draw into it.</summary>
    public MeshBuilder Mesh { get; } = new();

    /// <summary>For the small differences between pieces of one kind; the same seed gives the same town.</summary>
    public RandomSource Random { get; }

    /// <summary>Whether a point lies on the ground inside the map, with a margin.</summary>
    public bool IsInside(Vector3 point, float margin = 0) =>
        MathF.Abs(point.X) < Half.X - margin && MathF.Abs(point.Z) < Half.Y - margin;

    /// <summary>A plain shape that blocks bodies, bullets and sight, with the surface that answers hits and steps.</summary>
    public MapPlan Solid(Convex shape, Vector3 centre, string surface, float yaw = 0)
    {
        var solid = _solids.AddChild(surface, centre).With(new Collider(shape));
        (solid.LocalAngles, solid.Layer, solid.Tag) = (new Vector3(0, yaw, 0), Layers.World, surface);
        return this;
    }

    /// <summary>
    /// A solid just where a box is drawn in the drawing's current frame, for what is set into a bigger solid and made of
    /// something else, as a window's glass in a wall: a shot at it meets it first and answers as what it is.
    /// </summary>
    private MapPlan Inlay(Vector3 centre, Vector3 size, string surface)
    {
        var frame = Mesh.Frame;
        var yaw = Quaternion.Facing(Vector3.TransformNormal(Vector3.UnitZ, frame)).Angles.Y;
        return Solid(Convex.Box(size), Vector3.Transform(centre, frame), surface, yaw);
    }

    /// <summary>A box of solid matter that also hides what is behind it from the renderer.</summary>
    public MapPlan Block(Vector3 centre, Vector3 size, string surface)
    {
        Solid(Convex.Box(size), centre, surface);
        Occlude(new Bounds(centre - (size / 2), centre + (size / 2)));
        _footprints.Add(new Bounds(centre - (size / 2), centre + (size / 2)));
        return this;
    }

    /// <summary>
    /// A box that blocks bodies, bullets and sight as <see cref="Block"/> does, round a thing that the eye sees through
    /// or past in places, such as a vehicle over its wheels: only the <paramref name="cores"/>, the boxes of it that
    /// are matter throughout, hide what is behind them from the renderer.
    /// </summary>
    private MapPlan Block(Vector3 centre, Vector3 size, string surface, params ReadOnlySpan<Bounds> cores)
    {
        Solid(Convex.Box(size), centre, surface);
        _footprints.Add(new Bounds(centre - (size / 2), centre + (size / 2)));
        foreach (var core in cores)
        {
            Occlude(core);
        }

        return this;
    }

    /// <summary>A box of a piece turned by a quarter at a time, from its middle and size in the piece's own frame.</summary>
    private static Bounds Square(Vector3 foot, float yaw, Vector3 middle, Vector3 size)
    {
        var (centre, half) = (foot + (Quaternion.FromAngles(0, yaw, 0) * middle), Vector3.Abs(Quaternion.FromAngles(0, yaw, 0) * size) / 2);
        return new Bounds(centre - half, centre + half);
    }

    /// <summary>
    /// Hides from the renderer what lies behind a box of matter that nothing can be seen through anywhere, a little
    /// within its skin; such boxes that meet hide what lies behind the join as well.
    /// </summary>
    private void Occlude(Bounds solid)
    {
        _occluders.Add(new Bounds(solid.Min + new Vector3(Skin), solid.Max - new Vector3(Skin)));
        _occluding.Add(solid);
    }

    /// <summary>
    /// Where two solid boxes meet, such as the houses of a row or a wall built up to one, the box along them both that
    /// lies across the join: neither one alone hides what is behind the join, but the two together do. With it, the part
    /// of that box on either side of where they meet, where what each draws on the face it turns to the other lies.
    /// </summary>
    private IEnumerable<(Bounds Box, Bounds Seam)> Joins()
    {
        for (var first = 0; first < _occluding.Count; first++)
        {
            for (var second = first + 1; second < _occluding.Count; second++)
            {
                var (a, b) = (_occluding[first], _occluding[second]);
                var (min, max) = (Vector3.Max(a.Min, b.Min), Vector3.Min(a.Max, b.Max));
                for (var axis = 0; axis < 3; axis++)
                {
                    var (from, to) = (MathF.Min(a.Min[axis], b.Min[axis]), MathF.Max(a.Max[axis], b.Max[axis]));
                    var across = Along(Vector3.Max(max - min, Vector3.Zero), axis, float.PositiveInfinity);
                    // Meeting or overlapping along the axis, broadly across it, and neither within the other along it.
                    if (max[axis] - min[axis] >= -Touching && MathF.Min(across.X, MathF.Min(across.Y, across.Z)) > Skin * 4
                        && (from, to) != (a.Min[axis], a.Max[axis]) && (from, to) != (b.Min[axis], b.Max[axis]))
                    {
                        var join = new Bounds(Along(min, axis, from), Along(max, axis, to));
                        var box = new Bounds(join.Min + new Vector3(Skin), join.Max - new Vector3(Skin));
                        var seam = new Bounds(
                            Along(box.Min, axis, MathF.Max(min[axis] - SeamDepth, box.Min[axis])),
                            Along(box.Max, axis, MathF.Min(max[axis] + SeamDepth, box.Max[axis])));
                        yield return (box, seam);
                    }
                }
            }
        }

        static Vector3 Along(Vector3 point, int axis, float value)
        {
            point[axis] = value;
            return point;
        }
    }

    public MapPlan Light(Vector3 position, Colour colour, float range)
    {
        _lamps.Add(new Lamp(position, colour, range));
        return this;
    }

    /// <summary>
    /// The scene: its named points, its walls, the walk map built from them and, with a window, the baked scenery.
    /// </summary>
    /// <param name="proceed">Told the share of the light that is baked; false gives the scene up.</param>
    public SceneObject Build(RuntimeOptions options, Func<float, bool> proceed)
    {
        foreach (var house in _houses)
        {
            house.Fit();
        }

        var root = new SceneObject(Name).With(new Sky(Atmosphere));
        foreach (var group in _groups.Values)
        {
            root.AddChild(group);
        }

        root.AddChild(_solids);
        root.AddChild(_leaves);
        root.With(new WalkArea(WalkMap.Build(_solids, LayerSet.Of(Layers.World), Walkable, _climbs)));
        // Light only serves the eye, and a bake without a window would only keep a headless match waiting.
        if (options.HasWindow && Bake(options, proceed) is { } scenery)
        {
            root.AddChild("Scenery").With(scenery);
        }

        return root;
    }

    private (Vector3, Vector3) Walkable => (new Vector3(-Half.X, -1, -Half.Y), new Vector3(Half.X, 12, Half.Y));

    /// <summary>
    /// What the scenery is baked from: the drawing of every piece, the lamps and the occluders. It takes the drawing, so
    /// a plan gives it once.
    /// </summary>
    public SceneryPlan Drawing()
    {
        var focus = new Bounds(new Vector3(-Half.X, 0, -Half.Y), new Vector3(Half.X, 9, Half.Y));
        foreach (var house in _houses)
        {
            house.Draw(Mesh);
        }

        var joins = Joins().ToArray();
        return new SceneryPlan(Name, Mesh.Take(), Atmosphere, focus)
        {
            Lamps = [.. _lamps],
            Occluders = [.. _occluders, .. joins.Select(join => join.Box)],
            Seams = [.. joins.Select(join => join.Seam)],
            Paved = [.. _paved],
        };
    }

    private Scenery? Bake(RuntimeOptions options, Func<float, bool> proceed)
    {
        var scenery = Scenery.Bake(Drawing(), options, proceed);
        scenery?.Texture = Grain.Texture;
        scenery?.TextureScale = new Vector2(GrainPerMetre);
        return scenery;
    }

    private SceneObject Group(string name)
    {
        if (!_groups.TryGetValue(name, out var group))
        {
            _groups[name] = group = new SceneObject(name);
        }

        return group;
    }
}
