using Tumbleyard.Actors;

namespace Tumbleyard.Tanks;

/// <summary>The fire button of the tank HUD. Like any shot, it starts the fight.</summary>
public sealed class TankShootButton : Component, IPointerHandler
{
    public readonly Signal ButtonPressed = new();

    public void OnClick()
    {
        ActorsController.Required?.ActivateAll();
        ButtonPressed.Raise();
    }

    // A gun that waited for the finger to lift would feel slow.
    public void OnPointerDown(Pointer pointer) => OnClick();
}
