/*
 * Checks how an animator turns layers of states and clips into the pose of a figure with one arm,
 * and into messages. A test hands its layers to Animate, which spawns the figure, then lets game
 * time pass and reads the arm's position or a layer's state and progress. The arm rests at x = 1
 * and the clips shift it from there, so an expected x is 1 plus the shift. The test framework
 * makes a new instance for each case, so figure and inbox start fresh.
 */
using Skirmish.Engine.Animation;

namespace Skirmish.Engine.Tests.Animation;

public sealed class AnimatorTests : EngineTest
{
    private readonly SceneObject _figure = new("Figure");
    private readonly Inbox _inbox = new();

    private SceneObject Arm => _figure.Child("Arm");

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_loop_counts_on_past_one_and_sends_each_cue_once_a_round(int perSecond)
    {
        var wave = Slide(0.4f, to: 1) with { Loops = true, Cues = [new(0, "Begin"), new(0.5f, "Step", "left")] };
        var animator = Animate(new AnimationLayer(Idle, new("Wave", wave) { While = "Waving" }));

        animator.Set("Waving", true);
        Seconds(1.5f, perSecond);

        Assert.Equal("Wave", animator.Layers[0].State);
        // In 1.5 s a clip of 0.4 s goes 3.75 rounds. Progress keeps the whole rounds, while the
        // pose uses only the 0.75 left over. The fourth round is past its middle, so both cues
        // have come four times at each frame rate.
        Assert.Equal(3.75f, animator.Layers[0].Progress, 0.01f);
        Assert.Equal(1.75f, Arm.LocalPosition.X, 0.01f);
        Assert.Equal(Enumerable.Repeat<string[]>(["Begin ", "Step left"], 4).SelectMany(pair => pair), _inbox.Messages);
    }

    [Fact]
    public void A_state_played_by_name_keeps_its_speed_and_hands_over_without_a_jump()
    {
        var animator = Animate(new AnimationLayer(Idle, new("Jab", Slide(1, to: 1)) { Then = "Idle" }));

        Assert.False(animator.Play("Unknown"));
        Assert.True(animator.Play("Jab", speed: 2));
        // At double speed the clip of 1 s lasts half a second, so the state is still Jab after 29
        // frames and Idle after 32. The change is blended: the arm is then still near the clip's
        // end at x = 2, and exactly at rest 0.2 s later.
        Frames(29);
        Assert.Equal("Jab", animator.Layers[0].State);
        Frames(3);
        Assert.Equal("Idle", animator.Layers[0].State);
        Assert.InRange(Arm.LocalPosition.X, 1.8f, 2);
        Seconds(0.2f);
        Assert.Equal(1, Arm.LocalPosition.X);
    }

    /// <summary>
    /// A number beyond the keys 0 and 1 takes the nearer one, and NaN counts as 0. Halfway, the
    /// shift is (1 + 3) / 2 = 2, which gives x = 3, and the length is 2 s, so half a second is a
    /// progress of 0.25.
    /// </summary>
    [Theory]
    [InlineData(-5, 2, 0.5f)]
    [InlineData(0.5f, 3, 0.25f)]
    [InlineData(9, 4, 1 / 6f)]
    [InlineData(float.NaN, 2, 0.5f)]
    public void A_number_mixes_the_poses_and_lengths_of_its_neighbours(float number, float x, float progress)
    {
        var animator = Animate(new AnimationLayer(new AnimationState("Mix", "N", (0, Held(1, 1)), (1, Held(3, 3)))));

        // One that no layer reads is kept all the same.
        animator.Set("Unread", number);
        animator.Set("N", number);
        Seconds(0.5f);

        Assert.Equal(x, Arm.LocalPosition.X, 0.001f);
        Assert.Equal(progress, animator.Layers[0].Progress, 0.001f);
        // The limit belongs to the mixing alone: 9 is kept as 9, and only a number that is not
        // finite is stored as 0.
        Assert.Equal(float.IsFinite(number) ? number : 0, animator.Number("Unread"));
    }

