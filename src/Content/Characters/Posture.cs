using Skirmish.Engine.Animation;

namespace Skirmish.Content.Characters;

/// <summary>
/// One moment of the upper body. Hands are placed in metres from the waist as if it did not turn, and the arms are
/// bent to reach them.
/// </summary>
/// <param name="Chest">Its pitch, yaw and roll in degrees. The head turns against it and goes on looking ahead.</param>
/// <param name="Weapon">The pitch, yaw and roll of what the right hand holds.</param>
internal readonly record struct Posture(
    Vector3 Chest, Vector3 Right, Vector3 Left, Vector3 Weapon = default, Vector3 Head = default)
{
    private const int StepsPerClip = 20;

    /// <summary>A clip that eases from posture to posture with the hands kept on their paths.</summary>
    public static Clip Clip(float seconds, params (float Share, Posture Posture)[] keys) =>
        Engine.Animation.Clip.Traced(seconds, StepsPerClip, share =>
        {
            var (from, to, mix) = Stops.Around([.. keys.Select(key => key.Share)], share);
            return Mix(keys[from].Posture, keys[to].Posture, Maths.Smooth(mix)).ToPose();
        });

    /// <summary>Both hands moved together.</summary>
    public Posture Shifted(float x, float y, float z) =>
        this with { Right = Right + new Vector3(x, y, z), Left = Left + new Vector3(x, y, z) };

    public Posture Mirrored()
    {
        var (across, turn) = (new Vector3(-1, 1, 1), new Vector3(1, -1, -1));
        return new Posture(Chest * turn, Left * across, Right * across, Weapon * turn, Head * turn);
    }

    public Pose ToPose()
    {
        var chest = Quaternion.FromAngles(Chest);
        var toChest = Quaternion.Conjugate(chest);
        var pose = Pose.Rest.Turn(Skeleton.Spine, chest).Turn(Skeleton.Head, toChest * Quaternion.FromAngles(Head));
        pose = Reach(Reach(pose, Skeleton.LeftArm, toChest * Left), Skeleton.RightArm, toChest * Right);
        var wrist = chest * pose[Skeleton.RightArm.Upper].Turn * pose[Skeleton.RightArm.Lower].Turn;
        return pose.Turn(Skeleton.Hand, Quaternion.Conjugate(wrist) * Quaternion.FromAngles(Weapon));
    }

    private static Posture Mix(Posture from, Posture to, float share) => new(
        Vector3.Lerp(from.Chest, to.Chest, share),
        Vector3.Lerp(from.Right, to.Right, share),
        Vector3.Lerp(from.Left, to.Left, share),
        Vector3.Lerp(from.Weapon, to.Weapon, share),
        Vector3.Lerp(from.Head, to.Head, share));

    /// <summary>Bends an arm so that its fist is at a point, or as near as it gets, with the elbow down and out.</summary>
    private static Pose Reach(Pose pose, Limb arm, Vector3 point)
    {
        const float Upper = Skeleton.UpperArmLength, Lower = Skeleton.ForearmLength;
        var toPoint = point - Skeleton.Shoulder(arm);
        var span = Math.Clamp(toPoint.Length(), 0.1f, 0.995f * (Upper + Lower));
        var elbowSide = new Vector3(0.55f * arm.Outward, -1, -0.45f);

        // Lays the hanging arm along the line to the point, its elbow (which bends backwards) towards that side.
        var along = Quaternion.Facing(toPoint, -elbowSide) * Quaternion.FromAngles(-90, 0, 0);
        return pose
            .Turn(arm.Upper, along * Quaternion.FromAngles(Corner(Upper, span, Lower), 0, 0))
            .Turn(arm.Lower, Corner(Upper, Lower, span) - 180);
    }

    /// <summary>The angle in degrees between two sides of a triangle.</summary>
    private static float Corner(float first, float second, float opposite) => float.RadiansToDegrees(
        MathF.Acos(((first * first) + (second * second) - (opposite * opposite)) / (2 * first * second)));
}
