namespace Zanthor.Tarnhollow;

/// <summary>The gun of a ship, a turret, a drone or a fighter's power.</summary>
public class GunWeapon : Weapon
{
    /// <summary>Each round of guessing cuts the error by the ratio of the target's speed to the shot's.</summary>
    private const int LeadRefinements = 8;

    public void Shoot() => TriggerOnce();

    public void StartShooting() => StartTriggering();

    public void StopShootinig() => StopTriggering();

    /// <summary>Where to aim so as to meet a target that keeps its velocity.</summary>
    public virtual Vector3 GetLeadTargetPosition(Vector3 target, Vector3 targetVelocity)
    {
        var canLead = float.IsFinite(Speed) && Speed > targetVelocity.Length();
        if (!canLead || Vector3.Distance(Transform.Position, target) > Range) return target;

        var meeting = target;
        for (var i = 0; i < LeadRefinements; i++)
        {
            meeting = target + targetVelocity * (Vector3.Distance(Transform.Position, meeting) / Speed);
        }

        return meeting;
    }
}
