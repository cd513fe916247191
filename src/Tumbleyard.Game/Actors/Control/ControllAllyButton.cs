using Pelarvo.Ruskwind;

namespace Tumbleyard.Actors;

/// <summary>Offers the player control of an ally that stands near, and changes the HUD for as long as that lasts.</summary>
public sealed class ControllAllyButton : Singleton<ControllAllyButton>
{
    public Button button = null!;

    /// <summary>Shown only during control.</summary>
    public List<SceneObject> activateObjects = [];

    /// <summary>Hidden during control.</summary>
    public List<SceneObject> deactivateObjects = [];

    [Transient] private AllyPuppet? _puppet;

    /// <summary>The ally on offer, and then the one under control.</summary>
    public CombatActorBase? CombatActorBase { get; private set; }

    /// <summary>While the player steers an ally, where the player would stand on foot beside it.</summary>
    public Vector3? PlayerPlace => _puppet?.PlayerPlace();

    /// <summary>Shows the button for an actor, if it is an ally fit to be controlled and no other is.</summary>
    /// <returns>Whether it is now on offer.</returns>
    public bool Offer(CombatActorBase? actor)
    {
        if (_puppet is not null || !CanBeControlled(actor)) return false;

        CombatActorBase = actor;
        SceneObject.Active = true;
        return true;
    }

    public void Withdraw()
    {
        SceneObject.Active = false;
        if (_puppet is null) CombatActorBase = null;
    }

    public void OnClick()
    {
        if (_puppet is null && CanBeControlled(CombatActorBase) && Character.Instance is { } player)
        {
            _puppet = new AllyPuppet(CombatActorBase!, player);
            ShowControls(inControl: true);
        }

        Withdraw();
    }

    /// <param name="destroyAlly">The ally goes with the player, who has died.</param>
    public void StopControl(bool destroyAlly)
    {
        if (_puppet is not { } puppet) return;

        _puppet = null;
        puppet.Release(destroyAlly);
        ShowControls(inControl: false);
    }

    protected override void OnCreate()
    {
        button.OnClick.Add(OnClick);
        CombatActorBase.OnDie.Add(OnActorDie);
    }

    // The ally may be picked up, knocked over or removed while it is on offer.
    protected override void OnFrame()
    {
        if (!CanBeControlled(CombatActorBase)) Withdraw();
    }

    private static bool CanBeControlled(CombatActorBase? actor) =>
        actor is { Exists: true, typeOfActor: TypeOfActor.Allias, blockControl: false, dead: false, IsLimp: false }
        and { WasEnemyOnStart: false, WasWithStickyRockets: false, InteractableGravyObject: not { holded: true } };

    private void OnActorDie(CombatActorBase actor)
    {
        if (actor != CombatActorBase) return;

        StopControl(destroyAlly: false);
        Withdraw();
    }

    private void ShowControls(bool inControl)
    {
        foreach (var thing in deactivateObjects) thing.Active = !inControl;
        foreach (var thing in activateObjects) thing.Active = inControl;
    }
}
