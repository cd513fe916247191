namespace Pelarvo.Ruskwind;

/// <summary>Lets a weapon's own clips eject its casings and drop its spent magazine.</summary>
public sealed class WeaponAnimationEventHandler : Component, IClipListener
{
    public const string OnDropMagazine = nameof(OnDropMagazine);

    public void OnClipEvent(ClipEvent moment)
    {
        switch (moment.Name)
        {
            case CharacterAnimationEventHandler.OnEjectCasing: Require<WeaponBehaviour>().EjectCasing(); break;
            case OnDropMagazine: (Get<WeaponBehaviour>() as Weapon)?.DropMagazine(moment.Number); break;
        }
    }

    // Putting the weapon away cuts its reload short, before the clip could take the magazine back.
    protected override void OnDisable() => (Get<WeaponBehaviour>() as Weapon)?.DropMagazine(0);
}
