using Pelarvo.Ruskwind;
using Tumbleyard.Hud;
using Tumbleyard.Shell;
using Tumbleyard.Space;
using Tumbleyard.SpawnMenu;
using Tumbleyard.Tools;

namespace Tumbleyard.PlayerCharacter;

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

    /// <summary>The ship that the player is flying.</summary>
    public StartShip_Vehicle? LastShip => Ride is StartShip_Vehicle { Exists: true } ship ? ship : null;

    /// <summary>The turret that the player is manning.</summary>
    public Turret_Vehicle? LastTurret => Ride is Turret_Vehicle { Exists: true } turret ? turret : null;

    private static Character Walker => Character.Instance!;

    private static Transform GroundMarker => Walker.CharacterTargetRay.CurrentTargetPoint;

    public void ActivateCharacter()
    {
        Show(characterView);
        LeaveRide();
        _viewOwner = null;
        currentTarget = GroundMarker;
        MainUIManager.Required?.inCarButton.Deactivate();
        OnOutFromCar.Raise(true);
        BoxCloseButton.CloseAll(ofShip: true);
    }

    /// <summary>The walker's objects stay; the car brings its own camera and controls.</summary>
    public void ActivateCar(IRide car)
    {
        Board(car, characterView);
        Walker.cameraWorld.Enabled = Walker.cameraDepth.Enabled = false;
        currentTarget = car.SceneObject.Transform;
    }

    public void ActivateShip(IRide ship)
    {
        // In open space there is more to show, and nothing to step out onto.
        var inOpenSpace = Map.Instance?.Type == MapType.Brinvast;
        Board(ship, inOpenSpace ? [.. shipView, .. _additionalShipView] : shipView);
        _shipExittButton?.Active = !inOpenSpace;
        _shipNitroButton?.Active = LastShip is { CanUseNitro: true };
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

        // In a ship or turret the walker is hidden, and cannot move its own marker.
        if (Ride is IArmedRide) GroundMarker.Position = Walker.Transform.Position;
    }

    private static void DropWhatIsCarried() => (Walker.EquippedWeapon as WeaponGravyGun)?.Throw();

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
        if (ride.SceneObject.ActiveInHierarchy)
        {
            // Left as it was on getting in, the view would often swing right round.
            Walker.GetInChildren<CameraLook>()?.Face(Quaternion.Euler(0f, ride.SceneObject.Transform.EulerAngles.Y, 0f));
            _exitPosition = ride.ExitPosition;
        }

        if (ride.SceneObject.Exists) ride.Leave();

        Walker.Transform.Position = _exitPosition;
        Walker.MovementController.Enabled = true;
        Walker.cameraWorld.Enabled = Walker.cameraDepth.Enabled = true;
    }

    // An object may belong to several views, so one that stays is not hidden on the way.
    private void Show(List<SceneObject> view)
    {
        SceneObject[] all = [.. characterView, .. vehicleView, .. shipView, .. _additionalShipView, .. turretView, .. missleView];
        foreach (var thing in all.Except(view)) thing.Active = false;
        foreach (var thing in view) thing.Active = true;
    }
}
