using Pelarvo.Ruskwind;
using Tumbleyard.Tools;
using Tumbleyard.Hud;
using Tumbleyard.SpawnMenu;

namespace Tumbleyard.Player;

/// <summary>Moves the player between the views: on foot, in a car, in the ship, at the turret and behind a missile.</summary>
public sealed class ViewController : Singleton<ViewController>
{
    /// <summary>True when the player is back on foot, false when a car, ship or turret takes over.</summary>
    public static readonly Signal<bool> OnOutFromCar = Signal<bool>.PerRun();

    // The objects that each view shows. The player character is among those on foot.
    public List<SceneObject> characterView = [];
    public List<SceneObject> vehicleView = [];
    public List<SceneObject> shipView = [];
    public List<SceneObject> turretView = [];
    public List<SceneObject> missleView = [];

    /// <summary>What hostile fighters chase when they are after the player.</summary>
    public Transform currentTarget = null!;

    internal List<SceneObject> _additionalShipView = [];
    internal SceneObject? _shipExittButton;
    internal SceneObject? _shipNitroButton;

    private SceneObject? _viewOwner;
    private Vector3 _exitPosition;

    public IReadOnlyList<SceneObject> MissleView => missleView;

    public bool IsOnFoot => _viewOwner is null;

    /// <summary>The car, ship or turret that the player is in.</summary>
    public IRide? Ride { get; private set; }

    private static Character Walker => Character.Instance!;

    private static Transform GroundMarker => Walker.CharacterTargetRay.CurrentTargetPoint;

    public void ActivateCharacter()
    {
        Show(characterView);
        LeaveRide();
        _viewOwner = null;
        currentTarget = GroundMarker;
        MainUIManager.Instance?.inCarButton.Deactivate();
        OnOutFromCar.Raise(true);
        BoxCloseButton.CloseAll(ofShip: true);
    }

    /// <summary>The walker's objects stay; the car brings its own camera and controls.</summary>
    public void ActivateCar(IRide car)
    {
        Board(car, characterView);
        currentTarget = car.SceneObject.Transform;
    }

    public void ActivateShip(IRide ship)
    {
        Board(ship, shipView);
        BoxCloseButton.CloseAll(ofShip: false);
    }

    public void ActivateTurret(IRide turret) => Board(turret, turretView);

    public void ActivateMissile(Component missile)
    {
        DropWhatIsCarried();
        Show(missleView);
        _viewOwner = missile.SceneObject;
    }

    protected override void OnCreate() => currentTarget = GroundMarker;

    // However the thing that holds the view comes to its end, the player must not be left without one.
    protected override void OnLateFrame()
    {
        if (_viewOwner is null) return;

        if (!_viewOwner.ActiveInHierarchy || _viewOwner.IsDoomed) ActivateCharacter();
        else if (Ride is not null) _exitPosition = Ride.ExitPosition;
    }

    private static void DropWhatIsCarried() => (Walker.EquippedWeapon as WeaponGravyGun)?.Throw();

    private static void SetActive(List<SceneObject> view, bool active)
    {
        foreach (var thing in view) thing.Active = active;
    }

    private void Board(IRide ride, List<SceneObject> view)
    {
        DropWhatIsCarried();
        LeaveRide();
        Show(view);
        Walker.MovementController.Enabled = false;

        (Ride, _viewOwner, _exitPosition) = (ride, ride.SceneObject, ride.ExitPosition);
        ride.Board();
        OnOutFromCar.Raise(false);
    }

    private void LeaveRide()
    {
        if (Ride is not { } ride) return;

        Ride = null;
        if (ride.SceneObject.ActiveInHierarchy) _exitPosition = ride.ExitPosition;
        if (ride.SceneObject.Exists) ride.Leave();

        Walker.Transform.Position = _exitPosition;
        Walker.MovementController.Enabled = true;
    }

    // An object may belong to several views, so one that stays is not hidden on the way.
    private void Show(List<SceneObject> view)
    {
        foreach (var other in (List<SceneObject>[])[characterView, vehicleView, shipView, turretView, missleView, _additionalShipView])
        {
            SetActive([.. other.Except(view)], false);
        }

        SetActive(view, true);
    }
}
