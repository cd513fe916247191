namespace Torrak;

/// <summary>Shows the buttons that not every car has a use for, only while the player's car has.</summary>
public sealed class CarButtons : Component
{
    public SceneObject Boost = null!;
    public SceneObject Trailer = null!;

    /// <summary>The pedals, the steering and the hand brake, which a computer driver's passenger does not work.</summary>
    public List<SceneObject> Driving = [];

    protected override void OnLateFrame()
    {
        if (GameController.Instance?.PlayerCar1 is not { } car) return;

        var playerDrives = car.CarControl is UserInput;
        foreach (var controls in Driving) controls.Active = playerDrives;

        Boost.Active = playerDrives && car.Engine.EnableBoost;
        Trailer.Active = car.CanConnectTrailer || car.ConnectedTrailer is not null;
    }
}
