using Torrak;
using Tumbleyard.Hud;
using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Cars;

/// <summary>The place beside a car, ship or turret where the player is offered a seat, and is put down again.</summary>
public sealed class CarEnterTrigger : Component, IRideEntrance
{
    internal Transform _exitPoint = null!;

    public Vector3 ExitPosition => _exitPoint.Position;

    private static InCarButton? Button => MainUIManager.Instance?.inCarButton;

    public void EnterCar()
    {
        if (ViewController.Required is not { } view) return;

        if (GetInParents<CarController>() is { } car) view.ActivateCar(car);
        else if (GetInParents<IPilotedShip>() is { } ship) view.ActivateShip(ship);
        else if (GetInParents<IArmedRide>() is { } turret) view.ActivateTurret(turret);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsPlayer(other)) Button?.Activate(this);
    }

    // Getting out, or leaving a neighbour's trigger, takes the offer away from a player who still stands here.
    protected override void OnTriggerStay(Collider other)
    {
        if (Button is { SceneObject.Active: false }) OnTriggerEnter(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other)) Button?.Deactivate();
    }

    private static bool IsPlayer(Collider other) => other.SceneObject.Layer == Layers.PlayerTrigger;
}
