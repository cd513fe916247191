namespace Tumbleyard.PlayerCharacter.Legacy;

/// <summary>Fires the older rig's weapon for as long as it is held, each shot as soon as the weapon allows.</summary>
public sealed class ShootingButton : Component, IPointerHandler
{
    /// <summary>Pressed or released, and the finger that did it.</summary>
    public static readonly Signal<bool, Pointer> OnShotDown = Signal<bool, Pointer>.PerRun();

    public bool isButtonHeld;

    public void OnPointerDown(Pointer pointer)
    {
        isButtonHeld = true;
        OnShotDown.Raise(true, pointer);
    }

    public void OnPointerUp(Pointer pointer)
    {
        isButtonHeld = false;
        OnShotDown.Raise(false, pointer);
    }

    protected override void OnFrame()
    {
        if (isButtonHeld) CharacterBase.Required?.Shoot();
    }
}
