namespace Tumbleyard.Engine.Physics;

/// <summary>A position and a rotation, without scale. In <c>a * b</c>, <c>b</c> is given in the frame of <c>a</c>.</summary>
internal readonly record struct RigidPose(Vector3 Position, Quaternion Rotation)
{
    public static RigidPose Origin => new(Vector3.Zero, Quaternion.Identity);

    public RigidPose Inverse => new(Rotation.Inverted * -Position, Rotation.Inverted);

    public static RigidPose operator *(in RigidPose outer, in RigidPose inner) =>
        new(outer.ToWorld(inner.Position), outer.Rotation * inner.Rotation);

    public static RigidPose Of(Transform transform) => new(transform.Position, transform.Rotation);

    public static RigidPose Blend(in RigidPose from, in RigidPose to, float t) =>
        new(Vector3.Lerp(from.Position, to.Position, t), Quaternion.Lerp(from.Rotation, to.Rotation, t));

    public Vector3 ToWorld(Vector3 local) => Position + Rotation * local;

    public Vector3 ToLocal(Vector3 world) => Rotation.Inverted * (world - Position);

    /// <summary>Whether the positions differ by no more than rounding, which grows with the distance from the origin.</summary>
    public bool IsAt(in RigidPose other) =>
        Vector3.DistanceSquared(Position, other.Position) <= 1e-9f + 1e-12f * Position.LengthSquared();

    public bool IsTurnedAs(in RigidPose other) =>
        MathF.Min((Rotation - other.Rotation).LengthSquared(), (Rotation + other.Rotation).LengthSquared()) <= 1e-10f;

    /// <summary>The box in the world that holds a box given in this frame.</summary>
    public Bounds Enclose(Bounds local)
    {
        var matrix = Matrix4x4.CreateFromQuaternion(Rotation);
        matrix.Translation = Position;
        return local.Transformed(matrix);
    }
}
