namespace Tumbleyard.Hud;

/// <summary>A body that is flung each time it is shown, and put back each time it is hidden.</summary>
public sealed class CameraMan : Component
{
    public Vector3 impulseForce;   // N s
    public Body rb = null!;

    private Vector3 defaultPos;

    public void ApplyImpulse() => rb.AddImpulse(impulseForce);

    protected override void OnCreate() => defaultPos = Transform.LocalPosition;

    protected override void OnEnable() => ApplyImpulse();

    protected override void OnDisable()
    {
        rb.Velocity = Vector3.Zero;
        Transform.LocalPosition = defaultPos;
    }
}
