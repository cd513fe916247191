namespace Tumbleyard.Tanks;

/// <summary>Turns a turret, at a steady rate, towards where a camera looks, and raises its gun with the view.</summary>
public sealed class TurretController : Component
{
    public bool turretActive;
    public SceneObject? cam;

    /// <summary>The point for an orbiting camera to circle.</summary>
    public Transform? cameraTarget;

    public Transform baseTurret = null!;
    public int lookPosMaxDistance = 20;     // m
    public float turnRate = 30f;            // degrees a second
    public bool limitRotation = true;
    public float leftLimit = 60f;           // degrees
    public float rightLimit = 60f;          // degrees

    /// <summary>What the gun pitches on. Without it the gun stays level.</summary>
    public Transform? gunCradle;

    /// <summary>Degrees that a camera above the vehicle looks down by when the gun is level.</summary>
    public float levelViewPitch = 10f;

    public float highestAim = 30f;          // degrees
    public float lowestAim = 14f;           // degrees

    public Vector3 lookPos { get; private set; }

    protected override void OnFrame()
    {
        if (!turretActive || !cam.Exists) return;

        var view = cam.Transform;
        lookPos = view.Position + view.Forward * lookPosMaxDistance;

        var ahead = Transform.ToLocalPoint(lookPos);
        var bearing = MathF.Atan2(ahead.X, ahead.Z) * Maths.RadiansToDegrees;
        Swing(baseTurret, Quaternion.Euler(0f, limitRotation ? Math.Clamp(bearing, -leftLimit, rightLimit) : bearing, 0f));

        var viewPitch = Vector3.Angle(Transform.Up, view.Forward) - 90f;
        Swing(gunCradle, Quaternion.Euler(Math.Clamp(viewPitch - levelViewPitch, -highestAim, lowestAim), 0f, 0f));
    }

    private void Swing(Transform? part, Quaternion wanted) =>
        part?.LocalRotation = Quaternion.RotateTowards(part.LocalRotation, wanted, turnRate * Time.Delta);
}
