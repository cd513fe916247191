/*
 * Plays the space arena with touch controls only, finding each button by its name on the screen.
 * Every test starts from the arena at rest with the pilot in the fighter, then taps, drags or
 * holds, lets time pass, and reads the ships, the camera or the game state. The two
 * AssertShownClear helpers check that a prompt or button is wholly visible and not overlapped.
 * Later steps build on earlier ones within a test, as landing must be over before the pilot can
 * get out.
 */
using Tumbleyard.Content.Screens;
using Tumbleyard.Content.Vehicles.Space;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Lab.Stages;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Game.Tests.Space;

public sealed class ArenaByTouchTests : IDisposable
{
    private readonly TestGame _game = new(host => host with { Touch = true });

    public ArenaByTouchTests() => ArenaStart.EnterAtRest(_game);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_button_picks_a_target_and_another_fires_a_missile_once_it_has_locked()
    {
        var fighter = GameAgentManager.Instance!.FocusedVehicle!;
        _game.Play(1f);
        _game.Tap("Next target");
        Assert.NotNull(fighter.Require<Zanthor.Tarnhollow.Radar.TargetSelector>().SelectedTarget);

        // The missile needs time to lock on the chosen target, so it is fired only after a second
        // and a half.
        _game.Play(1.5f);
        _game.Tap("Missile");
        Assert.Equal(3, fighter.GetInChildren<MissileWeapon>()!.Require<ResourceContainer>().CurrentAmountInteger);
        // Exactly one missile in flight has a target, which shows that the lock was passed on to
        // it.
        Assert.Single(Find.All<GuidedMissile>(), missile => missile.Target is not null);
    }

    [Fact]
    public void The_pause_button_stands_clear_of_every_readout_holds_time_under_the_pause_menu_and_Go_on_lets_it_run_again()
    {
        var fighter = GameAgentManager.Instance!.FocusedVehicle!;
        _game.Frame();
        AssertShownClear(TestGame.Shown("Pause"));
        _game.Tap("Pause");
        Assert.Equal("Paused", GameStateManager.Instance!.CurrentGameState!.Name);
        Assert.Equal(0f, Time.Scale);
        // Kept from while the menu shows, so that the same object can be asked afterwards whether
        // it is still active.
        var menu = GameDriver.Shown("Paused").SceneObject;

        var held = fighter.Transform.Position;
        _game.Play(1f);
        // Compared exactly: at a time scale of zero a second of frames must not move the ship at
        // all.
        Assert.Equal(held, fighter.Transform.Position);

        _game.Tap("Go on");
        Assert.Equal("Flying", GameStateManager.Instance.CurrentGameState!.Name);
        Assert.Equal(1f, Time.Scale);
        Assert.False(menu.ActiveInHierarchy);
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
        // The points are shares of the throttle's own area, so this drags from near its foot to
        // near its top.
        _game.Drag(throttle, from: new Vector2(0.5f, 0.1f), to: new Vector2(0.5f, 0.95f));
        Assert.True(capital.Require<VehicleEngines3D>().MovementInputs.Z > 0.8f);

        var (start, heading) = (capital.Transform.Position, capital.Transform.Forward);
        var stick = TestGame.Shown("Steer").ScreenArea;
        // The finger goes down on the centre and only then moves, so the stick is pulled from rest
        // towards its upper right corner.
        InputFeed.PointAt(stick.Centre);
        _game.Hold(Key.LeftMouse);
        InputFeed.PointAt(stick.At(new Vector2(0.95f, 0.95f)));
        _game.Play(4f);
        _game.Release(Key.LeftMouse);

        var (way, turned) = (capital.Transform.Position - start, capital.Transform.Forward);
        // The dot product is the distance covered along the old heading in metres, so drifting
        // sideways or up does not count as driving.
        Assert.True(Vector3.Dot(way, heading) > 20f && way.Y > 2f, $"The ship moved {way}.");
        // The upward part of the cross product is positive for a turn to the right. For level
        // headings 0.05 is a turn of about 3 degrees.
        Assert.True(Vector3.Cross(heading, turned).Y > 0.05f, $"The ship turned from {heading} to {turned}.");
        Assert.InRange(Maneuvring.GetRollAngleFromHorizon(capital.Transform), -3f, 3f);

        // Back in the fighter the stick steers it again, and leaves the capital ship's axes at rest.
        _game.Tap("Swap");
        Assert.Equal(0f, FrameworkAxes.GetRaw(FrameworkAxes.Roll));
        Assert.Equal(Starships.Fighter, GameAgentManager.Instance.FocusedVehicle!.vehicleClass);
    }

    [Fact]
    public void The_prompts_name_the_buttons_clear_of_everything_else_and_say_nothing_in_another_ship()
    {
        _game.Frame();
        AssertShownClear("PRESS PAD TO LAND");
        // With touch the prompt must name the button and not the key.
        Assert.False(TestGame.Reads("PRESS L"));
        // The word in the prompt has to be the one that the button itself bears.
        Assert.Contains(Find.All<Label>(), label => label.Text == "PAD" && label.Transform.IsWithin(TestGame.Shown("Land").Transform));

        _game.Tap("Land");
        _game.PlayUntil(() => Find.First<ShipLander>()!.CurrentState == ShipLander.ShipLanderState.Landed, limitSeconds: 5f);
        AssertShownClear("PRESS PAD TO LAUNCH");
        AssertShownClear("PRESS DOOR TO EXIT");

        _game.Tap("Land");
        _game.PlayUntil(() => Find.First<ShipLander>()!.CurrentState == ShipLander.ShipLanderState.Launched, limitSeconds: 5f);
        _game.Tap("Swap");
        _game.Play(0.5f);
        // The landed fighter was launched again and could still land from here, so the prompt is
        // missing because another ship is flown and not because landing is impossible.
        Assert.True(Find.First<ShipLander>()!.CheckCanLand());
        Assert.False(TestGame.Reads("TO LAND"));
        Assert.DoesNotContain(Find.All<Widget>(), widget => widget.SceneObject.Name is "Land" or "Get in or out");
    }

