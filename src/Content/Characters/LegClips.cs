using Skirmish.Engine.Animation;

namespace Skirmish.Content.Characters;

/// <summary>The layer that moves the pelvis and the legs.</summary>
internal static class LegClips
{
    /// <summary>What "MoveZ" reads at full speed ahead.</summary>
    private const float FullSpeed = 1.4f;

    private const int StepsPerStride = 16;

    private static readonly Pose Standing = Legs(drop: 0.025f, left: new(-17, 15, 5), right: new(3, 11, 6));
    private static readonly Pose Kneeling = Legs(drop: 0.42f, left: new(-88, 88, 8), right: new(-4, 108, 6));
    private static readonly Pose Tucked = Legs(drop: 0, left: new(-60, 80, 4), right: new(-10, 70, 4));

    // At full speed ahead or back and a pace of 1, a soldier's stride keeps the foot that is set down still at 3.5 m/s,
    // the bots' run, and a zombie's at its walk of 65 % of that; a bot sets the pace of its steps by its speed.
    public static AnimationLayer Soldier { get; } = Layer(strideSeconds: 0.48f, swing: 42, limp: 0);

    public static AnimationLayer Zombie { get; } = Layer(strideSeconds: 0.59f, swing: 39, limp: 0.4f);

    private static AnimationLayer Layer(float strideSeconds, float swing, float limp) => new(
        new AnimationState("Stand", Clip.Still(Standing)) { While = "Stand", BlendSeconds = 0.22f },
        new AnimationState(
            "Move",
            "MoveZ",
            (-FullSpeed, Stride(strideSeconds, -0.9f * swing, limp)),
            (0, new Clip(strideSeconds, (0, Standing)) { Loops = true }),
            (FullSpeed, Stride(strideSeconds, swing, limp)))
        { While = "Move" },
        new AnimationState("Squat", Clip.Still(Kneeling)) { While = "Squat", BlendSeconds = 0.3f },
        new AnimationState("Jump", Clip.Still(Tucked)) { While = "Jump" },
        Falls.State(Fall(-1), Fall(1)));

    /// <summary>Two steps; backwards for a negative swing. A limp shortens the left leg's step by that share.</summary>
    private static Clip Stride(float seconds, float swing, float limp)
    {
        return Clip.Traced(seconds, StepsPerStride, share =>
        {
            var phase = share * MathF.Tau * MathF.Sign(swing);
            var drop = 0.045f + (0.03f * MathF.Cos((2 * phase) - 0.6f));
            return Legs(drop, Leg(phase, 1 - limp), Leg(phase + MathF.PI, 1))
                .Turn(Skeleton.Pelvis, 0, 3 * MathF.Sin(phase), limp * 14 * MathF.Cos(phase));
        }) with
        { Loops = true };

        // The knee folds as the leg comes forward, and is nearly straight while it bears the weight.
        Vector3 Leg(float phase, float vigour) => new(
            -14 - (MathF.Abs(swing) * vigour * MathF.Sin(phase)),
            22 + (MathF.Abs(swing) * vigour * 1.9f * MathF.Max(0, MathF.Cos(phase + 0.6f))),
            2);
    }

    /// <summary>The knees give, then the body goes over: forwards for 1, backwards for -1.</summary>
    private static Clip Fall(float way)
    {
        var lying = Legs(0, new(-8 + (way * 8), 14, 14), new(way < 0 ? -32 : -6, way < 0 ? 58 : 24, 9));
        return new Clip(
            Falls.Seconds,
            (0, Standing),
            (0.3f, Tipped(Legs(0, new(-48, 70, 8), new(-28, 62, 6)), 18, 0.2f, 0.08f)),
            (0.68f, Tipped(lying, 90, 0.81f, 0.5f)),
            (0.82f, Tipped(lying, 85, 0.76f, 0.55f)),
            (1, Tipped(lying, 88, 0.8f, 0.57f)));

        Pose Tipped(Pose legs, float degrees, float drop, float travel) =>
            legs.Shift(Skeleton.Pelvis, 0, -drop, way * travel).Turn(Skeleton.Pelvis, way * degrees);
    }

    /// <summary>Each leg is its thigh's pitch, its knee's bend and its spread, in degrees.</summary>
    private static Pose Legs(float drop, Vector3 left, Vector3 right) =>
        Bend(Bend(Pose.Rest.Shift(Skeleton.Pelvis, 0, -drop, 0), Skeleton.LeftLeg, left), Skeleton.RightLeg, right);

    private static Pose Bend(Pose pose, Limb leg, Vector3 angles) => pose
        .Turn(leg.Upper, angles.X, angles.Z * leg.Outward, angles.Z * leg.Outward)
        .Turn(leg.Lower, angles.Y);
}
