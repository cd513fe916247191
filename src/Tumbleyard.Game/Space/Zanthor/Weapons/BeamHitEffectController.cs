namespace Zanthor.Tarnhollow;

/// <summary>The burning spot at the end of a beam. It is this that harms fighters, steadily while it rests on one.</summary>
public class BeamHitEffectController : Component
{
    private const float DamagePerFrame = 20f;   // at 60 frames a second

    public readonly Signal onActivated = new();
    public readonly Signal onDeactivated = new();
    public readonly Signal onHit = new();

    private SteadyDamage _burn;

    /// <summary>For a subclass that follows the beam's strength.</summary>
    public virtual void SetLevel(float level) { }

    public virtual void SetActivation(bool on)
    {
        SceneObject.Active = on;
        (on ? onActivated : onDeactivated).Raise();
    }

    public virtual void OnHit(RayHit hit)
    {
        SceneObject.Active = true;
        Transform.SetPose(hit.Point, Quaternion.Facing(hit.Normal));
        var harm = _burn.Take(DamagePerFrame);
        HitRules.HarmEnemy(hit.Collider, harm);
        HitRules.HarmLimb(hit.Collider, harm);
        onHit.Raise();
    }
}
