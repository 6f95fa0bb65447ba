/*
 * Supplies small movements for the camera, the weapon's pivot and the walking bob. Camera and
 * pivot states are single jolts that swing one way, rebound and return to the resting state of
 * their layer. The bob's states loop instead, and each names in While the condition that it
 * belongs to. The layers are built once and shared by the animators made from them.
 */
using Skirmish.Engine.Animation;

namespace Skirmish.Content.Weapons;

/// <summary>The animators that make the view feel carried by a body. Each moves the object that it is put on.</summary>
public static class ViewAnimators
{
    private const string CameraAtRest = "CamIdle";
    private const string PivotAtRest = "Neutral";

    private static readonly AnimationLayer CameraLayer = new(
        new AnimationState(CameraAtRest, Clip.Rest),
        Nod("CamSwitch", 0.6f, new(0.7f, 0.3f, -0.6f), new(-0.2f, 0, 0.2f)),
        Nod("CamJump", 0.5f, new(-1.2f, 0, 0), new(0.3f, 0, 0)),
        Nod("CamLand", 0.4f, new(2, 0, 0.5f), new(-0.4f, 0, 0)),
        Nod("CamReloadPistol", 1.4f, new(0.6f, 0, -0.6f), new(-0.4f, 0.2f, 0.3f)),
        Nod("CamReloadMP5", 1.8f, new(0.8f, -0.3f, -0.9f), new(-0.5f, 0.2f, 0.5f)),
        Nod("CamReloadAK47", 2, new(1, -0.4f, -1.2f), new(-0.6f, 0.3f, 0.7f)),
        Nod("CamReloadSingle", 0.6f, new(0.3f, 0, -0.3f), new(-0.2f, 0, 0.1f)),
        Nod("CamMeleeSwingLeft", 0.9f, new(-0.6f, 1.2f, -1), new(1, -2, 2)),
        Nod("CamMeleeSwingRight", 0.9f, new(-0.6f, -1.2f, 1), new(1, 2, -2)));

    /// <summary>
    /// Besides turning, these drop the weapon by a little, 0.012 for a jump and 0.02 for a landing.
    /// </summary>
    private static readonly AnimationLayer PivotLayer = new(
        new AnimationState(PivotAtRest, Clip.Rest),
        Jolt("WeaponJump", 0.6f, Turned(new(3, 0, 0)).Shift(Pose.Self, 0, -0.012f, 0), Turned(new(-1.5f, 0, 0)), PivotAtRest),
        Jolt("WeaponLand", 0.4f, Turned(new(4, 0, -1)).Shift(Pose.Self, 0, -0.02f, 0), Turned(new(-1, 0, 0)), PivotAtRest));

    private static readonly AnimationLayer BobLayer = new(
        new AnimationState("Idle", Clip.Rest) { While = "Idle", BlendSeconds = 0.25f },
        Stride("Walking", 0.8f),
        Stride("Sprinting", 0.58f));

    public static Animator Camera() => new(CameraLayer);

    public static Animator Pivot() => new(PivotLayer);

    /// <summary>Sways by one metre and one degree either way, for its readers to scale, and cues each footfall.</summary>
    public static Animator Bob() => new(BobLayer);

    private static Pose Turned(Vector3 angles) => Pose.Rest.Turn(Pose.Self, Quaternion.FromAngles(angles));

    private static AnimationState Nod(string name, float seconds, Vector3 first, Vector3 rebound) =>
        Jolt(name, seconds, Turned(first), Turned(rebound), CameraAtRest);

    /// <summary>
    /// The first swing peaks at a quarter of the time and the rebound at 0.62. In a camera reload
    /// of 2 seconds that is after 0.5 and 1.24. Both ends are at rest, so the return to the resting
    /// state does not jump.
    /// </summary>
    private static AnimationState Jolt(string name, float seconds, Pose first, Pose rebound, string rest) =>
        new(name, new Clip(seconds, (0, Pose.Rest), (0.25f, first), (0.62f, rebound), (1, Pose.Rest))) { Then = rest };

    /// <summary>Two steps, in a figure of eight.</summary>
    private static AnimationState Stride(string name, float seconds)
    {
        var clip = Clip.Traced(seconds, 24, share =>
        {
            // The height runs through two waves while the side runs through one. At share 0.25 the
            // side is 1 and the height -1; at 0.75 the side is -1 and the height -1 again. Share 1
            // equals share 0, so the loop closes.
            var (side, height) = (MathF.Sin(share * MathF.Tau), MathF.Cos(2 * share * MathF.Tau));
            return Turned(new(-height, side, -side)).Shift(Pose.Self, side, height, 0);
        });
        // Placed at the two lowest points of the bob. Walking at 0.8 seconds gives a step every
        // 0.4, sprinting at 0.58 one every 0.29.
        Cue[] footfalls = [new(0.25f, "FootstepSfx"), new(0.75f, "FootstepSfx")];
        return new AnimationState(name, clip with { Loops = true, Cues = footfalls }) { While = name, BlendSeconds = 0.25f };
    }
}
