namespace Tumbleyard.Tanks;

/// <summary>Keeps something flat turned the way a given camera is, on top of the turn that it started with.</summary>
public sealed class BillboardFX : Component
{
    public Transform camTransform = null!;

    private Quaternion originalRotation;

    protected override void OnFirstFrame() => originalRotation = Transform.Rotation;

    protected override void OnFrame() => Transform.Rotation = camTransform.Rotation * originalRotation;
}
