namespace Zanthor.CameraSystem;

// How the rig moves after its view target. It follows in the frame, where a body is drawn between its steps: following the
// pose of the last step instead would make the followed ship judder against the camera.
public partial class CameraEntity
{
    /// <summary>The follow strengths are shares of the way per update: a frame at this rate, or a step for a body.</summary>
    public const float FramePeriod = 1f / 60f;     // s

    private const float SightRadius = 0.1f;         // m
    private const float Touching = 1e-5f;           // m

    [Transient] private readonly List<RayHit> _sightHits = [];

    /// <summary>Eases the rig toward its view target by the target's strengths, alike at any frame rate.</summary>
    public void FollowViewTarget(CameraViewTarget viewTarget) => FollowViewTarget(viewTarget, viewTarget.Transform.Position);

    /// <inheritdoc cref="FollowViewTarget(CameraViewTarget)"/>
    public void FollowViewTarget(CameraViewTarget viewTarget, Vector3 point)
    {
        var elapsed = Time.Delta;
        if (elapsed <= 0f) return;

        var period = cameraTarget?.Rigidbody is null ? FramePeriod : Time.FixedStep;
        var velocity = cameraTarget?.Rigidbody is { } body ? body.VelocityAt(point) : Vector3.Zero;
        var turned = Maths.ShareOver(viewTarget.rotationFollowStrength, period, elapsed);
        Transform.SetPose(
            Chase(Transform.Position, point, velocity, viewTarget.positionFollowStrength, period, elapsed),
            Quaternion.Blend(Transform.Rotation, viewTarget.Transform.Rotation, turned));
    }

    /// <summary>
    /// Where a follower ends up after a span of time when it closes a share of the gap every period, and the point it follows
    /// moves steadily at <paramref name="velocity"/> meanwhile. Worked out exactly rather than frame by frame, so that it trails
    /// a moving target by the same distance at any frame rate.
    /// </summary>
    public static Vector3 Chase(Vector3 follower, Vector3 point, Vector3 velocity, float share, float period, float elapsed)
    {
        if (share >= 1f) return point;
        if (share <= 0f || period <= 0f) return follower;

        var rate = -MathF.Log(1f - share) / period;     // per second
        var lagging = velocity / rate;
        var gap = point - velocity * elapsed - follower;
        return point - lagging - (gap - lagging) * MathF.Exp(-rate * elapsed);
    }

    /// <summary>Pins whatever the view target asks to have pinned, all but the upright.</summary>
    public void ApplyLocks(CameraViewTarget viewTarget)
    {
        var place = viewTarget.Transform;
        if (viewTarget.lockPosition) Transform.Position = place.Position;
        if (viewTarget.lockRotation) Transform.Rotation = place.Rotation;
        if (viewTarget.lockCameraForwardVector)
        {
            Transform.Rotation = Quaternion.Facing(place.ToWorldDirection(Vector3.Forward), Transform.ToWorldDirection(Vector3.Up));
        }
    }

    /// <summary>Pulls the camera in front of whatever stands between it and the point it looks at.</summary>
    private void KeepLineOfSight()
    {
        var from = cameraTarget!.LookTarget.Position;
        var gap = Transform.Position - from;
        var distance = gap.Length();
        if (distance <= Touching) return;

        var followed = cameraTarget.SceneObject;
        var direction = gap / distance;
        foreach (var hit in Probe.SphereAll(new Ray(from, direction), SightRadius, _sightHits, distance))
        {
            if (hit.Collider.IsTrigger || hit.Collider.SceneObject == followed || hit.Body?.SceneObject == followed) continue;

            // Where the sphere's centre was when it touched, so that the near plane stays outside the rock.
            Transform.Position = from + direction * hit.Distance;
            return;
        }
    }
}
