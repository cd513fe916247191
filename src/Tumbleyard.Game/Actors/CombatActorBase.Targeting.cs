using Tumbleyard.Shell;

namespace Tumbleyard.Actors;

public partial class CombatActorBase
{
    private const float MechaRange = 300f;   // m

    /// <summary>The current side, which an infection changes.</summary>
    public TypeOfActor typeOfActor;

    public List<TypeOfActor> enemyTypes = [];

    /// <summary>A giant that gives up on a target beyond the horizon.</summary>
    public bool Mecha;

    /// <summary>Another actor, the player's target point or the player's ship.</summary>
    [Transient] public Transform? currentTarget;

    public TypeOfActor TypeOfActor => typeOfActor;

    /// <summary>The side at creation.</summary>
    public TypeOfActor DefaultTypeOfActor { get; private set; }

    private static bool IsOnSpaceMap => Map.Instance?.Type == MapType.Brinvast;

    public bool IsEnemy(CombatActorBase other) => enemyTypes.Contains(other.typeOfActor);

    public void TryToChangeTarget()
    {
        if (isActive) currentTarget = GetTarget();
    }

    /// <summary>
    /// The nearest thing that the actor is hostile to; of equals, the one registered first, and the player last.
    /// </summary>
    public Transform? GetTarget()
    {
        if (!isActive || ActorsController.Instance is not { } registry) return null;
        if (IsOnSpaceMap && !_insidePlanet) return HuntedPlayer.Ship?.Transform;

        // Every actor runs this loop at each spawn, so the list of sides is tested as bits.
        var hostileSides = 0;
        foreach (var side in enemyTypes) hostileSides |= 1 << (int)side;

        var position = Transform.Position;
        var (best, bestDistance) = (default(Transform), float.PositiveInfinity);
        foreach (var other in registry.combatActors)
        {
            if ((hostileSides >> (int)other.typeOfActor & 1) != 0 && MayHunt(other)) Consider(other.Transform);
        }

        if (enemyTypes.Contains(TypeOfActor.Player) && HuntedPlayer.TargetPoint is { } player) Consider(player);
        return best;

        void Consider(Transform candidate)
        {
            var distance = Vector3.DistanceSquared(position, candidate.Position);
            if (distance < bestDistance) (best, bestDistance) = (candidate, distance);
        }
    }

    private bool MayHunt(CombatActorBase other)
    {
        var isUselessHost =
            typeOfActor == TypeOfActor.Parasite && other is { typeOfActor: TypeOfActor.Allias, transformable: false };
        return other != this && !other.dead && other.MyPlanet == MyPlanet && !isUselessHost;
    }

    private void LearnEnemies(EnemiesTypes table)
    {
        if (table.GetEnemyTypes(typeOfActor).enemyTypes is { } sides) enemyTypes = [.. sides];
        else Log.Error($"{this}: the hostility table has no row for {typeOfActor}.");
    }

    private void DropLostTarget()
    {
        if (isFighting && rangeAttack && !currentTarget.Exists) currentTarget = GetTarget();
        if (Mecha && currentTarget.Exists && DistanceTo(currentTarget) > MechaRange) currentTarget = null;
        if (!isFighting || currentTarget.Exists) return;

        isFighting = false;
        ResetAllTriggers();
    }

    private void CombatActorBase_OnSpawned(CombatActorBase newcomer)
    {
        currentTarget = GetTarget();
        if (currentTarget == newcomer.Transform) StartFighting();
    }

    private void CombatActorBase_OnDie(CombatActorBase fallen)
    {
        if (currentTarget != fallen.Transform) return;

        StopFighting();
        attackTimer = 0f;
    }
}
