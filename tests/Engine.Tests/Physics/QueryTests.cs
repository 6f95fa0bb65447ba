/*
 * Checks what rays, sweeps and overlaps find, and how many colliders the physics reads to find it.
 * The tests place colliders through the helpers of the base class, change them on stage and query
 * Run.Physics straight away or after some frames. Colliders with a Body and those without one are
 * counted apart, in Touched.Loose and Touched.Scenery, so the counting tests compare a difference
 * taken around the work and not a total.
 */
using Skirmish.Engine.Physics;

namespace Skirmish.Engine.Tests.Physics;

public class QueryTests : PhysicsTest
{
    private static readonly Convex Cube = Convex.Box(Vector3.One);

    /// <summary>
    /// Three unit cubes stand in line along Z, and the distance is that of the nearest face the
    /// query may see: 2 - 0.5 = 1.5 for the trigger, 3.5 for the scenery and 5.5 for the kinematic
    /// body. Layers 1 and 4 without triggers leave nothing to hit, so null is expected.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 1, 2, 3 }, 3.5f)]
    [InlineData(true, new[] { 1, 2, 3 }, 1.5f)]
    [InlineData(true, new[] { 3 }, 5.5f)]
    [InlineData(false, new[] { 1, 4 }, null)]
    public void Queries_see_only_the_layers_and_triggers_they_ask_for(bool triggers, int[] layers, float? distance)
    {
        Solid(Cube, Vector3.UnitZ * 2, layer: 1, isTrigger: true);
        Solid(Cube, Vector3.UnitZ * 4, layer: 2);
        Place(Vector3.UnitZ * 6, new Collider(Cube), new Body { IsKinematic = true }).Layer = 3;
        var set = LayerSet.Of(layers);

        // The direction has length 3 on purpose: the expected distances stay in world units, so
        // they must not shrink with a longer direction.
        var ray = Run.Physics.Ray(default, Vector3.UnitZ * 3, 20, set, out var hit, triggers);
        var sweep = Run.Physics.Sweep(Convex.Ball(0.25f), default, Vector3.UnitZ, 20, set, out var swept, triggers);

        Assert.Equal(distance, ray ? hit.Distance : null);
        // The ball's front touches 0.25 before its centre would, so 3.5 becomes 3.25. A null
        // distance stays null through the subtraction and so matches a miss.
        Assert.Equal(distance - 0.25f, sweep ? MathF.Round(swept.Distance, 2) : null);
        // A ball of radius 6 round the origin reaches all three cubes, which leaves layers and
        // triggers alone to decide the result.
        Assert.Equal(ray, Run.Physics.Overlapping(Convex.Ball(6), default, set, triggers).Count > 0);
    }

    /// <summary>
    /// The shapes stand at z 10 with scale 2, so their sizes double: the box and ball reach 0.5 * 2
    /// = 1 towards the caster and are hit at 9, the capsule 0.25 * 2 = 0.5 and is hit at 9.5. The
    /// ramp's slope passes through its centre, hence 10 and a normal tilted halfway between up and
    /// back.
    /// </summary>
    [Theory]
    [InlineData("box", 9, 0, 0, -1)]
    [InlineData("ball", 9, 0, 0, -1)]
    [InlineData("capsule", 9.5f, 0, 0, -1)]
    [InlineData("ramp", 10, 0, 0.7071f, -0.7071f)]
    public void A_hit_lies_on_the_surface_and_faces_the_caster(string kind, float distance, float x, float y, float z)
    {
        var shape = kind switch
        {
            "box" => Cube,
            "ball" => Convex.Ball(0.5f),
            "capsule" => Convex.Capsule(2, 0.25f),
            _ => Convex.Ramp(Vector3.One),
        };
        Run.Scenes.Spawn(
            new SceneObject(kind) { LocalPosition = Vector3.UnitZ * 10, LocalScale = new(2) }.With(new Collider(shape)));

        Assert.True(Run.Physics.Ray(default, Vector3.UnitZ, 20, LayerSet.All, out var hit));
        Assert.True(Run.Physics.Sweep(Convex.Ball(0.1f), default, Vector3.UnitZ, 20, LayerSet.All, out var swept));

        AssertNear(Vector3.UnitZ * distance, hit.Point);
        AssertNear(new Vector3(x, y, z), hit.Normal, 0.05f);
        // On the ramp the ball touches off the ray's line, about 0.07 lower and 0.07 nearer, which
        // is its radius of 0.1 away from the ray's point. The rest is rounding.
        AssertNear(hit.Point, swept.Point, 0.11f);
        AssertNear(hit.Normal, swept.Normal, 0.05f);
        // A ray that ends 0.1 short of the surface must miss, so the length is a true limit.
        Assert.False(Run.Physics.Ray(default, Vector3.UnitZ, distance - 0.1f, LayerSet.All, out _));
    }

