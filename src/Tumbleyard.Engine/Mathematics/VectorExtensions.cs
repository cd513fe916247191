namespace Tumbleyard.Engine.Mathematics;

/// <summary>Directions and geometry for a space with x right, y up and z forward.</summary>
public static class VectorExtensions
{
    private const float Tiny = 1e-12f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>The direction, or zero for a vector too short to have one.</summary>
        public Vector3 Normalized => vector.LengthSquared() > Tiny ? Vector3.Normalize(vector) : Vector3.Zero;

        /// <summary>The vector without its height.</summary>
        public Vector3 Flat => vector with { Y = 0f };

        public bool IsSane => Vector3.LessThanOrEqualAll(Vector3.Abs(vector), new Vector3(Maths.SaneLimit));

        public Vector3 ClampLength(float max) => vector.LengthSquared() > max * max ? vector.Normalized * max : vector;

        public Vector3 ProjectOn(Vector3 axis) => axis.Normalized * Vector3.Dot(vector, axis.Normalized);

        public Vector3 ProjectOnPlane(Vector3 normal) => vector - vector.ProjectOn(normal);

        /// <summary>Blends with <paramref name="t"/> clamped to 0..1; <c>Vector3.Lerp</c> does not clamp.</summary>
        public static Vector3 Blend(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Maths.Clamp01(t));

        /// <summary>A point between two of a row, on the smooth curve through them all (Catmull-Rom).</summary>
        public static Vector3 Spline(Vector3 before, Vector3 from, Vector3 to, Vector3 after, float t) =>
            from + 0.5f * t * (to - before
                + t * (2f * before - 5f * from + 4f * to - after + t * (3f * (from - to) + after - before)));

        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
            Vector3.DistanceSquared(from, to) <= maxStep * maxStep ? to : from + (to - from).Normalized * maxStep;

        /// <summary>Degrees between two directions, in 0..180.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to) + 0f) * Maths.RadiansToDegrees;

        /// <summary>The angle, negative when the turn about <paramref name="axis"/> is.</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Maths.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));
    }

    extension(Vector2 vector)
    {
        public Vector2 Normalized => vector.LengthSquared() > Tiny ? Vector2.Normalize(vector) : Vector2.Zero;

        public Vector2 ClampLength(float max) => vector.LengthSquared() > max * max ? vector.Normalized * max : vector;
    }
}
