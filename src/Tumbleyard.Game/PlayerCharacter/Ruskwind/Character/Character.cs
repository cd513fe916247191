using Tumbleyard.Hud;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Shell;
using Tumbleyard.Space;

namespace Pelarvo.Ruskwind;

/// <summary>The first-person player: what the hands are doing, and what they may do next.</summary>
public sealed partial class Character : CharacterBehaviour
{
    public CharacterTargetRay characterTargetRay = null!;
    public Surroundings surroundings = null!;
    public InventoryBehaviour inventory = null!;
    public LowerWeapon? lowerWeapon;
    public Animator characterAnimator = null!;
    public Camera cameraWorld = null!;
    public Camera cameraDepth = null!;

    /// <summary>The arms and what they hold. Their animator sits above, so that actions run on while they are hidden.</summary>
    public SceneObject Hands = null!;

    private MovementBehaviour movementBehaviour = null!;
    private bool aiming;
    private bool running;

    public CharacterTargetRay CharacterTargetRay => characterTargetRay;

    public Movement MovementController { get; private set; } = null!;

    public ReverbZone? AudioReverb { get; private set; }

    /// <summary>Whether the player is controlling an ally.</summary>
    public bool InAlly { get; set; }

    /// <summary>Whether that ally is striking, which holds the player still.</summary>
    public bool InAttack { get; set; }

    public override Camera GetCameraWorld() => cameraWorld;

    public override Camera GetCameraDepth() => cameraDepth;

    public override InventoryBehaviour GetInventory() => inventory;

    public override bool IsLowered() => lowerWeapon.Exists && lowerWeapon.IsLowered();

    public override bool IsRunning() => running;

    public override bool IsAiming() => aiming;

    public override bool IsCrouching() => movementBehaviour.IsCrouching();

    /// <summary>Brings the buttons for what stands near the player up to date.</summary>
    public void CheckActors() => surroundings.Scan();

    protected override void OnCreate()
    {
        movementBehaviour = Require<MovementBehaviour>();
        MovementController = Require<Movement>();
        AudioReverb = cameraWorld.Get<ReverbZone>();
        grenadeCount = grenadeTotal;

        inventory.Init(weaponIndexEquippedAtStart);
        RefreshWeaponSetup();
        WeaponHolder.OnWeaponTaken.Add(RememberMainGun);
        ContinueWithBazookaButton.OnWeaponTaken.Add(RememberMainGun);
    }

    // Hiding the character ended its routines and clips, so nothing is left that would end the actions under way.
    protected override void OnEnable()
    {
        AbandonActions();
        if (_switchingTo is { } index) Draw(index);
    }

    protected override void OnFirstFrame()
    {
        axisMovement = Vector2.Zero;
        if (Map.Required is not { } map) return;

        Transform.SetPose(map.PlayerSpawnPoint.Position, map.PlayerSpawnPoint.Rotation);
        if (map.Type == MapType.Brinvast && Find.First<StartShip_Vehicle>() is { } ship)
        {
            ViewController.Required?.ActivateShip(ship);
        }
    }

    protected override void OnFrame()
    {
        var wasAiming = aiming;
        aiming = holdingButtonAim && CanAim();
        running = holdingButtonRun && CanRun();
        if (aiming && !wasAiming) equippedWeaponScope?.OnAim();
        if (!aiming && wasAiming) equippedWeaponScope?.OnAimStop();

        if (holdingButtonFire) KeepFiring();

        DriveAnimator();
        UpdateFieldsOfView();
    }

    // After the weapon's clips have moved the places that the hands hold.
    protected override void OnLateFrame() => FollowHandAttachments();

    protected override void OnDisable()
    {
        holdingButtonFire = false;
        shotsFired = 0;
    }

    protected override void OnDestroy()
    {
        WeaponHolder.OnWeaponTaken.Remove(RememberMainGun);
        ContinueWithBazookaButton.OnWeaponTaken.Remove(RememberMainGun);
    }

    private bool CanAim() =>
        !(holstered || holstering || meleeing || throwingGrenade || inspecting)
        && !(reloading && EquippedWeapon?.CanReloadAimed() == false);

    private bool CanRun()
    {
        var firing = holdingButtonFire && EquippedWeapon?.HasAmmunition() == true;
        var onlySideways = MathF.Abs(MathF.Abs(axisMovement.X) - 1f) < 0.01f;
        return !(IsBusy || IsCrouching() || aiming || firing) && axisMovement.Y > 0f && !onlySideways;
    }
}
