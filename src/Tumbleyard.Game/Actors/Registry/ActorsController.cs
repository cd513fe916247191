namespace Tumbleyard.Actors;

/// <summary>
/// The registry of fighters, which hands each active one a fresh target every second. Its rosters list a thing once, and may
/// be changed while they are walked. A destroyed actor takes itself out.
/// </summary>
public sealed class ActorsController : Singleton<ActorsController>
{
    private const float RetargetInterval = 1f;   // s of real time

    public EnemiesTypes EnemiesTypes = new();

    /// <summary>The living, in the order of registration.</summary>
    public readonly Roster<CombatActorBase> combatActors = new();

    /// <summary>The bodies that lie about.</summary>
    public readonly Roster<CombatActorBase> deadActors = new();

    /// <summary>Other things spawned from a ship, which erasing the map removes.</summary>
    public readonly Roster<SceneObject> SpawnedGos = new();

    public bool IsSomeActorActive()
    {
        foreach (var actor in combatActors)
        {
            if (actor.isActive) return true;
        }

        return false;
    }

    /// <summary>Lists an actor among the living. If a fight is under way, it joins at once.</summary>
    public void Register(CombatActorBase actor)
    {
        deadActors.Remove(actor);
        combatActors.Add(actor);
        if (IsSomeActorActive()) actor.Activate();
    }

    /// <summary>Starts the fight.</summary>
    public void ActivateAll()
    {
        // Some stay at rest, such as a planet's inhabitants until the player lands, and a shot that wakes none is no fight.
        var wasUnderWay = IsSomeActorActive();
        foreach (var actor in combatActors) actor.Activate();
        if (!wasUnderWay && IsSomeActorActive()) Log.Info("The fight begins.");
    }

    public void DeactivateAll()
    {
        foreach (var actor in combatActors) actor.Deactivate();
    }

    protected override void OnEnable()
    {
        CombatActorBase.OnSpawned.Add(Welcome);
        CombatActorBase.OnDie.Add(Mourn);
    }

    protected override void OnFirstFrame() => Run(TryToChangeTargetForEnemies());

    protected override void OnDisable()
    {
        CombatActorBase.OnSpawned.Remove(Welcome);
        CombatActorBase.OnDie.Remove(Mourn);
    }

    // The registry hears each spawn once, and asks each fighter to look at the newcomer alone.
    private void Welcome(CombatActorBase newcomer)
    {
        // One that is being placed is registered only after it has appeared, so nobody can hunt it yet.
        if (!combatActors.Contains(newcomer))
        {
            newcomer.CombatActorBase_OnSpawned(newcomer);
            return;
        }

        foreach (var actor in combatActors) actor.CombatActorBase_OnSpawned(newcomer);
    }

    private void Mourn(CombatActorBase fallen)
    {
        foreach (var actor in combatActors) actor.CombatActorBase_OnDie(fallen);
    }

    private IEnumerator<Wait> TryToChangeTargetForEnemies()
    {
        while (true)
        {
            foreach (var actor in combatActors) actor.TryToChangeTarget();
            yield return Wait.RealSeconds(RetargetInterval);
        }
    }
}
