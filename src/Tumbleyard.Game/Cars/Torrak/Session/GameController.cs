using Tumbleyard.PlayerCharacter;
using Tumbleyard.Shell;
using Tumbleyard.Tanks;

namespace Torrak;

/// <summary>Knows which car is the player's and keeps a rig bound to it, shown while the player sits in that car.</summary>
public sealed partial class GameController : Singleton<GameController>
{
    public SceneObject carUi = null!;
    public SceneObject? TankUi;

    public static bool IsMobilePlatform => Application.IsTouch;

    /// <summary>The root of the player's rig.</summary>
    public InitializePlayer? Player1 { get => field.Exists ? field : null; private set; }

    /// <summary>It stays the player's car after the player gets out.</summary>
    public CarController? PlayerCar1 { get => field.Exists ? field : null; set; }

    public bool IsDriving => PlayerCar1 is { playerIn: true };

    private static Template RigTemplate =>
        IsMobilePlatform ? B.ResourcesSettings.PlayerControllerPrefab_ForMobile : B.ResourcesSettings.PlayerControllerPrefab;

    public void SetCar(CarController car)
    {
        PlayerCar1?.Get<SoundListener>()?.Enabled = false;
        PlayerCar1 = car;
        UpdateSelectedCars();
    }

    public void UpdateSelectedCars()
    {
        if (PlayerCar1 is { } car) Player1 = UpdateSelectedCar(Player1, car);
        ShowRig();
    }

    protected override void AwakeSingleton() => ViewController.OnOutFromCar.Add(OnOutFromCar);

    protected override void OnFirstFrame()
    {
        ShowTimeScale();
        ListVehicles();
        UpdateSelectedCars();
    }

    protected override void OnFrame()
    {
        if (IsDriving && Dialog.Top is null) HeedKeys();
        ShowTimeScale();
    }

    protected override void OnDestroy()
    {
        ViewController.OnOutFromCar.Remove(OnOutFromCar);
        WorldClock.GiveBackWalkerScale();
    }

    /// <summary>Binds the rig again if it is that car's already, and a new one otherwise.</summary>
    private static InitializePlayer UpdateSelectedCar(InitializePlayer? player, CarController car)
    {
        if (player?.Car != car)
        {
            player?.SetActive(false);
            player?.SceneObject.Destroy();
            player = RigTemplate.Clone().Require<PlayerController>();
        }

        if (car.Get<TurretController>() is { } turret) turret.cam = player.baseCamera?.SceneObject;
        if (player.Initialize(car))
        {
            player.SceneObject.Name = $"PlayerController_{car.SceneObject.Name}";
            Log.Info($"Player for {car.SceneObject.Name} is initialized");
        }

        return player;
    }

    private void OnOutFromCar(bool isOnFoot)
    {
        if (isOnFoot) WorldClock.GiveBackWalkerScale();
        ShowRig();
    }

    // On foot, the view, the ears and the keys are all the walker's.
    private void ShowRig()
    {
        var isTank = PlayerCar1?.SceneObject.Tag == Tags.Vehicles;
        Player1?.SetActive(IsDriving);
        PlayerCar1?.SceneObject.GetOrAdd<SoundListener>().Enabled = IsDriving;
        carUi.Active = IsDriving && !isTank;
        TankUi?.Active = IsDriving && isTank;
    }
}
