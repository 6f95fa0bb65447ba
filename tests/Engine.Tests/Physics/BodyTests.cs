/*
 * Tests moving bodies against solids, triggers, layers and the clock. Most cases place an object
 * with a collider and a body, run frames or seconds, and then compare positions or the contacts
 * that a Witness has gathered. Physics advances in fixed steps of its own, so tests that reason
 * step by step run at 50 frames a second, while others use rates that do not line up with the
 * steps. Expected numbers follow from the sizes: a ball at rest, for one, has its centre one
 * radius above the floor.
 */
using Skirmish.Engine.Physics;

namespace Skirmish.Engine.Tests.Physics;

public class BodyTests : PhysicsTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_small_fast_body_does_not_skip_a_thin_wall(bool isTrigger)
    {
        var wall = Solid(Convex.Box(new Vector3(10, 10, 0.05f)), Vector3.UnitZ * 9);
        var witness = new Witness();
        // At 100 m/s and 50 steps a second the ball covers 2 m a step, from z = 8 straight to 10,
        // while the wall is 5 cm thick at 9. Checking end positions alone would miss it.
        var body = new Body { IsFast = true, HasGravity = false, Velocity = Vector3.UnitZ * 100 };
        Place(default, new Collider(Convex.Ball(0.05f)) { IsTrigger = isTrigger }, body, witness);

        for (var step = 0; step < 20 && witness.Contacts.Count == 0; step++)
        {
            Frames(1, perSecond: 50);
        }

        Assert.Equal((ContactPhase.Began, wall), (witness.Contacts[0].Phase, witness.Contacts[0].Other));
        AssertNear(-Vector3.UnitZ, witness.Contacts[0].Normal);
        // A trigger does not stop the ball, so in that case it is held here to keep it where the
        // contact was told. In the solid case it stays free, and the wall must hold it.
        body.IsKinematic = isTrigger;
        Frames(5, perSecond: 50);
        // The wall's near face is at 8.975, so the ball must still be on the near side of it.
        Assert.InRange(body.Owner.Position.Z, 8.5f, 8.97f);
    }

    [Fact]
    public void A_limb_held_for_many_steps_falls_once_set_free_and_follows_its_object_again_once_held()
    {
        var figure = Place(Vector3.UnitY * 10);
        var limb = new Body { IsKinematic = true, JointDegrees = 30 };
        var arm = figure.AddChild(new SceneObject("Arm").With(new Collider(Convex.Ball(0.2f)), limb));
        Seconds(1, perSecond: 50);
        Assert.Equal(10, arm.Position.Y, 0.001f);

        limb.IsKinematic = false;
        Seconds(0.5f, perSecond: 50);
        // Half a second of ordinary gravity is a drop of about 1.2 m, from 10 to about 8.8.
        Assert.InRange(arm.Position.Y, 8, 9.5f);

        // Held first and moved afterwards, so that the new position is one given to a held limb,
        // which must keep it.
        limb.IsKinematic = true;
        arm.Position = Vector3.UnitY * 20;
        Seconds(0.5f, perSecond: 50);
        Assert.Equal(20, arm.Position.Y, 0.001f);
    }

    [Fact]
    public void Both_sides_of_a_trigger_hear_of_entering_staying_and_leaving()
    {
        var (gate, walker) = (new Witness(), new Witness());
        Place(Vector3.UnitZ * 2, new Collider(Convex.Box(Vector3.One)) { IsTrigger = true }, gate);
        Place(default, new Collider(Convex.Ball(0.2f)), new Body { HasGravity = false, Velocity = Vector3.UnitZ * 20 }, walker);

        Seconds(0.5f);

        // The ball moves 0.4 m a step and touches the gate while its centre is between z = 1.3 and
        // 2.7. That holds at 1.6, 2.0 and 2.4, one beginning and two stays, and ends at 2.8.
        ContactPhase[] phases = [ContactPhase.Began, ContactPhase.Stayed, ContactPhase.Stayed, ContactPhase.Ended];
        Assert.Equal(phases, gate.Contacts.Select(contact => contact.Phase));
        Assert.Equal(phases, walker.Contacts.Select(contact => contact.Phase));
        Assert.Same(walker.Owner, gate.Contacts[0].Other.Owner);
    }

    [Fact]
    public void Leaving_one_trigger_is_told_before_entering_the_next_in_the_same_step()
    {
        var first = Solid(Convex.Box(Vector3.One), new Vector3(0, 0, 1.5f), isTrigger: true);
        var second = Solid(Convex.Box(Vector3.One), new Vector3(0, 0, 2.5f), isTrigger: true);
        var walker = new Witness();
        // Steps of 0.2 m from 0.1 put the ball in the first box at 1.1 to 1.9, five steps, and in
        // the second at 2.1 to 2.9. At 2.1 it has left one and entered the other, which is the
        // step whose order is tested.
        Place(Vector3.UnitZ * 0.1f, new Collider(Convex.Ball(0.05f)), new Body { HasGravity = false, Velocity = Vector3.UnitZ * 10 }, walker);

        Seconds(0.4f, perSecond: 50);

        var told = walker.Contacts.Select(contact => (contact.Phase, Name: contact.Other == first ? "first" : "second"));
        (ContactPhase, string)[] expected =
        [
            (ContactPhase.Began, "first"), .. Enumerable.Repeat((ContactPhase.Stayed, "first"), 4),
            (ContactPhase.Ended, "first"), (ContactPhase.Began, "second"), .. Enumerable.Repeat((ContactPhase.Stayed, "second"), 4),
            (ContactPhase.Ended, "second"),
        ];
        Assert.Equal(expected, told);
        Assert.Equal(second, walker.Contacts[^1].Other);
    }

    [Fact]
    public void At_time_scale_zero_nothing_moves_steps_or_is_told_until_time_runs_again()
    {
        Ground();
        var (witness, stepper) = (new Witness(), new Stepper());
        var ball = Place(Vector3.UnitY * 2, new Collider(Convex.Ball(0.2f)), new Body(), witness, stepper);
        Seconds(0.2f);
        // Taken in mid-fall, so that both numbers would change if time went on.
        var (height, steps) = (ball.Position.Y, stepper.Steps);

        Run.Clock.Scale = 0;
        Seconds(2);

        Assert.Equal((height, steps), (ball.Position.Y, stepper.Steps));
        // The ball is still in the air, so a landing told during the pause would show up here.
        Assert.Empty(witness.Contacts);
        Run.Clock.Scale = 1;
        Seconds(1);
        Assert.Equal(0.2f, ball.Position.Y, 0.02f);
        Assert.Equal(ContactPhase.Began, witness.Contacts[0].Phase);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void A_body_is_drawn_moving_evenly_and_stands_still_with_time(int perSecond)
    {
        var ball = Place(default, new Collider(Convex.Ball(0.2f)), new Body { HasGravity = false, Velocity = Vector3.UnitX });
        Seconds(0.5f, perSecond);
        for (var frame = 0; frame < 10; frame++)
        {
            Frames(1, perSecond);
            // At 1 m/s the distance reads as seconds. The drawn position trails the clock by one
            // step, so with steps of 0.02 s it is at 0.58 when the time is 0.6, whether or not a
            // step fell on that frame.
            Assert.Equal(Run.Clock.Time - Run.Clock.Step, ball.Position.X, 0.001f);
        }

        var before = ball.Position;
        Run.Clock.Scale = 0;
        Seconds(1, perSecond);
        Assert.Equal(before, ball.Position);
    }

    [Fact]
    public void A_dropped_ball_bounces_comes_to_rest_and_can_be_put_elsewhere()
    {
        Ground();
        var body = new Body { Bounce = 0.5f, IsFast = true };
        var ball = Place(Vector3.UnitY * 3, new Collider(Convex.Ball(0.1f)), body);
        Seconds(1.1f);
        // The fall of 2.9 m takes about 0.77 s; at half the speed the ball rises about a quarter
        // as high, to some 0.8 m, and is near that peak at 1.1 s.
        Assert.InRange(ball.Position.Y, 0.4f, 1);

        Seconds(5);
        AssertNear(Vector3.UnitY * 0.1f, ball.Position, 0.03f);

        // The ball has come to rest by now, so moving it must also set it falling again, or it
        // would hang at 2 m.
        ball.Position = new Vector3(5, 2, 0);
        Seconds(6);
        AssertNear(new Vector3(5, 0.1f, 0), ball.Position, 0.03f);
    }

    /// <summary>
    /// What is carried about by hand while nothing falls stands where it was carried, for whatever falls on it later.
    /// </summary>
    [Fact]
    public void A_platform_carried_while_nothing_falls_catches_what_is_dropped_on_it_where_it_was_carried()
    {
        var platform = Place(default, new Collider(Convex.Box(new Vector3(2, 0.5f, 2))), new Body { IsKinematic = true });
        for (var step = 0; step < 100; step++)
        {
            // The last step puts the platform at x = 9.9, where the ball is later dropped. No
            // falling body exists during the loop.
            platform.Position = new Vector3(step * 0.1f, 0, 0);
            Frames(1, perSecond: 50);
        }

        var ball = new Body { IsKinematic = true };
        var dropped = Place(new Vector3(9.9f, 2, 0), new Collider(Convex.Ball(0.25f)), ball);
        Seconds(1);
        // Compared exactly, since a held ball must not drift at all while it waits.
        Assert.Equal(2, dropped.Position.Y);

        ball.IsKinematic = false;
        Seconds(2);
        // The platform's top is at 0.25 and the ball's radius is 0.25, which makes 0.5.
        AssertNear(new Vector3(9.9f, 0.5f, 0), dropped.Position, 0.03f);
    }

    [Theory]
    [InlineData("layers")]
    [InlineData("pair")]
    public void What_is_ignored_is_fallen_through(string how)
    {
        var ground = Ground();
        var collider = new Collider(Convex.Ball(0.2f));
        Place(Vector3.UnitY, collider, new Body()).Layer = 4;
        if (how == "layers")
        {
            Run.Physics.IgnoreBetween(4, 0);
        }
        else
        {
            ground.Ignore(collider);
        }

        Seconds(1);

        // A free fall of one second from 1 m ends near -3.9, well past the ground, while a ball
        // that was caught would stay above 0.
        Assert.True(collider.Centre.Y < -2);
    }

    [Fact]
    public void A_pushed_capsule_rides_a_kerb_and_a_ramp_slides_along_a_wall_and_holds_on_the_slope()
    {
        Ground();
        Solid(Convex.Box(new Vector3(1, 10, 40)), Vector3.UnitX * 1.5f);
        Solid(Convex.Box(new Vector3(10, 0.3f, 1)), Vector3.UnitZ * 3);
        Solid(Convex.Ramp(new Vector3(10, 5, 10)), new Vector3(0, 2.5f, 10));
        var body = new Body { KeepsRotation = true, Friction = 0 };
        var walker = Place(Vector3.UnitY, new Collider(Convex.Capsule(2, 0.4f)), body);

        for (var step = 0; step < 200; step++)
        {
            // Pushes in proportion to the speed still missing, on the flat only, so that gravity
            // and the climb are left to the physics. The sideways 1 m/s keeps the capsule against
            // the wall.
            body.Push((new Vector3(1, 0, 4) - body.Velocity).Flat * 10);
            // Turned by hand on each step, ending at 199 degrees; the body must neither undo that
            // turn nor add to it.
            walker.Angles = Vector3.UnitY * step;
            Frames(1, perSecond: 50);
        }

        // Friction was 0 so that wall and ramp would not drag on the push; now it has to hold the
        // capsule on the slope.
        body.Friction = 1;
        Seconds(1);
        var halted = walker.Position;
        Seconds(2);

        // The wall's face is at x = 1 and the capsule's radius is 0.4.
        Assert.Equal(0.6f, halted.X, 0.05f);
        Assert.InRange(halted.Y, 3, 6);
        AssertNear(halted, walker.Position, 0.05f);
        Assert.Equal(199, walker.Angles.Y, 0.01f);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(1.25f, true)]
    public void A_capsule_made_shorter_in_play_fits_under_a_beam_that_stops_it_standing(float height, bool passes)
    {
        Ground();
        Solid(Convex.Box(new Vector3(10, 1, 0.5f)), new Vector3(0, 2, 3));
        var (collider, body) = (new Collider(Convex.Capsule(2, 0.4f)), new Body { KeepsRotation = true, Friction = 0 });
        var walker = Place(Vector3.UnitY, collider, body);
        walker.Layer = 10;
        Seconds(0.2f);

        // Changed after the capsule has landed, so the physics must take up the new shape of a
        // body already in play. The beam's underside is at 1.5 m: 1.25 fits beneath it and 2 does
        // not.
        collider.Shape = Convex.Capsule(height, 0.4f);
        for (var step = 0; step < 150; step++)
        {
            body.Push((new Vector3(0, 0, 3) - body.Velocity).Flat * 10);
            Frames(1, perSecond: 50);
        }

        Assert.Equal(passes, walker.Position.Z > 4);
        // The walker's own layer is left out, or the probe would find the walker itself.
        var room = LayerSet.All.Without(walker.Layer);
        // The probe is a standing capsule with its foot 1 cm off the ground, so the ground does
        // not count. Past the beam there must be room for it; where the tall walker was stopped,
        // it must meet the beam.
        Assert.Equal(passes, !Run.Physics.Overlaps(Convex.Capsule(2, 0.4f), walker.Position with { Y = 1.01f }, room));
    }

    private sealed class Stepper : Behaviour
    {
        public int Steps { get; private set; }

        /// <summary>
        /// Counts the physics steps rather than frames, which is how the pause test sees that none
        /// ran.
        /// </summary>
        protected internal override void OnFixedStep() => Steps++;
    }
}
