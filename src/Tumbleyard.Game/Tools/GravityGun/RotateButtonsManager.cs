using Tumbleyard.Shell;

namespace Tumbleyard.Tools;

/// <summary>Above the rotation arrows: turns the carried object by the one that is pressed, and by the arrow keys.</summary>
public sealed class RotateButtonsManager : Component
{
    public WeaponGravyGun? gravyGun;
    public float speed = 90f;   // degrees a second

    [Transient] public RotateButton? currentButtton;

    protected override void OnFrame()
    {
        if (gravyGun?.interactableGravyObject is not { Exists: true } held) return;
        if (GameObjectManager.Required is not { } manager) return;

        var turn = (currentButtton?.dir ?? Vector3.Zero) - new Vector3(Axes.Get("Vertical"), Axes.Get("Horizontal"), 0f);
        if (turn != Vector3.Zero) held.Rotating(turn, speed, manager.MainCamera);
    }

    protected override void OnDisable() => currentButtton = null;
}
