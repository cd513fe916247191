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
        var caught = Probe.Overlap(Transform.Position, radius, triggers: false);
        foreach (var collider in caught) HurtPart(collider);
        foreach (var victim in caught.Where(IsWhole).Select(IHarmable.Of).OfType<IHarmable>().Distinct()) victim.Harm(Blast);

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

    private Damages Blast => new(Fighter: FighterDamage, Player: damage);

    // A ship's parts keep the framework's own health, which knows the kind of the blast.
    private static DamageReceiver? PartOf(Collider collider) =>
        (collider.Body?.SceneObject ?? collider.SceneObject).Get<DamageReceiver>();

    private static bool IsWhole(Collider collider) => PartOf(collider) is null;

    private void HurtPart(Collider collider) =>
        PartOf(collider)?.Damage(damage, Transform.Position, healthModifier.HealthModifierType, Transform);
}
