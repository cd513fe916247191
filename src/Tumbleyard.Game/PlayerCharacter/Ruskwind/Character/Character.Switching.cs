using Tumbleyard.PlayerCharacter;
using Tumbleyard.Tools;

namespace Pelarvo.Ruskwind;

// Putting one weapon away and drawing another.
public sealed partial class Character
{
    public int weaponIndexEquippedAtStart;

    /// <summary>The slot of the main gun, which a save stores.</summary>
    public int lastEqIndex;

    /// <summary>The targets that the hands reach for.</summary>
    public Weapon.IkAttachments[] attachments = [];

    private readonly Dictionary<Transform, Transform> attaches = [];
    private ScopeBehaviour? equippedWeaponScope;
    private Magazine? equippedWeaponMagazine;
    private bool holstered;
    private bool holstering;
    private int? _switchingTo;
    [Transient] private Action? _afterSwitch;

    public WeaponBehaviour? EquippedWeapon { get; private set; }

    public override bool IsHolstered() => holstered;

    public bool CanChangeWeapon() => !holstering && CanPlayAnimationHolster();

    /// <summary>Starts the switch to a slot, unless the hands are busy.</summary>
    public void OnTryInventoryNext(int index)
    {
        if (inventory.Exists && SceneObject.ActiveInHierarchy && CanChangeWeapon()) Run(Equip(index));
    }

    /// <summary>Fills the weapon in hand or, during a switch, the one that is coming.</summary>
    public void SetAmmunitionFull() => WhenDrawn(() => EquippedWeapon?.FillAmmunition(0));

    /// <summary>Acts at once or, during a switch, as soon as the next weapon is in hand.</summary>
    public void WhenDrawn(Action action)
    {
        if (_switchingTo is null) action();
        else _afterSwitch += action;
    }

    public override void AnimationEndedHolster() => holstering = false;

    private bool CanPlayAnimationHolster() => !IsBusy && _switchingTo is null;

    private IEnumerator<Wait> Equip(int index)
    {
        _switchingTo = index;
        LetGoOfTheCarried(index);
        if (!holstered)
        {
            holstering = true;
            SetHolstered(true);
            while (holstering) yield return Wait.NextFrame;
        }

        Draw(index);
    }

    private void Draw(int index)
    {
        AbandonActions();
        SetHolstered(false);

        inventory.Equip(index);
        RefreshWeaponSetup();
        characterAnimator.Play(AStates.Unholster, layerHolster);

        _switchingTo = null;
        _afterSwitch?.Invoke();
        _afterSwitch = null;
    }

    // What the gravity gun carries goes as the switch begins, not once the gun has been put away.
    private void LetGoOfTheCarried(int index)
    {
        if (index == WeaponSlots.GravityGun) return;
        if (inventory.GetWeaponByIndex(WeaponSlots.GravityGun) is WeaponGravyGun { interactableGravyObject.Exists: true } gun)
        {
            gun.Throw();
        }
    }

    private void SetHolstered(bool value) => characterAnimator.SetBool(AHashes.Holstered, holstered = value);

    private void RememberMainGun(int slot) => lastEqIndex = slot;

    private void RefreshWeaponSetup()
    {
        EquippedWeapon = inventory.GetEquipped();
        if (!EquippedWeapon.Exists) return;

        characterAnimator.Controller = EquippedWeapon.GetAnimatorController();
        AttachHands((EquippedWeapon as Weapon)?.ikAttachments ?? []);
        if (EquippedWeapon.GetAttachmentManager() is not { } weaponAttachmentManager) return;

        equippedWeaponScope = weaponAttachmentManager.GetEquippedScope();
        equippedWeaponMagazine = weaponAttachmentManager.GetEquippedMagazine();
    }

    private void AttachHands(Weapon.IkAttachments[] holds)
    {
        attaches.Clear();
        foreach (var hand in attachments)
        {
            if (Array.Find(holds, hold => hold.side == hand.side) is { } found) attaches[hand.attachmet] = found.attachmet;
            else hand.attachmet.LocalPosition = hand.defaultPosition;
        }
    }

    private void FollowHandAttachments()
    {
        foreach (var (target, hold) in attaches) target.Position = hold.Position;
    }
}
