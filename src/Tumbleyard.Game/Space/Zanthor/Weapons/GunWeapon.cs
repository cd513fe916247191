using Zanthor.Tarnhollow.Radar;

namespace Zanthor.Tarnhollow;

/// <summary>The gun of a ship, a turret, a drone or a fighter's power.</summary>
public class GunWeapon : Weapon
{
    public void Shoot() => TriggerOnce();

    public void StartShooting() => StartTriggering();

    public void StopShootinig() => StopTriggering();

    /// <summary>Where to aim so as to meet a target that keeps its velocity.</summary>
    public virtual Vector3 GetLeadTargetPosition(Vector3 target, Vector3 targetVelocity)
    {
        if (Vector3.Distance(Transform.Position, target) > Range) return target;

        return TargetLeader.GetLeadPosition(Transform.Position, Speed, target, targetVelocity);
    }
}
