using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Actors;

/// <summary>
/// A special attack, on a child of its fighter. While it is on, the fighter does nothing else; then it reloads.
/// </summary>
public abstract class SuperPowerBase : Component
{
    public AttackType attackType;
    public float damage;
    public float attackTime;         // s that a sustained attack lasts
    public float attacksDelayTime;   // s between its strikes
    public float pauseTime;          // s of reloading

    /// <summary>Shown while the power is on.</summary>
    public SceneObject[] attackFx = [];

    [Transient] private readonly List<CombatActorBase> workedActors = [];
    [Transient] private readonly List<Collider> _struck = [];
    [Transient] private Routine? _reload;
    private bool wasCharacterAttack;

    public enum AttackType
    {
        /// <summary>Used in place of a blow.</summary>
        Melee = 0,

        /// <summary>Used at any range.</summary>
        Adk = 1,
    }

    public bool IsActive { get; private set; }

    /// <summary>Whether it may be switched on.</summary>
    public bool isAble { get; protected set; } = true;

    public CombatActorBase CombatActor { get; private set; } = null!;

    protected Transform? targetOfPower { get; private set; }

    public virtual void SwitchActive(bool activate, Transform? target)
    {
        IsActive = activate;
        targetOfPower = target;
        foreach (var effect in attackFx) effect.Active = activate;
        if (activate) CombatActor.ActorAnimator.PlayAnimation(ActorAnimationType.SuperPower);
    }

    /// <summary>One strike.</summary>
    public abstract void Attack();

    public void OnAnimEventAttack() => Attack();

    public void FinishAttack()
    {
        SwitchActive(false, null);
        _reload?.Stop();
        _reload = Run(Reload());
    }

    /// <summary>Off and ready, as a new fighter's power is. Its fighter is hidden, which has ended its routines.</summary>
    internal virtual void Rearm()
    {
        (IsActive, isAble, targetOfPower, _reload, wasCharacterAttack) = (false, true, null, null, false);
        workedActors.Clear();
    }

    protected override void OnCreate() => CombatActor = GetInParents<CombatActorBase>()!;

    /// <summary>Each frame of a sustained attack.</summary>
    protected virtual void OnAttack() { }

    protected IEnumerator<Wait> Attacking()
    {
        LoggerHelper.Log("Attacking cor");
        isAble = false;

        var sinceStrike = 0f;
        for (var elapsed = 0f; elapsed < attackTime; elapsed += Time.Delta)
        {
            OnAttack();
            if (sinceStrike < attacksDelayTime)
            {
                sinceStrike += Time.Delta;
            }
            else
            {
                sinceStrike = 0f;
                Attack();
            }

            yield return Wait.NextFrame;
        }

        FinishAttack();
    }

    /// <summary>Hurts, once each, the hostile actors and the player in a cone before the power.</summary>
    protected void StrikeCone(float radius, float halfAngle, LayerMask layers)
    {
        _struck.Clear();
        _struck.AddRange(Nearby.Within(Transform.Position, radius, layers));
        RemoveCollidersNotInAngle(_struck, halfAngle);

        workedActors.Clear();
        wasCharacterAttack = false;
        foreach (var hit in _struck) MakeDamage(hit);
    }

    private void RemoveCollidersNotInAngle(List<Collider> colliders, float angle)
    {
        for (var i = colliders.Count - 1; i >= 0; i--)
        {
            var direction = (colliders[i].Transform.Position - Transform.Position).Flat;
            if (Vector3.Angle(direction, Transform.Forward) <= angle) continue;

            LoggerHelper.Log($"removed collider: {colliders[i].SceneObject.Name}");
            colliders.RemoveAt(i);
        }
    }

    private void MakeDamage(Collider hit)
    {
        LoggerHelper.Log("make damage called");
        if (hit.SceneObject.Layer == Layers.PlayerTrigger)
        {
            HurtPlayer();
            return;
        }

        LoggerHelper.Log("not player trigger");
        if (hit.GetInParents<CombatActorBase>() is not { } actor) return;
        if (!CombatActor.IsEnemy(actor) || workedActors.Contains(actor)) return;

        workedActors.Add(actor);
        actor.Health.TakeDamage(damage);
    }

    private void HurtPlayer()
    {
        if (wasCharacterAttack || !CombatActor.enemyTypes.Contains(TypeOfActor.Player)) return;

        LoggerHelper.Log("Attacked player");
        wasCharacterAttack = true;
        CharacterHealth.instance?.TakeDamage(damage);
    }

    private IEnumerator<Wait> Reload()
    {
        yield return Wait.Seconds(pauseTime);
        isAble = true;
    }
}
