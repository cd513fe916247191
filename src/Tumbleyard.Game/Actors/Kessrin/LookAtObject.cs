namespace Kessrin.Vornelle.Scripts.Charachter;

/// <summary>Trails a target and turns to look at it.</summary>
public sealed class LookAtObject : Component
{
    public Transform? target;

    /// <summary>From the target to the point looked at.</summary>
    public Vector3 offset;

    /// <summary>From the follower's place to the target.</summary>
    public Vector3 moveOffset;

    public float rotationSpeed = 5f;
    public float moveSpeed = 2f;    // m/s

    protected override void OnFrame()
    {
        if (!target.Exists) return;

        var facing = Quaternion.Facing(target.Position + offset - Transform.Position);
        Transform.SetPose(
            Vector3.MoveTowards(Transform.Position, target.Position - moveOffset, moveSpeed * Time.Delta),
            Quaternion.Blend(Transform.Rotation, facing, rotationSpeed * Time.Delta));
    }
}
