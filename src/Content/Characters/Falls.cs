/*
 * Supplies the flinch that a hit adds and the upper body's death. State also wraps the legs' death
 * in LegClips, so both halves answer to the same "Dead" flag and "DeathSide" blend. They share one
 * duration as well, and so go down as one body.
 */
using Skirmish.Engine.Animation;

namespace Skirmish.Content.Characters;

/// <summary>Being hit and dying, which soldiers and zombies do alike.</summary>
internal static class Falls
{
    /// <summary>
    /// LegClips times the legs' fall by this too; a change keeps both halves in step.
    /// </summary>
    public const float Seconds = 0.85f;

    /// <summary>
    /// Adds its turns to the pose of the other layers instead of replacing it. The recoil peaks at
    /// 0.2 of 0.32 s, 0.064 s in, and is back at rest by the end, so returning to "Steady" makes no
    /// jump.
    /// </summary>
    public static AnimationLayer Flinch { get; } = new(
        new AnimationState("Steady", Clip.Rest),
        new AnimationState("Hit", new Clip(0.32f, (0, Pose.Rest), (0.2f, Recoiling), (1, Pose.Rest)))
        {
            Then = "Steady",
            BlendSeconds = 0.05f,
        })
    { Adds = true };

    /// <summary>
    /// The backward fall comes first because State puts its first clip at 0 of "DeathSide" and its
    /// second at 1.
    /// </summary>
    public static AnimationState UpperBody { get; } = State(
        Posture.Clip(
            Seconds,
            (0, new(new(-14, 10, 0), new(0.35f, 0.3f, 0.3f), new(-0.35f, 0.35f, 0.3f), Head: new(-25, 0, 0))),
            (0.45f, new(new(14, -8, 0), new(0.45f, 0.6f, 0.4f), new(-0.45f, 0.5f, 0.4f), new(-50, 40, 0), new(20, 0, 0))),
            (0.8f, new(new(6, 0, 4), new(0.7f, 0.6f, -0.04f), new(-0.55f, 0.05f, -0.04f), new(-60, 90, 0), new(0, 45, 0)))),
        Posture.Clip(
            Seconds,
            (0, new(new(20, 0, 0), new(0.2f, 0.1f, 0.25f), new(-0.1f, 0.15f, 0.25f), Head: new(30, 0, 0))),
            (0.45f, new(new(5, 10, 0), new(0.35f, 0.4f, 0.45f), new(-0.35f, 0.3f, 0.45f), new(-30, 20, 0))),
            (0.8f, new(new(0, 0, -5), new(0.5f, 0.8f, 0.08f), new(-0.42f, -0.05f, 0.05f), new(-70, 90, 0), new(-10, -60, 0)))));

    /// <summary>
    /// Negative pitch tips back. The head hangs on the spine, so its 16 degrees come on top of the
    /// spine's 9.
    /// </summary>
    private static Pose Recoiling => Pose.Rest.Turn(Skeleton.Spine, -9, 0, 5).Turn(Skeleton.Head, -16, 0, -6);

    /// <summary>Listed last in its layer, so that it overrules whatever flags are still set.</summary>
    public static AnimationState State(Clip backwards, Clip forwards) =>
        new("Death", "DeathSide", (0, backwards), (1, forwards)) { While = "Dead" };
}