    /// <summary>
    /// The casts start inside a collider without a body and inside one with a body, since both
    /// kinds have to be passed over for the cube beyond to be reported.
    /// </summary>
    [Fact]
    public void What_a_cast_starts_in_is_not_hit()
    {
        Solid(Cube, default);
        Place(default, new Collider(Convex.Capsule(2, 0.5f)), new Body());
        var beyond = Solid(Cube, Vector3.UnitZ * 5);

        Run.Physics.Ray(default, Vector3.UnitZ, 10, LayerSet.All, out var hit);
        Run.Physics.Sweep(Convex.Ball(0.1f), default, Vector3.UnitZ, 10, LayerSet.All, out var swept);

        Assert.Equal([beyond, beyond], [hit.Collider, swept.Collider]);
    }

    /// <summary>
    /// The cube hangs 2 to the side of its bone, at x 2, z 5, clear of the ray. Turning the bone by
    /// 90 degrees swings it to z 3, where its face is met at 2.5. No frame runs in between, so the
    /// query itself has to take up the new pose, and later the destruction.
    /// </summary>
    [Fact]
    public void A_hit_shape_is_where_its_bone_is_without_waiting_for_a_step_and_gone_with_it()
    {
        var figure = Place(Vector3.UnitZ * 5);
        var bone = figure.AddChild(new SceneObject("Bone").With(
            new Collider(Cube with { Centre = Vector3.UnitX * 2 }), new Body { IsKinematic = true, JointDegrees = 30 }));
        Assert.False(Run.Physics.IsBlocked(default, Vector3.UnitZ * 10, LayerSet.All));

        bone.LocalAngles = new Vector3(0, 90, 0);
        Assert.True(Run.Physics.Ray(default, Vector3.UnitZ, 10, LayerSet.All, out var hit));
        Assert.Equal(2.5f, hit.Distance, 0.01f);

        figure.Destroy();
        Assert.False(Run.Physics.IsBlocked(default, Vector3.UnitZ * 10, LayerSet.All));
    }

    /// <summary>
    /// In all four cases the door goes from (5,0,0) to (0,0,5). The carriers and the new shape use
    /// the offset (-5,0,5), which added to the door's own place gives the same spot.
    /// </summary>
    [Theory]
    [InlineData("moved")]
    [InlineData("carried by its parent")]
    [InlineData("carried by what its parent was put under")]
    [InlineData("given a new shape")]
    public void Scenery_can_be_moved_and_switched_off(string change)
    {
        var door = Solid(Cube, Vector3.UnitX * 5);
        var frame = Run.Scenes.Spawn(new SceneObject("Frame"));
        var wall = Run.Scenes.Spawn(new SceneObject("Wall"));
        door.Owner.SetParent(frame);
        Frames(2);
        Assert.True(Run.Physics.IsBlocked(default, Vector3.UnitX * 10, LayerSet.All));

        // Each puts the door where the way along Z was clear.
        switch (change)
        {
            case "moved":
                door.Owner.Position = Vector3.UnitZ * 5;
                break;
            case "carried by its parent":
                frame.Position = new Vector3(-5, 0, 5);
                break;
            case "carried by what its parent was put under":
                frame.SetParent(wall);
                // Frames run between the new parent and its move, so the move alone, coming from
                // two levels up, has to reach the door.
                Frames(2);
                wall.Position = new Vector3(-5, 0, 5);
                break;
            default:
                door.Shape = Convex.Box(Vector3.One, new Vector3(-5, 0, 5));
                break;
        }

        Frames(2);
        Assert.True(Run.Physics.IsBlocked(default, Vector3.UnitZ * 10, LayerSet.All));
        Assert.False(Run.Physics.IsBlocked(default, Vector3.UnitX * 10, LayerSet.All));

        door.Enabled = false;
        // No frame runs after the switch: a disabled collider must be missing from the very next
        // query.
        Assert.False(Run.Physics.Overlaps(Cube, Vector3.UnitZ * 5, LayerSet.All));
    }

