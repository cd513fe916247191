/*
 * Checks how a pilot leaves one vehicle for another with the enter and exit key, and that a pilot
 * stays aboard where there is nothing to stand on. Each test builds a walker and a ship linked
 * through VehicleEnterExitManager, whose child is the vehicle that the pilot steps out into. The
 * first test goes through a game agent and a key press, while the second asks the doorway
 * directly.
 */
using Zanthor.Tarnhollow;

namespace Tumbleyard.Game.Tests.Space;

public sealed class EnterExitTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true, "Walker")]
    [InlineData(false, "Ship in reach")]
    public void The_key_leaves_a_vehicle_before_entering_another_in_reach_unless_told_otherwise(bool prioritizeExiting, string taken)
    {
        GameAgent agent = null!;
        _game.EnterScene("Doorways", scene =>
        {
            var floor = scene.Add("Floor");
            // The box is one unit thick and centred half a unit down, which puts its top at height
            // zero.
            floor.Add(new BoxCollider { Size = new Vector3(100f, 1f, 100f), Centre = Vector3.Down * 0.5f });
            scene.Add("Agents").Add<GameAgentManager>();

            var walker = scene.Add("Walker");
            walker.Add(new CharacterController { Radius = 0.35f, Height = 1.8f, Centre = Vector3.Up * 0.9f });
            walker.Add(new Vehicle());
            // The walker can enter ships, but nobody can board the walker.
            var feet = walker.Add(new VehicleEnterExitManager { canBeEntered = false, canEnterVehicles = true });

            var ship = Ship(scene, "Ship", Vector3.Zero);
            ship.Add(new VehicleEnterExitManager { child = feet, canEnterVehicles = true });
            Ship(scene, "Ship in reach", new Vector3(3f, 0f, 3f)).Add<VehicleEnterExitManager>();

            var pilot = scene.Add("Pilot");
            var input = pilot.Add(new PlayerVehicleEnterExitInput { prioritizeExiting = prioritizeExiting });
            agent = pilot.Add(new GameAgent { isPlayer = true, startingVehicle = ship.Require<Vehicle>(), vehicleInputs = [input] });
        });
        // The agent needs to be seated in its starting vehicle before the key is pressed.
        _game.Frames(2);
        Assert.Equal("Ship", agent.Vehicle!.SceneObject.Name);

        // One key serves for leaving and entering, and here both are possible, so
        // prioritizeExiting decides.
        _game.Press(Key.F);
        Assert.Equal(taken, agent.Vehicle!.SceneObject.Name);
        // The walker must be active once it is taken. The other ship has no CharacterController,
        // so for it both sides are false.
        Assert.Equal(taken == "Walker", agent.Vehicle.SceneObject.ActiveInHierarchy && agent.Vehicle.Get<CharacterController>() is not null);
    }

    // The ship's own wings, under its exit points, are no ground: else a pilot steps out in flight and falls.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pilot_is_not_let_out_where_there_is_no_ground_to_stand_on(bool winged)
    {
        VehicleEnterExitManager doorway = null!;
        _game.EnterScene("Open space", scene =>
        {
            var walker = scene.Add("Walker");
            walker.Add(new CharacterController());
            walker.Add(new Vehicle());
            var ship = Ship(scene, "Ship", Vector3.Zero);
            if (winged) ship.AddChild("Wings").Add(new BoxCollider { Size = new Vector3(10f, 0.3f, 10f) });
            doorway = ship.Add(new VehicleEnterExitManager { child = walker.Add<VehicleEnterExitManager>() });
        });

        Assert.False(doorway.CanExitToChild());
        // Called although the check said no: the exit itself must refuse too, and the child still
        // being set shows that nobody stepped out.
        doorway.ExitToChild();
        Assert.NotNull(doorway.child);
    }

    /// <summary>
    /// Raises the ship by one unit so that its sphere of radius 1 just touches a floor at height
    /// zero. The body is kinematic and without gravity, so it stays there.
    /// </summary>
    private static SceneObject Ship(Scene scene, string name, Vector3 place)
    {
        var ship = scene.Add(name);
        ship.Transform.Position = place + Vector3.Up;
        ship.Add(new Body { UseGravity = false, IsKinematic = true });
        ship.Add(new SphereCollider { Radius = 1f });
        ship.Add(new Vehicle());
        return ship;
    }
}
