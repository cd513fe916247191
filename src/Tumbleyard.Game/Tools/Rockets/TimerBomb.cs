using Tumbleyard.Actors;
using Tumbleyard.PlayerCharacter;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Tools;

/// <summary>Goes off a fixed time after it appears. It is deadly to the player and to ships, and only stings fighters.</summary>
public sealed class TimerBomb : Component
{
    private const float FighterDamage = 20f;
    private const float TickInterval = 1f;  // s

    public float time = 10f;        // s
    public float radius = 10f;      // m
    public float damage = 1000f;
    public HealthModifier healthModifier = new();
    public Template? explodePS;
    public SoundSource? tickSound;

    public void Explode()
    {
        explodePS?.Clone(Transform.Position, Quaternion.Identity);
        foreach (var collider in Probe.Overlap(Transform.Position, radius, triggers: false)) Hurt(collider);

        JointedGroup.Of(this)?.Remove(SceneObject);
        SceneObject.Destroy();
    }

    protected override void OnCreate() => Run(ExplodeDelay());

    private IEnumerator<Wait> ExplodeDelay()
    {
        for (var left = time; left > 0f; left -= TickInterval)
        {
            tickSound?.Play();
            yield return Wait.Seconds(MathF.Min(left, TickInterval));
        }

        Explode();
    }

    private void Hurt(Collider collider)
    {
        var owner = collider.Body?.SceneObject ?? collider.SceneObject;

        if (owner.Get<DamageReceiver>() is { } part)
        {
            part.Damage(damage, Transform.Position, healthModifier.HealthModifierType, Transform);
        }
        else if (owner.Get<CharacterHealth>() is { Enabled: true } player)
        {
            // An empty car's stand-in for its driver is switched off.
            player.TakeDamage(damage);
        }
        else
        {
            owner.Get<CombatActorHealth>()?.TakeDamage(FighterDamage);
        }
    }
}
