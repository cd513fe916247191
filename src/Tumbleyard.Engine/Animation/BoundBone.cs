namespace Tumbleyard.Engine.Animation;

/// <summary>A transform that an animator moves, with the rest pose that clips are relative to.</summary>
internal sealed class BoundBone(Transform transform)
{
    private readonly Vector3 _position = transform.LocalPosition;
    private readonly Quaternion _rotation = transform.LocalRotation;

    public Transform Transform => transform;

    /// <summary>What no clip moves is left for other code to set.</summary>
    public void Apply(in BonePose pose, Channels channels, float moveScale)
    {
        transform.SetLocalPose(
            (channels & Channels.Position) != 0 ? _position + pose.Offset * moveScale : transform.LocalPosition,
            (channels & Channels.Rotation) != 0 ? _rotation * pose.Rotation : transform.LocalRotation);
    }
}
