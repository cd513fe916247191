/*
 * Plays with touch input and checks that on-screen controls work while the game goes on. EnterView
 * sets up the situation, and HoldFinger presses a named control at its centre, lets time pass and
 * lifts again.
 */
using Tumbleyard.Lab.Driving;
using static Tumbleyard.Lab.Driving.GameDriver;

namespace Tumbleyard.Game.Tests.Hud;

public sealed class TouchTests : IDisposable
{
    private readonly TestGame _game = new(host => host with { Touch = true });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void One_finger_carries_a_crate_while_another_turns_it()
    {
        _game.EnterView(PlayerView.Carrying);
        var crate = _game.Carried!.Transform;
        var before = crate.Forward;

        HoldFinger("Turn Left", seconds: 0.5f);

        Assert.True(Vector3.Angle(before, crate.Forward) > 20f);
        // The second finger must not make the first one drop the crate.
        Assert.NotNull(_game.Carried);
    }

    [Theory]
    [InlineData(PlayerView.Armed, "Fire")]
    [InlineData(PlayerView.Ally, "Strike")]
    [InlineData(PlayerView.Ship, "Fire")]
    [InlineData(PlayerView.Turret, "Fire")]
    public void The_trigger_of_each_view_starts_the_fight(PlayerView view, string trigger)
    {
        _game.EnterView(view);
        var enemy = _game.PlaceFighter(GameObjectType.SimpleToilet, Vector3.Left * 40f);

        HoldFinger(trigger, seconds: 0.2f);

        // No assertion follows, so the test relies on PlayUntil failing when the limit passes.
        _game.PlayUntil(() => enemy.IsActive, limitSeconds: 1.5f);
    }

    private void HoldFinger(string control, float seconds)
    {
        InputFeed.Touch(id: 1, Shown(control).ScreenArea.Centre);
        _game.Play(seconds);
        InputFeed.Lift(id: 1);
        // The lift is fed in after the last played frame, so one more frame lets the game see it.
        _game.Frame();
    }
}
