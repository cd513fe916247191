using Torrak;
using Tumbleyard.Hud;

namespace Tumbleyard.Lab.Driving;

// Getting into a car and driving it, as a player does.
public partial class GameDriver
{
    /// <summary>The camera that the player looks through.</summary>
    public static Transform View => Camera.Main!.Transform;

    /// <summary>Steps up to the driver's door, and presses the key.</summary>
    public CarController GetIn(SceneEntity vehicle)
    {
        var car = vehicle.Require<CarController>();
        StandAt(car.ExitPosition);
        PlayUntil(() => MainUIManager.Instance!.inCarButton.IsLive, limitSeconds: 1f);

        Press(KeyBindings.Ride.Key);
        PlayUntil(() => car.playerIn, limitSeconds: 1f);
        Frame();
        return car;
    }

    public void GetOut()
    {
        Press(KeyBindings.Ride.Key);
        Frame();
    }

    /// <summary>Enters the proving ground, and gets into a vehicle at its middle.</summary>
    public CarController TakeTestDrive(GameObjectType type = GameObjectType.CarStock)
    {
        EnterProvingGround();
        return GetIn(Place(type, Vector3.Zero));
    }
}
