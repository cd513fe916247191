using Tumbleyard.Content.Vehicles.Space;
using Zanthor.Pooling;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Game.Tests.Space;

/// <summary>A ship of the flight kit alone in open space, flown by a pilot with the inputs given.</summary>
internal static class Flight
{
    public static Vehicle Launch(TestGame game, StarshipRecord record, Quaternion rotation, params VehicleInput[] inputs)
    {
        Vehicle? ship = null;
        game.EnterScene("Open space", scene =>
        {
            scene.Add("Pools").Add<PoolManager>();

            // The mouse steers only while it is in play, as it is under a flight's HUD.
            scene.Add("Pointer").Add<PointerCapture>();
            scene.Add("Pilots").Add<GameAgentManager>();
            ship = scene.Add(StarshipBuilder.Build(record)).Require<Vehicle>();
            ship.Transform.Rotation = rotation;

            var pilot = scene.Add("Pilot");
            foreach (var input in inputs) pilot.Add(input);
            pilot.Add(new GameAgent { isPlayer = true, startingVehicle = ship, vehicleInputs = [.. inputs] });
        });
        return ship!;
    }

    public static Vehicle Launch(TestGame game, StarshipRecord record, params VehicleInput[] inputs) =>
        Launch(game, record, Quaternion.Identity, inputs);
}
