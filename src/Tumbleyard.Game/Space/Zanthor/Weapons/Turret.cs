namespace Zanthor.Tarnhollow;

/// <summary>
/// Guns on a gimbal, fitted to a larger vehicle: they turn toward whatever their vehicle's pilot tracks, within the gimbal's
/// limits, and fire with the vehicle's triggers.
/// </summary>
public class Turret : Component
{
    public GimbalController? gimbalController;

    public GimbalController GimbalController => gimbalController ??= Require<GimbalController>();

    /// <summary>Where the guns point now.</summary>
    public Transform Aim => GimbalController.verticalPivot ?? GimbalController.horizontalPivot ?? Transform;

    /// <summary>Turns toward a point at the gimbal's speed.</summary>
    /// <param name="angleToTarget">Degrees still to go.</param>
    public void Track(Vector3 target, out float angleToTarget) => GimbalController.TrackPosition(target, out angleToTarget, snapToTarget: false);

    /// <summary>Eases back to rest, as when there is nothing to shoot at.</summary>
    public void Rest() => GimbalController.ResetGimbal(immediate: false);
}
