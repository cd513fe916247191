using Zanthor.Tarnhollow.Radar;

namespace Zanthor.Tarnhollow;

/// <summary>
/// A projectile that turns after its target at a limited rate, leading it, and goes off when it passes close enough,
/// harming the target as a hit would.
/// </summary>
public class GuidedMissile : Projectile
{
    public float turnRate = 120f;        // degrees a second
    public float proximityRadius = 4f;   // m from the middle of the target's tracking bounds

    protected Trackable? target;

    public Trackable? Target => target;

    public void SetTarget(Trackable? newTarget) => target = newTarget;

    protected override void OnDisable() => target = null;

    protected override void MovementUpdate()
    {
        if (target is { IsTracked: true })
        {
            var aim = target.TrackingBoundsCenter;
            if (Vector3.Distance(Transform.Position, aim) <= proximityRadius)
            {
                HitTarget(aim);
                return;
            }

            var lead = TargetLeader.GetLeadPosition(Transform.Position, Speed, aim, target.Velocity);
            var wanted = Quaternion.Facing(lead - Transform.Position, Transform.Up);
            Transform.Rotation = Quaternion.RotateTowards(Transform.Rotation, wanted, turnRate * Time.Delta);
        }

        base.MovementUpdate();
    }

    private void HitTarget(Vector3 point)
    {
        if ((target!.GetInParents<DamageReceiver>() ?? target.GetInChildren<DamageReceiver>()) is { } receiver)
        {
            HealthModifier.ApplyTo(receiver, point, senderRootTransform);
        }

        target = null;
        if (detonator is not null) detonator.Detonate();
        else DisableProjectile();
    }
}
