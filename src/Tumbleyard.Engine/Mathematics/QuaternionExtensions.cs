namespace Tumbleyard.Engine.Mathematics;

/// <summary>Rotations in degrees. In <c>a * b</c>, <c>b</c> turns first.</summary>
public static class QuaternionExtensions
{
    extension(Quaternion rotation)
    {
        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        public bool IsSane => rotation.LengthSquared() is > 1e-8f and < Maths.SaneLimit;

        /// <summary>The angles that <c>Quaternion.Euler</c> takes, each in [0, 360).</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var (right, up, forward) = (rotation * Vector3.Right, rotation * Vector3.Up, rotation * Vector3.Forward);
                var level = forward.Flat.Length();

                // Looking straight up or down, yaw and roll are one turn; it is given to yaw.
                var (yaw, roll) = level > 1e-4f
                    ? (MathF.Atan2(forward.X, forward.Z), MathF.Atan2(right.Y, up.Y))
                    : (MathF.Atan2(-right.Z, right.X), 0f);
                return new Vector3(Wrap(MathF.Atan2(-forward.Y, level)), Wrap(yaw), Wrap(roll));
            }
        }

        /// <summary>The rotation as a turn of 0..180 degrees about a unit axis.</summary>
        public (Vector3 Axis, float Degrees) AxisAngle
        {
            get
            {
                var axis = new Vector3(rotation.X, rotation.Y, rotation.Z) * Maths.Sign(rotation.W);
                var degrees = 2f * MathF.Atan2(axis.Length(), MathF.Abs(rotation.W)) * Maths.RadiansToDegrees;
                return (axis.Normalized == Vector3.Zero ? Vector3.Up : axis.Normalized, degrees);
            }
        }

        /// <summary>Turns about z, then x, then y. Positive x pitches down; positive y turns right.</summary>
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DegreesToRadians, x * Maths.DegreesToRadians, z * Maths.DegreesToRadians);

        public static Quaternion Euler(Vector3 degrees) => Quaternion.Euler(degrees.X, degrees.Y, degrees.Z);

        public static Quaternion About(Vector3 axis, float degrees) => axis.Normalized == Vector3.Zero
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegreesToRadians);

        public static Quaternion Facing(Vector3 forward) => Quaternion.Facing(forward, Vector3.Up);

        /// <summary>Points z along <paramref name="forward"/>; no direction gives no rotation.</summary>
        public static Quaternion Facing(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up, z).Normalized;
            if (x == Vector3.Zero) return Quaternion.Between(Vector3.Forward, z);

            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f));
        }

        /// <summary>The shortest turn that takes one direction to another.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to)
        {
            (from, to) = (from.Normalized, to.Normalized);
            var axis = Vector3.Cross(from, to).Normalized;
            if (axis == Vector3.Zero) axis = Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.Right : Vector3.Up);
            return Quaternion.About(axis, Vector3.Angle(from, to));
        }

        public static float Angle(Quaternion a, Quaternion b) => (a.Inverted * b).AxisAngle.Degrees;

        /// <summary>Blends along the shortest arc with <paramref name="t"/> clamped to 0..1.</summary>
        public static Quaternion Blend(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Maths.Clamp01(t));

        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
        {
            var angle = Quaternion.Angle(from, to);
            return angle <= MathF.Max(maxDegrees, 0f) ? to : Quaternion.Blend(from, to, maxDegrees / angle);
        }
    }

    // Rounding error must not turn a level 0 into 359.9999.
    private static float Wrap(float radians) =>
        MathF.Abs(radians) < 1e-6f ? 0f : Maths.Repeat(radians * Maths.RadiansToDegrees, 360f);
}
