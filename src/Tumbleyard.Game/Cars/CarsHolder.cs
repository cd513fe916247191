using Tumbleyard.Hud;
using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Cars;

/// <summary>A numbered bay that shows the enter button while the player stands in it. It offers no vehicle itself.</summary>
public sealed class CarsHolder : Component
{
    public int index;

    protected override void OnTriggerEnter(Collider other)
    {
        if (ButtonFor(other) is not { } button) return;

        button.SetActive(true);
        (button.currentIndex, button.currentCarsHolder) = (index, this);
    }

    protected override void OnTriggerExit(Collider other) => ButtonFor(other)?.SetActive(false);

    private static InCarButton? ButtonFor(Collider other) =>
        other.Get<CharacterHealth>() is null ? null : MainUIManager.Instance?.inCarButton;
}