    [Fact]
    public void A_later_layer_replaces_or_adds_to_its_own_parts_only()
    {
        var body = Clip.Still(Pose.Rest.Shift("Arm", 9, 0, 0).Shift(Pose.Self, 0, 5, 0));
        Animate(
            new AnimationLayer(new AnimationState("Body", body)),
            new AnimationLayer(new AnimationState("Arm", Held(1, 2))),
            new AnimationLayer(new AnimationState("Flinch", Held(1, 0.5f))) { Adds = true });

        // The second layer's 2 replaces the body's 9 and the third adds 0.5, so x = 1 + 2 + 0.5.
        // The second layer does not name the figure itself, so the body's lift of 5 stays.
        Assert.Equal(new Vector3(3.5f, 5, 0), Arm.Position);
    }

    [Fact]
    public void Disabling_holds_the_place_and_deactivating_rewinds_while_the_rest_pose_survives_both()
    {
        var animator = Animate(new AnimationLayer(Idle, new("Open", Slide(1, to: 1))));
        animator.Play("Open");
        Seconds(0.5f);

        animator.Enabled = false;
        Seconds(1);
        // The parts are looked up while the arm stands at 1.5. Were that taken for its rest, the
        // rewinding below would not bring it back to 1.
        animator.FindParts();
        animator.Enabled = true;
        Assert.Equal(1.5f, Arm.LocalPosition.X, 0.01f);

        _figure.Active = false;
        _figure.Active = true;
        Assert.Equal(("Idle", 1), (animator.Layers[0].State, Arm.LocalPosition.X));
    }

    /// <summary>
    /// The last target is almost straight behind, 180 degrees away, so a miss of 95 means that the
    /// joint stopped after 85. Without weight the arm stays as the clip holds it, 45 degrees off.
    /// </summary>
    [Theory]
    [InlineData(8, 3, 10, 1, 0)]
    [InlineData(10, 0, 10, 0, 45)]
    [InlineData(0.01f, 0, -100, 1, 95)]
    public void The_aim_follows_its_target_within_weight_and_limits(float x, float y, float z, float weight, float miss)
    {
        // The shift of -1 cancels the rest of 1 and puts the joint at the origin.
        Animate(new AnimationLayer(new AnimationState("Hold", Held(1, -1))));
        var tip = Arm.AddChild("Tip", new Vector3(0, 0, 0.6f));
        var target = Run.Scenes.Spawn(new SceneObject("Target") { LocalPosition = new Vector3(x, y, z) });
        _figure.Add(new AimConstraint { Joint = Arm, Pointer = tip, Target = target, Weight = weight });

        Frames(5);

        Assert.Equal(miss, tip.Forward.DegreesTo(target.Position - Arm.Position), 0.5f);
        // Aiming must not roll the arm: its right side stays level.
        Assert.Equal(0, Arm.Right.Y, 0.001f);
    }

    private static AnimationState Idle => new("Idle", Clip.Rest);

    private static Clip Slide(float seconds, float to) =>
        Clip.Traced(seconds, 2, share => Pose.Rest.Shift("Arm", share * to, 0, 0));

    /// <summary>
    /// The single key holds one pose throughout; the length still decides how fast progress runs.
    /// </summary>
    private static Clip Held(float seconds, float x) => new(seconds, (0, Pose.Rest.Shift("Arm", x, 0, 0)));

    /// <summary>
    /// Call it once in a test, and before reading Arm, since the arm is added here.
    /// </summary>
    private Animator Animate(params AnimationLayer[] layers)
    {
        _figure.AddChild("Arm", Vector3.UnitX);
        return Run.Scenes.Spawn(_figure.With(_inbox, new Animator(layers))).Get<Animator>();
    }

    private sealed class Inbox : Component, IMessageReceiver
    {
        public List<string> Messages { get; } = [];

        public void Receive(string message, string argument) => Messages.Add($"{message} {argument}");
    }
}
