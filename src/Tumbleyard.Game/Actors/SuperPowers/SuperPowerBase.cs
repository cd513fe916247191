using Tumbleyard.Player;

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

    [Transient] private readonly List<CombatActorBase> _workedActors = [];
    [Transient] private Routine? _reload;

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

    protected Transform? TargetOfPower { get; private set; }

    public virtual void SwitchActive(bool activate, Transform? target)
    {
        IsActive = activate;
        TargetOfPower = target;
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
        var touchesPlayer = false;
        _workedActors.Clear();

        foreach (var collider in Surroundings.Within(Transform.Position, radius, layers))
        {
            var direction = (collider.Transform.Position - Transform.Position).Flat;
            if (Vector3.Angle(direction, Transform.Forward) > halfAngle)
            {
                LoggerHelper.Log($"removed collider: {collider.SceneObject.Name}");
            }
            else if (collider.SceneObject.Layer == Layers.PlayerTrigger)
            {
                touchesPlayer = true;
            }
            else if (collider.GetInParents<CombatActorBase>() is { } actor && CombatActor.IsEnemy(actor) && !_workedActors.Contains(actor))
            {
                _workedActors.Add(actor);
            }
        }

        foreach (var actor in _workedActors) actor.Health.TakeDamage(damage);
        if (!touchesPlayer || !CombatActor.enemyTypes.Contains(TypeOfActor.Player)) return;

        LoggerHelper.Log("Attacked player");
        CharacterHealth.instance?.TakeDamage(damage);
    }

    private IEnumerator<Wait> Reload()
    {
        yield return Wait.Seconds(pauseTime);
        isAble = true;
    }
}
