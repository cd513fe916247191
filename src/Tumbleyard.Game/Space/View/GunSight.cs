using Zanthor.Tarnhollow;

namespace Tumbleyard.Space;

/// <summary>Sits on a gunner's camera, and brings the gun to bear on whatever is under the crosshair.</summary>
public sealed class GunSight : Component
{
    private const float NearestAim = 8f;        // m beyond the gun
    private const float Convergence = 150f;     // m beyond the gun, when nothing is there

    public GunWeapon Gun = null!;

    /// <summary>The ship or turret, which the sight looks through.</summary>
    public Transform Owner = null!;

    [Transient] private readonly List<RayHit> _hits = [];

    protected override void OnLateFrame()
    {
        // What lies between the camera and the gun cannot be shot.
        var setBack = Vector3.Dot(Gun.Transform.Position - Transform.Position, Transform.Forward);
        var line = new Ray(Transform.Position + Transform.Forward * setBack, Transform.Forward);
        Gun.Aim(line.Origin + line.Direction * MathF.Max(DistanceAlong(line), NearestAim));
    }

    protected override void OnDisable() => Gun.ClearAim();

    private float DistanceAlong(Ray line)
    {
        foreach (var hit in Probe.RayAll(line, _hits, Gun.Range, triggers: false))
        {
            if (!hit.Collider.Transform.IsWithin(Owner)) return hit.Distance;
        }

        return Convergence;
    }
}
