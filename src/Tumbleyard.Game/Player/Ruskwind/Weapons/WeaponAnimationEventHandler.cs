namespace Pelarvo.Ruskwind;

/// <summary>Lets a weapon's own clips eject its casings.</summary>
public sealed class WeaponAnimationEventHandler : Component, IClipListener
{
    public void OnClipEvent(ClipEvent moment)
    {
        if (moment.Name == CharacterAnimationEventHandler.OnEjectCasing) Require<WeaponBehaviour>().EjectCasing();
    }
}
