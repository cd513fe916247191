namespace Zanthor.Tarnhollow;

/// <summary>
/// Harms or heals every damage receiver within a sphere, such as a blast or a repair field, less with distance. The
/// thing that carries the area is spared.
/// </summary>
public class HealthModifierAreaBased : Component, IRootTransformUser
{
    public readonly Signal<DamageReceiver> onDamageReceiverDetected = new();

    /// <summary>Whether a receiver that comes within range is dealt the modifier at once.</summary>
    public bool triggerOnDamageReceiverDetected = true;

    public HealthModifier healthModifierSettings = new();
    public float maxEffectDistance = 2000f;   // m

    /// <summary>A factor over the distance in metres from the middle of the area.</summary>
    public Curve effectFalloffCurve = Curve.Constant(1f);

    public float effectMultiplier = 1f;

    protected Transform? rootTransform;
    protected SphereCollider? scannerTriggerCollider;
    protected readonly List<DamageReceiver> damageReceiversInRange = [];

    /// <summary>Whom the area belongs to, spared and named as the source of what it deals; none is the area itself.</summary>
    public Transform? RootTransform { set => rootTransform = value ?? Transform; }

    public SphereCollider? ScannerTriggerCollider { get => scannerTriggerCollider; init => scannerTriggerCollider = value; }

    public IReadOnlyList<DamageReceiver> DamageReceiversInRange => damageReceiversInRange;

    public void SetEffectMultiplier(float multiplier) => effectMultiplier = multiplier;

    /// <summary>What a receiver of a kind of hit points takes at the very middle of the area: the most it can take.</summary>
    public float DamageAtCentre(HealthType? type) =>
        healthModifierSettings.GetDamage(type) * effectFalloffCurve.Evaluate(0f) * effectMultiplier;

    /// <summary>Deals the modifier once to every receiver still in range.</summary>
    public void Trigger()
    {
        // Receivers removed from the scene never leave the trigger.
        damageReceiversInRange.RemoveAll(static receiver => !receiver.Exists);
        foreach (var receiver in damageReceiversInRange.ToArray()) Apply(receiver);
    }

    protected override void OnCreate()
    {
        rootTransform ??= Transform;
        scannerTriggerCollider ??= GetInChildren<SphereCollider>(includeHidden: true);
    }

    /// <summary>A pooled area starts afresh each time it comes back.</summary>
    protected override void OnDisable() => damageReceiversInRange.Clear();

    protected override void OnTriggerEnter(Collider other)
    {
        if (ReceiverOf(other) is not { } receiver || !InRange(receiver) || damageReceiversInRange.Contains(receiver)) return;

        damageReceiversInRange.Add(receiver);
        onDamageReceiverDetected.Raise(receiver);

        // Only the newcomer: those found before were dealt theirs when they came.
        if (triggerOnDamageReceiverDetected) Apply(receiver);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (ReceiverOf(other) is { } receiver && !InRange(receiver)) damageReceiversInRange.Remove(receiver);
    }

    private static DamageReceiver? ReceiverOf(Collider other) =>
        other.Get<DamageReceiver>() ?? other.Body?.Get<DamageReceiver>();

    private bool InRange(DamageReceiver receiver)
    {
        if (!scannerTriggerCollider.Exists || !receiver.Exists) return false;

        var centre = scannerTriggerCollider.Transform.ToWorldPoint(scannerTriggerCollider.Centre);
        return Vector3.Distance(receiver.GetClosestPoint(centre), centre) < scannerTriggerCollider.Radius;
    }

    private void Apply(DamageReceiver receiver)
    {
        if (receiver.RootTransform == rootTransform || !InRange(receiver)) return;

        var position = Transform.Position;
        var point = receiver.GetClosestPoint(position);
        var factor = effectFalloffCurve.Evaluate(Vector3.Distance(position, point)) * effectMultiplier;
        var kind = healthModifierSettings.HealthModifierType;

        var damage = healthModifierSettings.GetDamage(receiver.HealthType) * factor;
        if (damage != 0f) receiver.Damage(damage, point, kind, rootTransform);

        var healing = healthModifierSettings.GetHealing(receiver.HealthType) * factor;
        if (healing != 0f && receiver.Exists) receiver.Heal(healing, point, kind, rootTransform);
    }
}
