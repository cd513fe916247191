namespace Zanthor.Tarnhollow;

/// <summary>Whether a fighting pilot is going for its target or getting away from it.</summary>
public enum CombatState { Attacking, Evading }

/// <summary>
/// Fights the target that the ship's weapons have picked by turns: an attack for a while, then, or when too close, a
/// spell of evading, then another attack. It starts by evading.
/// </summary>
public class SpaceshipCombatBehaviour : AISpaceshipBehaviour
{
    public AISpaceshipBehaviour? attackBehaviour;
    public AISpaceshipBehaviour? evadeBehaviour;
    public float minEngageDistance = 100f;   // m: closer than this, the attack breaks off
    public float maxEngageDistance = 500f;   // m
    public float minAttackTime = 10f;        // s of game time
    public float maxAttackTime = 20f;
    public float minEvadeTime = 5f;
    public float maxEvadeTime = 10f;

    protected float combatBehaviourStartTime;
    protected float currentCombatBehaviourPeriod;
    protected CombatState combatState = CombatState.Attacking;

    public CombatState CombatState => combatState;

    public override bool Initialize(Vehicle newVehicle)
    {
        if (!base.Initialize(newVehicle) || !FindWeapons(newVehicle)) return false;

        attackBehaviour?.SetVehicle(newVehicle);
        evadeBehaviour?.SetVehicle(newVehicle);
        return true;
    }

    public override void StopBehaviour()
    {
        base.StopBehaviour();
        attackBehaviour?.StopBehaviour();
        evadeBehaviour?.StopBehaviour();
    }

    public override bool BehaviourUpdate()
    {
        if (Target is not { } target || !base.BehaviourUpdate()) return false;

        var over = Time.Now - combatBehaviourStartTime > currentCombatBehaviourPeriod;
        if (combatState == CombatState.Evading)
        {
            if (over) StartAttack();
            else evadeBehaviour?.BehaviourUpdate();
        }
        else if (over || Vector3.Distance(vehicle!.Transform.Position, target.Transform.Position) < minEngageDistance)
        {
            StartEvade();
        }
        else
        {
            attackBehaviour?.BehaviourUpdate();
        }

        return true;
    }

    public virtual void StartAttack()
    {
        evadeBehaviour?.StopBehaviour();
        attackBehaviour?.StartBehaviour();
        Begin(CombatState.Attacking, minAttackTime, maxAttackTime);
    }

    public virtual void StartEvade()
    {
        evadeBehaviour?.StartBehaviour();
        attackBehaviour?.StopBehaviour();
        Begin(CombatState.Evading, minEvadeTime, maxEvadeTime);
    }

    private void Begin(CombatState next, float shortest, float longest)
    {
        (combatState, combatBehaviourStartTime) = (next, Time.Now);
        currentCombatBehaviourPeriod = Rand.Range(shortest, longest);
    }
}
