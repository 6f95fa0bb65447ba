/*
 * Builds tweens that read and write one property of a scene object through a getter and a setter,
 * and ties each to that object with On. Moves, scalings and turns to a goal take the end value
 * itself, while TurnBy and the punches take an amount relative to the pose. Turns to a goal blend
 * quaternions in ShortestTurn; TurnBy adds plain angles instead, which is what lets it go round
 * more than once.
 */
namespace Skirmish.Engine.Tweening;

/// <summary>Tweens of a scene object's position, rotation and scale. Angles are in degrees.</summary>
public static class PoseTweens
{
    /// <summary>
    /// Each setter assigns the whole property, so of two tweens running on the same one, the last
    /// to write in a frame wins.
    /// </summary>
    extension(SceneObject target)
    {
        public Tween MoveTo(Vector3 position, float seconds) =>
            Tween.To(() => target.Position, value => target.Position = value, position, seconds).On(target);

        public Tween LocalMoveTo(Vector3 position, float seconds) =>
            Tween.To(() => target.LocalPosition, value => target.LocalPosition = value, position, seconds).On(target);

        public Tween ScaleTo(Vector3 scale, float seconds) =>
            Tween.To(() => target.LocalScale, value => target.LocalScale = value, scale, seconds).On(target);

        // The scale is a goal for all three axes, not a factor: ScaleTo(2) leaves an object
        // already at 2 as it is.
        public Tween ScaleTo(float scale, float seconds) => target.ScaleTo(new Vector3(scale), seconds);

        /// <summary>Turns the shortest way.</summary>
        public Tween TurnTo(Vector3 angles, float seconds) =>
            ShortestTurn(() => target.Rotation, value => target.Rotation = value, angles, seconds).On(target);

        /// <inheritdoc cref="TurnTo"/>
        public Tween LocalTurnTo(Vector3 angles, float seconds) =>
            ShortestTurn(() => target.LocalRotation, value => target.LocalRotation = value, angles, seconds).On(target);

        /// <summary>Adds to the local angles, whole turns included.</summary>
        public Tween TurnBy(Vector3 angles, float seconds) => new ValueTween<Vector3>(
            () => target.LocalAngles,
            value => target.LocalAngles = value,
            seconds,
            (start, share) => start + (angles * share)).On(target);

        /// <inheritdoc cref="Tween.Punch"/>
        public Tween PunchPosition(Vector3 strength, float seconds, int vibrato, float elasticity) => Tween.Punch(
            () => target.LocalPosition, value => target.LocalPosition = value, strength, seconds, vibrato, elasticity)
            .On(target);

        /// <inheritdoc cref="Tween.Punch"/>
        public Tween PunchScale(Vector3 strength, float seconds, int vibrato, float elasticity) => Tween.Punch(
            () => target.LocalScale, value => target.LocalScale = value, strength, seconds, vibrato, elasticity)
            .On(target);

        /// <inheritdoc cref="Tween.Punch"/>
        public Tween PunchTurn(Vector3 strength, float seconds, int vibrato, float elasticity) => Tween.Punch(
            () => target.LocalAngles, value => target.LocalAngles = value, strength, seconds, vibrato, elasticity)
            .On(target);
    }

    /// <summary>
    /// Blends rotations rather than angles: from 10 to 350 degrees about one axis it turns 20
    /// degrees back, not 340 forward. Whole turns are lost by this, as 360 degrees is the same
    /// rotation as 0.
    /// </summary>
    private static ValueTween<Quaternion> ShortestTurn(
        Func<Quaternion> get, Action<Quaternion> set, Vector3 angles, float seconds)
    {
        // Worked out once, when the tween is made, and shared by every later blend.
        var goal = Quaternion.FromAngles(angles);
        // Normalizing keeps rounding in the blend from handing the setter a quaternion that is not
        // of unit length.
        return new(get, set, seconds, (start, share) => Quaternion.Normalize(Quaternion.Slerp(start, goal, share)));
    }
}
