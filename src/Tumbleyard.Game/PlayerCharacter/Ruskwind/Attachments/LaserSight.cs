namespace Pelarvo.Ruskwind;

/// <summary>A laser sight, whose beam ends on the first thing in its way.</summary>
public sealed class LaserSight : Attachment
{
    public bool active = true;
    public bool turnOffWhileRunning = true;
    public bool turnOffWhileAiming = true;
    public SoundClip? toggleClip;

    /// <summary>A beam of unit size that reaches forward from its origin.</summary>
    public Transform laserTransform = null!;
    public float beamThickness = 0.004f;    // m
    public float beamMaxDistance = 500f;    // m
    public LayerMask layerMask = LayerMask.All;

    public void Toggle()
    {
        active = !active;
        Reapply();
        AudioManagerService.PlayFlat(toggleClip);
    }

    public void Reapply() => laserTransform.SceneObject.Active = active;

    public void Hide() => laserTransform.SceneObject.Active = false;

    protected override void OnFrame()
    {
        var player = GameModeService.Player!;
        if ((turnOffWhileRunning && player.IsRunning()) || (turnOffWhileAiming && player.IsAiming())) Hide();
        else Reapply();

        var ray = new Ray(laserTransform.Position, laserTransform.Forward);
        var length = Probe.Ray(ray, out var hit, beamMaxDistance, layerMask, triggers: false) ? hit.Distance : beamMaxDistance;
        laserTransform.LocalScale = new Vector3(beamThickness, beamThickness, length);
    }
}
