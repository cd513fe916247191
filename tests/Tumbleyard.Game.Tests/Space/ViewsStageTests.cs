/*
 * Plays the "views" stage as a user would, by key presses, and checks the rig's current view
 * together with the caption on screen. The constructor enters the stage, so every test starts on
 * the fighter.
 */
using Tumbleyard.Content.Vehicles.Space;
using Zanthor.CameraSystem;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Game.Tests.Space;

public sealed class ViewsStageTests : IDisposable
{
    private readonly TestGame _game = new();

    public ViewsStageTests() => _game.EnterStage("views");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_arrow_keys_step_through_the_views_both_ways_and_wrap_on_either_ship()
    {
        var rig = Find.First<VehicleCamera>()!;
        List<CameraView?> seen = [];
        // Starting from Chase, the order is Chase, Cockpit, Wide. The third Right wraps to Chase,
        // and Left then wraps backwards to Wide.
        foreach (var key in (Key[])[Key.Right, Key.Right, Key.Right, Key.Left])
        {
            _game.Press(key);
            seen.Add(rig.CurrentView);
        }

        Assert.Equal([StarshipViews.Cockpit, StarshipViews.Wide, StarshipViews.Chase, StarshipViews.Wide], seen);
        Assert.True(TestGame.Reads("Wide view of the Swallow Fighter"));

        _game.Press(Key.C);
        Assert.Equal(Starships.CapitalShip, rig.TargetVehicle!.vehicleClass);
        Assert.Equal(StarshipViews.Chase, rig.CurrentView);
        _game.Press(Key.Left);
        Assert.Equal(StarshipViews.Wide, rig.CurrentView);
        Assert.True(TestGame.Reads("Wide view of the Harbour Carrier"));
    }
}
