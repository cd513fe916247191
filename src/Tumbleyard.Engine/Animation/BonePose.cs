namespace Tumbleyard.Engine.Animation;

/// <summary>
/// How far a bone is from its rest pose. All members are multiplied by <see cref="Weight"/>, so that poses blend by
/// adding, and a bone that no clip moves has weight 0 and lets the layers below show.
/// </summary>
internal readonly record struct BonePose(Vector3 Offset, Vector4 Turn, float Weight)
{
    public static readonly BonePose Rest = new(Vector3.Zero, Vector4.UnitW, 1f);

    public Quaternion Rotation => Vector4.Normalize(Turn).AsQuaternion();

    public static BonePose Mix(in BonePose a, float shareOfA, in BonePose b, float shareOfB) => new(
        a.Offset * shareOfA + b.Offset * shareOfB,
        a.Turn * shareOfA + b.Turn * (Vector4.Dot(a.Turn, b.Turn) < 0f ? -shareOfB : shareOfB),
        a.Weight * shareOfA + b.Weight * shareOfB);

    public BonePose CoveredBy(in BonePose top, float weight) => Mix(this, 1f - top.Weight * weight, top, weight);

    public BonePose Plus(in BonePose extra, float weight)
    {
        var added = Rest.CoveredBy(extra, weight);
        return new BonePose(Offset + added.Offset, (Rotation * added.Rotation).AsVector4(), 1f);
    }
}
