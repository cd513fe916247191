using Tumbleyard.Shell;

namespace Tumbleyard.Actors;

/// <summary>
/// What a fighter hunts. The registry asks for the nearest foe once a second and tells the fighter of each newcomer and
/// each death, so that a spawn costs one look from each fighter at the newcomer and not a search of the whole crowd.
/// </summary>
internal sealed class FighterTargeting(CombatActorBase actor)
{
    private const float MechaRange = 300f;   // m

    /// <summary>Another fighter, the player's target point or the player's ship.</summary>
    public Transform? Target;

    public static bool IsOnSpaceMap => Map.Instance?.Type == MapType.Brinvast;

    private bool HuntsTheShip => IsOnSpaceMap && !actor._insidePlanet;

    /// <summary>The nearest thing that the fighter is hostile to; of equals, the one registered first, and the player last.</summary>
    public Transform? Nearest()
    {
        if (!actor.isActive || ActorsController.Instance is not { } registry) return null;
        if (HuntsTheShip) return HuntedPlayer.Ship?.Transform;

        var hostileSides = HostileSides();
        var position = actor.Transform.Position;
        var (best, bestDistance) = (default(Transform), float.PositiveInfinity);
        foreach (var other in registry.combatActors)
        {
            if (IsHostile(hostileSides, other) && MayHunt(other)) Consider(other.Transform);
        }

        if (HuntsThePlayer && HuntedPlayer.TargetPoint is { } player) Consider(player);
        return best;

        void Consider(Transform candidate)
        {
            var distance = Vector3.DistanceSquared(position, candidate.Position);
            if (distance < bestDistance) (best, bestDistance) = (candidate, distance);
        }
    }

    /// <summary>Takes a fighter that has just joined the registry as the target, if it is a foe nearer than the one hunted.</summary>
    /// <returns>Whether the newcomer is now the target.</returns>
    public bool Notice(CombatActorBase newcomer)
    {
        if (!actor.isActive)
        {
            Target = null;
            return false;
        }

        if (HuntsTheShip)
        {
            Target = HuntedPlayer.Ship?.Transform;
            return false;
        }

        if (!IsHostile(HostileSides(), newcomer) || !MayHunt(newcomer)) return false;

        var position = actor.Transform.Position;
        var isNearer = !Target.Exists
            || Vector3.DistanceSquared(position, newcomer.Transform.Position) < Vector3.DistanceSquared(position, Target.Position);
        if (isNearer) Target = newcomer.Transform;
        return isNearer;
    }

    /// <summary>Gives up a target that is lost, or a giant's that has gone beyond the horizon.</summary>
    /// <returns>Whether the fighter was fighting something that is gone.</returns>
    public bool DropLost()
    {
        if (actor.isFighting && actor.rangeAttack && !Target.Exists) Target = Nearest();
        if (actor.Mecha && Target.Exists && Vector3.Distance(actor.Transform.Position, Target.Position) > MechaRange) Target = null;
        return actor.isFighting && !Target.Exists;
    }

    public bool IsEnemy(CombatActorBase other) => actor.enemyTypes.Contains(other.typeOfActor);

    private bool HuntsThePlayer => actor.enemyTypes.Contains(TypeOfActor.Player);

    // The list of sides is tested as bits, since a pass walks the whole crowd for every fighter.
    private int HostileSides()
    {
        var sides = 0;
        foreach (var side in actor.enemyTypes) sides |= 1 << (int)side;
        return sides;
    }

    private static bool IsHostile(int hostileSides, CombatActorBase other) => (hostileSides >> (int)other.typeOfActor & 1) != 0;

    private bool MayHunt(CombatActorBase other)
    {
        var isUselessHost =
            actor.typeOfActor == TypeOfActor.Parasite && other is { typeOfActor: TypeOfActor.Allias, transformable: false };
        return other != actor && !other.dead && other.MyPlanet == actor.MyPlanet && !isUselessHost;
    }
}