    [Fact]
    public void A_step_reads_no_scenery_until_some_has_moved()
    {
        var pieces = Enumerable.Range(0, 20).Select(index => Solid(Cube, new Vector3(index * 2, 0, 5))).ToList();
        Place(Vector3.UnitY * 5, new Collider(Convex.Ball(0.5f)), new Body());
        Frames(3);
        // The first frames take in the newly placed pieces, so the count is taken only after them.
        var before = Run.Physics.Touched.Scenery;

        Frames(30);
        Assert.Equal(before, Run.Physics.Touched.Scenery);

        pieces[7].Owner.Position += Vector3.UnitY * 3;
        Frames(30);
        // One moved piece costs one reading of all 20, and the remaining frames add nothing. Piece
        // 7 stands at x 14 and now at y 3, where the last check looks for it.
        Assert.Equal(before + pieces.Count, Run.Physics.Touched.Scenery);
        Assert.True(Run.Physics.IsBlocked(new Vector3(14, 3, 0), new Vector3(14, 3, 10), LayerSet.All));
    }

    [Theory]
    [InlineData("on stage", 2)]
    [InlineData("as a trigger", 2)]
    [InlineData("off stage", 2)]
    [InlineData("and back", 1)]
    public void A_moving_collider_put_on_another_layer_is_found_on_that_one(string when, int layer)
    {
        var mover = new Collider(Cube);
        var owner = new SceneObject("Mover") { LocalPosition = Vector3.UnitZ * 5, Layer = 1 }.With(mover, new Body());
        if (when != "off stage")
        {
            Run.Scenes.Spawn(owner);
        }

        owner.Layer = 2;
        if (when == "as a trigger")
        {
            mover.IsTrigger = true;
        }

        // Only the case that goes back changes the layer here, from 2 to 1. For the others it is
        // already 2.
        owner.Layer = layer;
        if (!owner.IsOnStage)
        {
            Run.Scenes.Spawn(owner);
        }

        Assert.True(Run.Physics.Ray(default, Vector3.UnitZ, 10, LayerSet.Of(layer), out var hit, triggers: true));
        Assert.Equal(mover, hit.Collider);
        // 3 - layer turns 1 into 2 and 2 into 1, so this asks for the layer the collider must not
        // be found on.
        Assert.False(Run.Physics.Ray(default, Vector3.UnitZ, 10, LayerSet.Of(3 - layer), out _, triggers: true));
        Assert.Equal(when != "as a trigger", Run.Physics.Ray(default, Vector3.UnitZ, 10, LayerSet.Of(layer), out _));
    }

    [Fact]
    public void Queries_and_steps_read_only_the_moving_colliders_that_they_look_for()
    {
        var limbs = Place(Vector3.UnitZ * 5);
        for (var index = 0; index < 10; index++)
        {
            limbs.AddChild(new SceneObject("Limb") { Layer = 2 }.With(
                new Collider(Convex.Ball(0.1f)), new Body { IsKinematic = true, JointDegrees = 30 }));
        }

        var walker = Place(Vector3.UnitX * 5, new Collider(Cube), new Body());
        walker.Layer = 1;
        var before = Run.Physics.Touched.Loose;

        Run.Physics.Ray(default, Vector3.UnitZ, 10, LayerSet.Of(1), out _);
        Run.Physics.Overlaps(Convex.Ball(1), Vector3.UnitZ * 5, LayerSet.Of(0, 1));

        // Two queries add two readings, one of the walker for each, though it is out of their way.
        // The ten limbs stand right in the path but on layer 2, so they must not be counted.
        Assert.Equal(before + 2, Run.Physics.Touched.Loose);
        Assert.True(Run.Physics.Ray(default, Vector3.UnitZ, 10, LayerSet.Of(2), out _));

        // A step looks closer only at triggers and fast bodies: here the one trigger, once a step.
        Solid(Cube, Vector3.UnitY * 5, isTrigger: true);
        before = Run.Physics.Touched.Loose;
        Frames(30);
        // Reading the ten limbs along with the walker would go past 30 within three steps.
        Assert.InRange(Run.Physics.Touched.Loose - before, 1, 30);
    }
}
