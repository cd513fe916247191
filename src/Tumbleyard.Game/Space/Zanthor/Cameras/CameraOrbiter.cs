namespace Zanthor.CameraSystem;

/// <summary>Takes the camera off its target and circles it about a point, as for a showcase.</summary>
public class CameraOrbiter : Component
{
    public Vector3 orbitTargetPosition;
    public Vector3 orbitRotationAxis = Vector3.Up;
    public Vector3 orbitOffset = new(0f, 3f, 10f);     // m
    public float orbitSpeed = 20f;                      // degrees a second
    public bool orbiting;

    protected CameraEntity? m_CameraEntity;

    public void Orbit(Vector3 point)
    {
        orbitTargetPosition = point;
        if (m_CameraEntity is not null) m_CameraEntity.CameraControlEnabled = false;

        var frame = Quaternion.Facing(Vector3.Forward, orbitRotationAxis);
        Transform.Position = point + frame * orbitOffset;
        orbiting = true;
    }

    protected override void OnCreate() => m_CameraEntity = Get<CameraEntity>();

    protected override void OnFirstFrame()
    {
        if (orbiting) Orbit(orbitTargetPosition);
    }

    /// <summary>Turned in the frame rather than the step, so that the circling is smooth at any frame rate.</summary>
    protected override void OnFrame()
    {
        if (!orbiting) return;

        var turn = Quaternion.About(orbitRotationAxis, orbitSpeed * Time.Delta);
        Transform.Position = orbitTargetPosition + turn * (Transform.Position - orbitTargetPosition);
        Transform.LookAt(orbitTargetPosition, orbitRotationAxis);
    }
}
