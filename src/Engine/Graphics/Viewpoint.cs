namespace Skirmish.Engine.Graphics;

/// <summary>A perspective view at one moment.</summary>
/// <param name="FieldOfView">From bottom to top, in degrees.</param>
/// <param name="Aspect">Width over height.</param>
public readonly record struct Viewpoint(
    Vector3 Position, Quaternion Rotation, float FieldOfView, float Aspect, float Near = 0.1f, float Far = 800)
{
    /// <summary>Half the width and height of the view, one metre ahead.</summary>
    public Vector2 Spread => new Vector2(Aspect, 1) * MathF.Tan(float.DegreesToRadians(FieldOfView / 2));

    /// <summary>From the world to clip space, where depth runs from -1 at the near plane to 1 at the far one.</summary>
    public Matrix4x4 ToClip =>
        Matrix4x4.CreateTranslation(-Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation))
        * new Matrix4x4(
            1 / Spread.X, 0, 0, 0,
            0, 1 / Spread.Y, 0, 0,
            0, 0, (Far + Near) / (Far - Near), 1,
            0, 0, -2 * Far * Near / (Far - Near), 0);

    /// <summary>X and Y from 0 to 1 across the view, from the bottom left; Z in metres ahead, negative behind.</summary>
    public Vector3 ToViewport(Vector3 point)
    {
        var local = Quaternion.Conjugate(Rotation) * (point - Position);
        var centred = local.Z == 0 ? Vector2.Zero : local.AsVector2() / (Spread * local.Z);
        return new Vector3((centred + Vector2.One) / 2, local.Z);
    }

    public Vector3 DirectionThrough(Vector2 viewportPoint) =>
        Rotation * new Vector3(((viewportPoint * 2) - Vector2.One) * Spread, 1).Unit;
}
