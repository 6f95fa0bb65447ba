namespace Skirmish.Engine;

/// <summary>Vectors and rotations in the engine's space: X right, Y up, Z forward, angles in degrees.</summary>
public static class Space
{
    private const float Tiny = 1e-10f;

    extension(Vector3 vector)
    {
        /// <summary>The direction alone; zero for a vector too short to have one.</summary>
        public Vector3 Unit => vector.LengthSquared() > Tiny ? Vector3.Normalize(vector) : Vector3.Zero;

        /// <summary>The vector without its height.</summary>
        public Vector3 Flat => vector with { Y = 0 };

        public float DegreesTo(Vector3 other) =>
            float.RadiansToDegrees(MathF.Atan2(Vector3.Cross(vector, other).Length(), Vector3.Dot(vector, other)));
    }

    extension(Quaternion rotation)
    {
        /// <summary>Pitch, yaw and roll, each in [0, 360). Positive pitch looks down.</summary>
        public Vector3 Angles
        {
            get
            {
                var forward = rotation * Vector3.UnitZ;
                var right = rotation * Vector3.UnitX;
                var level = forward.Flat.Length();
                // Straight up or down, yaw and roll turn about the same axis: yaw takes it all.
                var (yaw, roll) = level > 1e-4f
                    ? (MathF.Atan2(forward.X, forward.Z), MathF.Atan2(right.Y, (rotation * Vector3.UnitY).Y))
                    : (MathF.Atan2(-right.Z, right.X), 0);
                return new Vector3(Wrapped(MathF.Atan2(-forward.Y, level)), Wrapped(yaw), Wrapped(roll));
            }
        }

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        /// <summary>Rolls about Z, then pitches about X, then yaws about Y.</summary>
        public static Quaternion FromAngles(float pitch, float yaw, float roll) => Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(yaw), float.DegreesToRadians(pitch), float.DegreesToRadians(roll));

        public static Quaternion FromAngles(Vector3 angles) => Quaternion.FromAngles(angles.X, angles.Y, angles.Z);

        public static Quaternion About(Vector3 axis, float degrees) =>
            Quaternion.CreateFromAxisAngle(axis.Unit, float.DegreesToRadians(degrees));

        /// <summary>The upright rotation whose forward is <paramref name="direction"/>.</summary>
        public static Quaternion Facing(Vector3 direction) => Quaternion.CreateFromYawPitchRoll(
            MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, direction.Flat.Length()), 0);

        public static Quaternion Facing(Vector3 direction, Vector3 up)
        {
            var forward = direction.Unit;
            var right = Vector3.Cross(up, forward).Unit;
            if (right == Vector3.Zero)
            {
                return Quaternion.Facing(direction);
            }

            return Quaternion.CreateFromRotationMatrix(Matrix4x4.Create(
                new Vector4(right, 0), new Vector4(Vector3.Cross(forward, right), 0), new Vector4(forward, 0), Vector4.UnitW));
        }

        /// <summary>The shortest rotation that turns one direction into another.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to)
        {
            var axis = Vector3.Cross(from.Unit, to.Unit);
            if (axis.LengthSquared() <= Tiny)
            {
                axis = Quaternion.Facing(from) * Vector3.UnitY;
            }

            return Quaternion.About(axis, from.DegreesTo(to));
        }

        public float DegreesTo(Quaternion other) =>
            float.RadiansToDegrees(2 * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(rotation, other)), 1)));
    }

    // Rounding must not turn "level" into 359.99998 degrees.
    private static float Wrapped(float radians) =>
        MathF.Abs(radians) < 1e-6f ? 0 : Maths.WrapDegrees(float.RadiansToDegrees(radians));
}