    /// <summary>Fails unless a label reads the text and nothing else that is shown, text, panel or button, lies across it.</summary>
    private static void AssertShownClear(string text) => AssertShownClear(Find.All<Label>().Single(label => label.Text == text).Widget);

    /// <summary>Fails unless the widget lies wholly on the screen and nothing else that is shown, text, panel or button, lies across it.</summary>
    private static void AssertShownClear(Widget prompt)
    {
        var screen = Screen.Size;
        // Cutting the area to the screen leaves it unchanged only if none of it lies outside.
        Assert.Equal(prompt.ScreenArea, prompt.ScreenArea.Intersect(new Area(Vector2.Zero, screen)));
        // What counts as an obstacle takes pointers, is a glass panel or holds text. Widgets as
        // wide as the screen are left out, and so are the prompt's own parents and children. Both
        // areas are drawn in by 2 pixels, so edges that touch or barely overlap do not fail.
        var crossing = Find.All<Widget>().Where(widget =>
            (widget.Get<IPointerHandler>() is not null || widget.Get<WidgetImage>()?.Colour == Theme.Glass || widget.Get<Label>() is { Text: not "" })
            && widget.ScreenArea.Width < screen.X - 1f
            && !widget.Transform.IsWithin(prompt.Transform) && !prompt.Transform.IsWithin(widget.Transform)
            && !widget.ScreenArea.Grown(-2f).Intersect(prompt.ScreenArea.Grown(-2f)).IsEmpty);
        Assert.Empty(crossing.Select(widget => widget.SceneObject.Name));
    }

    [Fact]
    public void Buttons_land_and_let_the_pilot_out_and_fingers_walk_it_turn_it_run_it_and_jump_it()
    {
        var fighter = GameAgentManager.Instance!.FocusedVehicle!;
        _game.Tap("Land");
        _game.PlayUntil(() => Find.First<ShipLander>()!.CurrentState == ShipLander.ShipLanderState.Landed, limitSeconds: 5f);
        _game.Tap("Get in or out");
        // Once the pilot is out, the walking figure is the focused vehicle, and its transform is
        // what the fingers move from here on.
        var walker = GameAgentManager.Instance!.FocusedVehicle!.Transform;
        Assert.NotSame(fighter.Transform, walker);
        Assert.DoesNotContain(Find.All<Widget>(), widget => widget.SceneObject.Name is "Land" or "Fire" or "Throttle" or "Missile");
        _game.Play(0.5f);

        // The pointer wandering about turns nothing; a finger dragged over the world does.
        var yaw = walker.EulerAngles.Y;
        var middle = TestGame.Shown("Look pad").ScreenArea.Centre;
        for (var i = 0; i < 10; i++)
        {
            InputFeed.PointAt(middle + new Vector2(20f * i, 0f));
            _game.Frame();
        }

        Assert.Equal(yaw, walker.EulerAngles.Y, 0.01f);
        // The finger is put down and given a frame before it moves, so that the drag has a
        // starting point.
        InputFeed.Touch(2, middle);
        _game.Frame();
        for (var i = 1; i <= 10; i++)
        {
            // Ten steps of 20 pixels to the left make 200 pixels, which must turn the walker left
            // by 10 to 40 degrees.
            InputFeed.Touch(2, middle + new Vector2(-20f * i, 0f));
            _game.Frame();
        }

        InputFeed.Lift(2);
        Assert.InRange(Maths.DeltaAngle(yaw, walker.EulerAngles.Y), -40f, -10f);

        // The stick walks, and with the run button held it runs.
        var stick = TestGame.Shown("Steer").ScreenArea;
        // Pushes the stick from its centre to its upper edge for the given time and returns the
        // level distance covered. The pause after lifting lets the walker come to rest, so that
        // one walk does not run into the next measurement.
        float Walked(float seconds)
        {
            var start = walker.Position;
            InputFeed.Touch(1, stick.Centre);
            _game.Frame();
            InputFeed.Touch(1, stick.Centre + new Vector2(0f, stick.Size.Y / 2f));
            _game.Play(seconds);
            InputFeed.Lift(1);
            _game.Play(0.3f);
            return (walker.Position - start).Flat.Length();
        }

        var walked = Walked(0.6f);
        // A third finger keeps the run button down while Walked uses finger 1 on the stick, so the
        // two touches do not replace each other.
        InputFeed.Touch(3, TestGame.Shown("Run").ScreenArea.Centre);
        _game.Frame();
        var ran = Walked(0.6f);
        InputFeed.Lift(3);
        Assert.True(walked > 1.5f && ran > 1.5f * walked, $"Walked {walked} m, ran {ran} m.");

        var ground = walker.Position.Y;
        _game.Tap("Jump");
        // The highest rise above the starting height during 1.2 seconds, which leaves time for the
        // top of the jump.
        Assert.InRange(_game.Most(() => walker.Position.Y - ground, seconds: 1.2f), 0.8f, 1.6f);
    }
}
