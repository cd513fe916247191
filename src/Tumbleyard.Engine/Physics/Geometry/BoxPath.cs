namespace Tumbleyard.Engine.Physics;

/// <summary>A box along the axes that travels in a straight line, or stays put: the rough test before each exact one.</summary>
internal readonly struct BoxPath
{
    private const float Leeway = 1e-3f; // m

    private readonly Bounds _box;
    private readonly Vector3 _slowness;
    private readonly float _length;

    public BoxPath(Bounds box, Vector3 direction = default, float length = 0f) =>
        (_box, _slowness, _length) = (box.Grown(Leeway), SlownessOf(direction), length);

    /// <summary>One over each part of a direction, kept finite so that zero times it is still a number.</summary>
    public static Vector3 SlownessOf(Vector3 direction) =>
        Vector3.One / Vector3.CopySign(Vector3.Max(Vector3.Abs(direction), new Vector3(1e-20f)), direction);

    public bool Meets(Bounds other) => _length == 0f ? _box.Overlaps(other) : DistanceTo(other) <= _length;

    /// <summary>How far the box travels before it meets another, or infinity.</summary>
    public float DistanceTo(Bounds other)
    {
        var (low, high) = ((other.Min - _box.Max) * _slowness, (other.Max - _box.Min) * _slowness);
        var (near, far) = (Vector3.MinNative(low, high), Vector3.MaxNative(low, high));
        var enter = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0f));
        return enter <= far.X && enter <= far.Y && enter <= far.Z ? enter : float.PositiveInfinity;
    }
}
