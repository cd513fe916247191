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
    public void A_button_picks_a_target_and_another_fires_a_missile_once_it_has_locked()
    {
        var fighter = GameAgentManager.Instance!.FocusedVehicle!;
        _game.Play(1f);
        _game.Tap("Next target");
        Assert.NotNull(fighter.Require<Zanthor.Tarnhollow.Radar.TargetSelector>().SelectedTarget);

        _game.Play(1.5f);
        _game.Tap("Missile");
        Assert.Equal(3, fighter.GetInChildren<MissileWeapon>()!.Require<ResourceContainer>().CurrentAmountInteger);
        Assert.Single(Find.All<GuidedMissile>(), missile => missile.Target is not null);
    }

    [Fact]
    public void A_button_cycles_the_camera_views()
    {
        var rig = Find.First<VehicleCamera>()!;

        _game.Tap("View");
        Assert.Equal(StarshipViews.Cockpit, rig.CurrentView);
        _game.Tap("View");
        Assert.Equal(StarshipViews.Wide, rig.CurrentView);
    }

    [Fact]
    public void On_the_capital_ship_the_stick_turns_it_and_lifts_it_the_throttle_drives_it_and_it_stays_level()
    {
        _game.Tap("Swap");
        var capital = GameAgentManager.Instance!.FocusedVehicle!;
        Assert.Equal(Starships.CapitalShip, capital.vehicleClass);
        _game.Play(8f);

        var throttle = TestGame.Shown("Throttle");
        _game.Drag(throttle, from: new Vector2(0.5f, 0.1f), to: new Vector2(0.5f, 0.95f));
        Assert.True(capital.Require<VehicleEngines3D>().MovementInputs.Z > 0.8f);

        var (start, heading) = (capital.Transform.Position, capital.Transform.Forward);
        var stick = TestGame.Shown("Steer").ScreenArea;
        InputFeed.PointAt(stick.Centre);
        _game.Hold(Key.LeftMouse);
        InputFeed.PointAt(stick.At(new Vector2(0.95f, 0.95f)));
        _game.Play(4f);
        _game.Release(Key.LeftMouse);

        var (way, turned) = (capital.Transform.Position - start, capital.Transform.Forward);
        Assert.True(Vector3.Dot(way, heading) > 20f && way.Y > 2f, $"The ship moved {way}.");
        Assert.True(Vector3.Cross(heading, turned).Y > 0.05f, $"The ship turned from {heading} to {turned}.");
        Assert.InRange(Maneuvring.GetRollAngleFromHorizon(capital.Transform), -3f, 3f);

        // Back in the fighter the stick steers it again, and leaves the capital ship's axes at rest.
        _game.Tap("Swap");
        Assert.Equal(0f, FrameworkAxes.GetRaw(FrameworkAxes.Roll));
        Assert.Equal(Starships.Fighter, GameAgentManager.Instance.FocusedVehicle!.vehicleClass);
    }
}
