namespace Skirmish.Engine;

/// <summary>Easing of plain numbers and of angles in degrees.</summary>
public static class Maths
{
    /// <summary>The frame rate at which an ease covers its rate times the frame's length of the way in each frame.</summary>
    private const float EaseFramesPerSecond = 60;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Unlike <see cref="float.Lerp"/>, this stops at both ends.</summary>
    public static float Mix(float from, float to, float share) => float.Lerp(from, to, Clamp01(share));

    /// <inheritdoc cref="Mix(float, float, float)"/>
    public static Vector3 Mix(Vector3 from, Vector3 to, float share) => Vector3.Lerp(from, to, Clamp01(share));

    /// <inheritdoc cref="Mix(float, float, float)"/>
    public static Quaternion Mix(Quaternion from, Quaternion to, float share) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Clamp01(share)));

    /// <summary>How far <paramref name="value"/> lies between the two ends, from 0 to 1.</summary>
    public static float ShareOf(float value, float from, float to) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>A share from 0 to 1, reshaped to set off and arrive gently.</summary>
    public static float Smooth(float share) => share * share * (3 - (2 * share));

    public static float Approach(float value, float goal, float maxChange) =>
        value + Math.Clamp(goal - value, -maxChange, maxChange);

    public static Vector3 Approach(Vector3 value, Vector3 goal, float maxDistance)
    {
        var distance = Vector3.Distance(value, goal);
        return distance <= maxDistance || distance == 0 ? goal : value + ((goal - value) * (maxDistance / distance));
    }

    /// <summary>
    /// The share of the way to its goal that an ease covers in <paramref name="delta"/> seconds, for an ease that at sixty
    /// frames a second covers <paramref name="rate"/> times the frame's length of the way in each frame. Compounded
    /// frame by frame it comes to the same share in a second at any frame rate: a slow display does not snap to the
    /// goal, nor does a fast one creep.
    /// </summary>
    public static float EaseShare(float rate, float delta)
    {
        var perSixtieth = Clamp01(rate / EaseFramesPerSecond);
        return delta <= 0 ? 0 : perSixtieth >= 1 ? 1 : 1 - MathF.Pow(1 - perSixtieth, delta * EaseFramesPerSecond);
    }

    /// <summary>A critically damped spring that gets most of the way in <paramref name="seconds"/>.</summary>
    public static float Damp(float value, float goal, ref float velocity, float seconds, float delta)
    {
        var rate = 2 / MathF.Max(seconds, 1e-4f);
        var decay = MathF.Exp(-rate * delta);
        var offset = value - goal;
        var push = (velocity + (rate * offset)) * delta;
        velocity = (velocity - (rate * push)) * decay;
        return goal + ((offset + push) * decay);
    }

    /// <inheritdoc cref="Damp(float, float, ref float, float, float)"/>
    public static Vector3 Damp(Vector3 value, Vector3 goal, ref Vector3 velocity, float seconds, float delta) => new(
        Damp(value.X, goal.X, ref velocity.X, seconds, delta),
        Damp(value.Y, goal.Y, ref velocity.Y, seconds, delta),
        Damp(value.Z, goal.Z, ref velocity.Z, seconds, delta));

    /// <summary>The same angle in [0, 360).</summary>
    public static float WrapDegrees(float degrees)
    {
        var wrapped = degrees - (MathF.Floor(degrees / 360) * 360);
        return wrapped is >= 0 and < 360 ? wrapped : 0;
    }

    /// <summary>The shortest turn between two angles, in [-180, 180).</summary>
    public static float TurnBetween(float fromDegrees, float toDegrees) =>
        WrapDegrees(toDegrees - fromDegrees + 180) - 180;
}
