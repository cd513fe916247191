namespace Torrak;

/// <summary>Shows the buttons that not every car has a use for, only while the player's car has.</summary>
public sealed class CarButtons : Component
{
    public SceneObject Boost = null!;
    public SceneObject Trailer = null!;

    protected override void OnLateFrame()
    {
        if (GameController.Instance?.PlayerCar1 is not { } car) return;

        Boost.Active = car.Engine.EnableBoost;
        Trailer.Active = car.CanConnectTrailer || car.ConnectedTrailer is not null;
    }
}
