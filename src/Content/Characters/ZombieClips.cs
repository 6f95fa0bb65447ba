/*
 * Builds a zombie's upper body layer from three poses: an idle sway, an attack chosen by the
 * AtkIndex number, and the falls in Falls.UpperBody. Attack begins and ends each swipe in Groping,
 * the pose the idle starts from, so the two join up. The poses must stay above Layer, which reads
 * them as the class initialises.
 */
using Skirmish.Engine.Animation;

namespace Skirmish.Content.Characters;

/// <summary>The layer that moves a zombie's chest, head and arms.</summary>
internal static class ZombieClips
{
    private const float AttackSeconds = 1;
    private const float SwaySeconds = 1.7f;

    private static readonly Posture Groping = new(new(20, 8, 5), new(0.26f, 0.34f, 0.64f), new(-0.28f, 0.16f, 0.56f), Head: new(4, 0, 14));
    private static readonly Posture SwipeRaised = new(new(-4, 38, 8), new(0.5f, 0.76f, -0.1f), new(-0.2f, 0.26f, 0.5f), Head: new(-12, 0, 0));
    private static readonly Posture SwipeDone = new(new(30, -34, -6), new(-0.12f, 0.16f, 0.7f), new(-0.42f, 0.06f, 0.1f));

    /// <summary>
    /// Attack 0 swipes from one side, 1 is its mirror image, and 2 raises both hands and brings
    /// them down together. All three share Attack's timing, so the blow lands at 0.7 s whichever is
    /// chosen.
    /// </summary>
    public static AnimationLayer Layer { get; } = new(
        new AnimationState("IdleTree", Posture.Clip(SwaySeconds, (0, Groping), (0.5f, Groping.Mirrored()), (1, Groping)) with { Loops = true })
        {
            While = "Idle",
        },
        new AnimationState(
            "ShootTree",
            "AtkIndex",
            (0, Attack(SwipeRaised, SwipeDone)),
            (1, Attack(SwipeRaised.Mirrored(), SwipeDone.Mirrored())),
            (2, Attack(
                new(new(-14, 0, 0), new(0.36f, 0.88f, 0), new(-0.36f, 0.88f, 0), Head: new(-28, 0, 0)),
                new(new(40, 0, 0), new(0.12f, 0.1f, 0.74f), new(-0.12f, 0.1f, 0.74f)))))
        { While = "Shoot" },
        Falls.UpperBody);

    // The claws land seven tenths of the way through, after a wind-up long enough to back away from.
    private static Clip Attack(Posture raised, Posture struck) =>
        Posture.Clip(AttackSeconds, (0, Groping), (0.45f, raised), (0.7f, struck), (1, Groping)) with { Loops = true };
}
