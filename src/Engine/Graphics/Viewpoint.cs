namespace Skirmish.Engine.Graphics;

/// <summary>A view at one moment: in perspective, or straight ahead when it has a <see cref="HalfHeight"/>.</summary>
/// <param name="FieldOfView">From bottom to top, in degrees.</param>
/// <param name="Aspect">Width over height.</param>
/// <param name="HalfHeight">For an orthographic view, half its height in metres; null for perspective.</param>
public readonly record struct Viewpoint(
    Vector3 Position,
    Quaternion Rotation,
    float FieldOfView,
    float Aspect,
    float Near = 0.1f,
    float Far = 800,
    float? HalfHeight = null)
{
    /// <summary>
    /// Half the width and height of the view: one metre ahead in perspective, and everywhere for an orthographic view.
    /// </summary>
    public Vector2 Spread => new Vector2(Aspect, 1) * (HalfHeight ?? MathF.Tan(float.DegreesToRadians(FieldOfView / 2)));

    public bool IsOrthographic => HalfHeight is not null;

    /// <summary>
    /// How far from the eye the corners of the near plane lie: anything solid closer than this is cut open on the
    /// screen, so an eye wants at least this much room around it.
    /// </summary>
    public float NearReach => IsOrthographic ? float.Hypot(Near, Spread.Length()) : Near * MathF.Sqrt(1 + Spread.LengthSquared());

    /// <summary>From the world to clip space, where depth runs from -1 at the near plane to 1 at the far one.</summary>
    public Matrix4x4 ToClip =>
        Matrix4x4.CreateTranslation(-Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation))
        * (IsOrthographic
            ? new Matrix4x4(
                1 / Spread.X, 0, 0, 0,
                0, 1 / Spread.Y, 0, 0,
                0, 0, 2 / (Far - Near), 0,
                0, 0, -(Far + Near) / (Far - Near), 1)
            : new Matrix4x4(
                1 / Spread.X, 0, 0, 0,
                0, 1 / Spread.Y, 0, 0,
                0, 0, (Far + Near) / (Far - Near), 1,
                0, 0, -2 * Far * Near / (Far - Near), 0));

    /// <summary>X and Y from 0 to 1 across the view, from the bottom left; Z in metres ahead, negative behind.</summary>
    public Vector3 ToViewport(Vector3 point)
    {
        var local = Quaternion.Conjugate(Rotation) * (point - Position);
        var depth = IsOrthographic ? 1 : local.Z;
        var centred = depth == 0 ? Vector2.Zero : local.AsVector2() / (Spread * depth);
        return new Vector3((centred + Vector2.One) / 2, local.Z);
    }

    /// <summary>Where a ray through a point of the view starts: the eye, or the point itself on an orthographic view.</summary>
    public Vector3 OriginThrough(Vector2 viewportPoint) => IsOrthographic
        ? Position + (Rotation * new Vector3(((viewportPoint * 2) - Vector2.One) * Spread, 0))
        : Position;

    public Vector3 DirectionThrough(Vector2 viewportPoint) => IsOrthographic
        ? Rotation * Vector3.UnitZ
        : Rotation * new Vector3(((viewportPoint * 2) - Vector2.One) * Spread, 1).Unit;
}
