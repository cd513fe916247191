namespace Tumbleyard.Actors;

/// <summary>One beam, where it leaves, and the effects at its two ends.</summary>
public readonly record struct LaserStruct(LineRenderer laser, Transform laserStart, Transform sparks, Transform hitEffect);

/// <summary>
/// A fighter with laser eyes. Each beam that touches something hurts the target steadily: its damage is the amount
/// for one frame at 60 frames a second.
/// </summary>
public sealed class Stalker : CombatActorBase
{
    public LaserStruct[] lasers = [];
    public float aimHeight;   // m above the target's feet

    /// <summary>What the aiming rig follows.</summary>
    public Transform? aimController;
    public AimRig? rig;

    /// <summary>Its first shape is on while the lasers are.</summary>
    public BlendShapes? meshBlendShape;

    private bool _isFiring;
    private SteadyDamage _burn;
    private SteadyDamage _shipBurn;

    protected override bool NeedsLineOfSight => true;

    /// <summary>One frame of fire.</summary>
    public void LaserAttack(Transform target)
    {
        if (FeetOf(target) is not { } feet) return;

        var aim = feet + Vector3.Up * aimHeight;
        _isFiring = true;
        meshBlendShape?.SetWeight(0, BlendShapes.FullWeight);
        rig?.Weight = 1f;
        aimController?.Position = aim;

        var victim = target.Get<CombatActorBase>()?.interactableCollider;
        foreach (var beam in lasers)
        {
            Draw(beam, aim);

            var touches = Touches(beam.laserStart.Position, aim, victim);
            beam.hitEffect.SceneObject.Active = touches;
            if (touches) Blow(_burn.Take(damage), _shipBurn.Take(_flyDamage));
        }
    }

    public void DeactivateLaser()
    {
        if (!_isFiring) return;

        _isFiring = false;
        meshBlendShape?.SetWeight(0, 0f);
        rig?.Weight = 0f;
        foreach (var beam in lasers) beam.laser.SetActive(false);
    }

    protected override void Attack()
    {
        if (currentTarget.Exists) LaserAttack(currentTarget);
    }

    protected override void HoldFire() => DeactivateLaser();

    // It lands a blow in every frame, so it glares steadily and does not lash out for each.
    protected internal override void ShowBlow()
    {
        if (IsInState(ActorCues.Run)) ActorAnimator.PlayAnimation(ActorAnimationType.Idle);
    }

    private static Vector3? FeetOf(Transform target)
    {
        if (target.Get<CombatActorBase>() is not null) return target.Position;
        return HuntedPlayer.IsGroundMarker(target) ? HuntedPlayer.Body?.Position : null;
    }

    // The beam nearly always meets its victim, which spares a cast through the whole crowd.
    private static bool Touches(Vector3 start, Vector3 aim, Collider? victim)
    {
        var (ray, length) = (new Ray(start, (aim - start).Normalized), Vector3.Distance(start, aim));
        return (victim is { IsLive: true } && victim.Raycast(ray, out _, length)) || Probe.Ray(ray, out _, length);
    }

    private static void Draw(LaserStruct beam, Vector3 aim)
    {
        var start = beam.laserStart.Position;
        beam.laser.SetPoints(start, aim);
        beam.sparks.SetPose(start, Quaternion.Facing(aim - start));
        beam.hitEffect.SetPose(aim, Quaternion.Facing(start - aim));
        beam.laser.SetActive(true);
    }
}
