namespace Tumbleyard.Engine.Animation;

/// <summary>Turns a bone's forward axis towards a target, on top of whatever animates it.</summary>
public sealed class AimRig : Component
{
    public Transform? Bone;
    public Transform? Target;

    /// <summary>0 leaves the bone alone; 1 aims it fully.</summary>
    public float Weight = 1f;

    public float MaxDegrees = 70f;

    private Quaternion _unaimed;
    private Quaternion _aimed;

    protected override void OnLateFrame()
    {
        if (!Bone.Exists) return;

        // Where nothing has posed the bone since the last frame, the old aim must not be built upon.
        if (Bone.LocalRotation == _aimed) Bone.LocalRotation = _unaimed;
        if (Weight <= 0f || !Target.Exists) return;

        _unaimed = Bone.LocalRotation;
        var facing = Quaternion.Facing(Target.Position - Bone.Position, Bone.Up);
        Bone.Rotation = Quaternion.Blend(Bone.Rotation, Quaternion.RotateTowards(Bone.Rotation, facing, MaxDegrees), Weight);
        _aimed = Bone.LocalRotation;
    }
}
