namespace Zanthor.Tarnhollow;

/// <summary>
/// Two pivots, one turning about its up axis and one, carried by it, about its right axis: the mount of a turret or of a
/// free-looking camera. Angles are in degrees from rest; positive turns right and pitches down.
/// </summary>
public class GimbalController : Component
{
    public Transform? horizontalPivot;
    public Transform? verticalPivot;
    public Vector2 horizontalAngleLimits = new(-180f, 180f);
    public Vector2 verticalAngleLimits = new(-85f, 85f);
    public float maxTrackingSpeed = 120f;   // degrees a second
    public float resetSpeed = 360f;         // degrees a second

    protected float horizontalAngle;
    protected float verticalAngle;
    private bool _resetting;

    public float HorizontalAngle => horizontalAngle;
    public float VerticalAngle => verticalAngle;

    /// <summary>Turns by so many degrees, within the limits, and stops any easing back to rest.</summary>
    public virtual void Rotate(float horizontal, float vertical)
    {
        _resetting = false;
        SetAngles(horizontalAngle + horizontal, verticalAngle + vertical);
    }

    /// <summary>Back to rest, at once or at <see cref="resetSpeed"/>.</summary>
    public virtual void ResetGimbal(bool immediate)
    {
        _resetting = !immediate;
        if (immediate) SetAngles(0f, 0f);
    }

    /// <summary>Turns toward a point, at most at <see cref="maxTrackingSpeed"/> unless it snaps there.</summary>
    /// <param name="angleToTarget">Degrees between the aim and the point, after turning.</param>
    public virtual void TrackPosition(Vector3 target, out float angleToTarget, bool snapToTarget)
    {
        _resetting = false;
        var aim = verticalPivot ?? Transform;
        var frame = horizontalPivot?.Parent ?? Transform;
        var way = frame.ToLocalDirection(target - aim.Position);
        var wantedHorizontal = MathF.Atan2(way.X, way.Z) * Maths.RadiansToDegrees;
        var wantedVertical = -MathF.Atan2(way.Y, new Vector2(way.X, way.Z).Length()) * Maths.RadiansToDegrees;

        var step = snapToTarget ? float.PositiveInfinity : maxTrackingSpeed * Time.Delta;
        SetAngles(
            horizontalAngle + Math.Clamp(Maths.DeltaAngle(horizontalAngle, wantedHorizontal), -step, step),
            Maths.MoveTowards(verticalAngle, wantedVertical, step));
        angleToTarget = Vector3.Angle(aim.Forward, target - aim.Position);
    }

    protected override void OnFrame()
    {
        if (!_resetting) return;

        var step = resetSpeed * Time.Delta;
        SetAngles(Maths.MoveTowards(horizontalAngle, 0f, step), Maths.MoveTowards(verticalAngle, 0f, step));
        _resetting = horizontalAngle != 0f || verticalAngle != 0f;
    }

    private void SetAngles(float horizontal, float vertical)
    {
        // A pivot free all the way round turns on past the back instead of stopping there.
        var turnsRound = horizontalAngleLimits.Y - horizontalAngleLimits.X >= 360f;
        horizontalAngle = turnsRound
            ? Maths.DeltaAngle(0f, horizontal)
            : Math.Clamp(horizontal, horizontalAngleLimits.X, horizontalAngleLimits.Y);
        verticalAngle = Math.Clamp(vertical, verticalAngleLimits.X, verticalAngleLimits.Y);
        horizontalPivot?.LocalRotation = Quaternion.Euler(0f, horizontalAngle, 0f);
        verticalPivot?.LocalRotation = Quaternion.Euler(verticalAngle, 0f, 0f);
    }
}
