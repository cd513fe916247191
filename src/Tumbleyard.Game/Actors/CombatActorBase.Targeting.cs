namespace Tumbleyard.Actors;

public partial class CombatActorBase
{
    /// <summary>The current side, which an infection changes.</summary>
    public TypeOfActor typeOfActor;

    public List<TypeOfActor> enemyTypes = [];

    /// <summary>A giant that gives up on a target beyond the horizon.</summary>
    public bool Mecha;

    [Transient] private FighterTargeting? _targeting;

    /// <summary>Another actor, the player's target point or the player's ship.</summary>
    public Transform? currentTarget { get => Targeting.Target; set => Targeting.Target = value; }

    public TypeOfActor TypeOfActor => typeOfActor;

    /// <summary>The side at creation.</summary>
    public TypeOfActor DefaultTypeOfActor { get; private set; }

    internal FighterTargeting Targeting => _targeting ??= new FighterTargeting(this);

    public bool IsEnemy(CombatActorBase other) => Targeting.IsEnemy(other);

    public void TryToChangeTarget()
    {
        if (isActive) currentTarget = GetTarget();
    }

    /// <summary>
    /// The nearest thing that the actor is hostile to; of equals, the one registered first, and the player last.
    /// </summary>
    public Transform? GetTarget() => Targeting.Nearest();

    /// <summary>The registry's word that another fighter has come: it may be nearer than the one hunted.</summary>
    internal void CombatActorBase_OnSpawned(CombatActorBase newcomer)
    {
        if (newcomer == this) currentTarget = GetTarget();
        else if (Targeting.Notice(newcomer)) StartFighting();
    }

    /// <summary>The registry's word that a fighter has died, which may be the one hunted.</summary>
    internal void CombatActorBase_OnDie(CombatActorBase fallen)
    {
        if (currentTarget != fallen.Transform) return;

        StopFighting();
        Attacking.Rearm();
    }

    private void LearnEnemies(EnemiesTypes table)
    {
        if (table.GetEnemyTypes(typeOfActor).enemyTypes is { } sides) enemyTypes = [.. sides];
        else Log.Error($"{this}: the hostility table has no row for {typeOfActor}.");
    }

    private void DropLostTarget()
    {
        if (!Targeting.DropLost()) return;

        isFighting = false;
        ResetAllTriggers();
    }
}
