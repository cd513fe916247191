using Tumbleyard.Content.Vehicles.Space;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Game.Tests.Space;

public sealed class ArenaByTouchTests : IDisposable
{
    private readonly TestGame _game = new(host => host with { Touch = true });

    public ArenaByTouchTests()
    {
        _game.EnterStage("arena");
        _game.Tap("Launch");
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_button_cycles_the_camera_views()
    {
        var rig = Find.First<VehicleCamera>()!;

        _game.Tap("View");
        Assert.Equal(StarshipViews.Cockpit, rig.CurrentView);
        _game.Tap("View");
        Assert.Equal(StarshipViews.Wide, rig.CurrentView);
    }
}
