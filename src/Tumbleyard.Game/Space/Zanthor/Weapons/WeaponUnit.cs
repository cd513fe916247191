namespace Zanthor.Tarnhollow;

/// <summary>One barrel, laser or beam of a weapon.</summary>
public class WeaponUnit : Component
{
    public virtual bool CanTrigger => true;

    /// <summary>Of what it fires, in m/s.</summary>
    public virtual float Speed => 0f;

    /// <summary>In metres.</summary>
    public virtual float Range => 0f;

    public virtual void StartTriggering() { }

    public virtual void StopTriggering() { }

    public virtual void TriggerOnce() { }

    public virtual float Damage(HealthType? type) => 0f;

    public virtual void Aim(Vector3 point) { }

    public virtual void ClearAim() { }
}
