/*
 * Plays the yard stage from end to end through its keys, pointer and on-screen stick, covering
 * running and stamina, sitting, the ladder, footsteps, the guns, the toilets and the player's
 * health. The constructor enters the stage and Dispose ends the game, so the tests do not share a
 * walker. Most of them place the walker with Place, hold or press keys, play until a condition or
 * a time limit, and then read the live components through the properties at the top.
 */
using Dravo;
using Dravo.PlayerStats;
using Tumbleyard.Actors;
using Tumbleyard.Content.Maps;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Lab.Stages;
using Tumbleyard.PlayerCharacter.Legacy;

namespace Tumbleyard.Game.Tests.PlayerCharacter;

public sealed class YardTests : IDisposable
{
    private readonly TestGame _game = new();

    public YardTests() => _game.EnterStage(YardStage.Name);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up at each use, as are the properties below, so that a test reads the object that is
    /// live now and not one kept from before.
    /// </summary>
    private static DravoMovement Walker => Find.First<DravoMovement>()!;
    private static Vector3 Feet => Walker.Transform.Position;
    /// <summary>
    /// The vertical part is dropped, so that falling or climbing does not count as pace.
    /// </summary>
    private static float Speed => Walker.GetCharacterController.Velocity.Flat.Length();
    private static PlayerStamina Stamina => Find.First<PlayerStamina>()!;
    private static JoystickWithRunField Stick => Find.First<JoystickWithRunField>()!;
    private static Widget RunFieldArea => Find.First<RunField>()!.fieldRectTransform;
    private static WeaponBase Weapon => CharacterBase.Instance!.CurrentWeapon!;
    private static string Counter => Find.First<AmmoCounter>()!.countTmp.Text;

    private void Place(Vector3 at, float yaw) => YardPoses.Stand(_game, at, yaw);

    /// <summary>Drags the stick with the mouse from its middle into the run field, and lets go there.</summary>
    private void DragIntoTheRunField()
    {
        // The pointer must rest on the stick before the button goes down, or the drag would not
        // belong to the stick.
        TouchTheStick();
        _game.Hold(Key.LeftMouse);
        InputFeed.PointAt(RunFieldArea.ScreenArea.Centre);
        _game.Frames(2);
        _game.Release(Key.LeftMouse);
    }

    /// <summary>
    /// Only points, 30 units above the stick's middle, and leaves the button to the caller. The
    /// frame lets the new place register before a press.
    /// </summary>
    private void TouchTheStick()
    {
        _game.PointAt(Stick);
        InputFeed.PointAt(Stick.joystick.Widget.ScreenArea.Centre + new Vector2(0f, 30f));
        _game.Frame();
    }

    [Fact]
    public void Dragging_the_stick_into_the_run_field_locks_running_until_the_stick_is_touched_outside_it()
    {
        DragIntoTheRunField();
        // The button is already up here, so the run goes on because it is locked and not because
        // it is held.
        Assert.True(RunField.inRunField);
        _game.Play(1f);
        Assert.Equal(Walker.runSpeed, Speed, 0.1f);
        Assert.Equal(MoveConditions.Run, Walker.GetMoveCondition);
        // More than 0.99 means that the walker runs within about 8 degrees of where it faces.
        Assert.True(Vector3.Dot(Walker.GetCharacterController.Velocity.Flat.Normalized, Walker.Transform.Forward) > 0.99f);

        // This point is outside the run field, so the press ends the lock, and with the button up
        // again the walker comes to rest.
        TouchTheStick();
        _game.Press(Key.LeftMouse);
        Assert.False(RunField.inRunField);
        _game.Play(0.3f);
        Assert.Equal(MoveConditions.Idle, Walker.GetMoveCondition);
    }

    [Fact]
    public void Running_dry_stops_the_run_until_stamina_is_back_at_thirty_and_a_jump_costs_twenty()
    {
        Stamina.stamina = 1.5f;
        DragIntoTheRunField();
        _game.PlayUntil(() => !RunField.isActive, limitSeconds: 1f);
        // Running dry also gives up the lock. Otherwise the walker would set off again by itself
        // as soon as the field came back.
        Assert.False(RunField.inRunField);
        _game.Play(0.2f);
        Assert.Equal(MoveConditions.Idle, Walker.GetMoveCondition);

        _game.PlayUntil(() => Stamina.stamina >= 29f, limitSeconds: 7f);
        // At 29 the field is still off. It must come on within the next half second, with stamina
        // between 30 and 30.2, which pins the threshold.
        Assert.False(RunField.isActive);
        _game.PlayUntil(() => RunField.isActive, limitSeconds: 0.5f);
        Assert.InRange(Stamina.stamina, 30f, 30.2f);

        var before = Stamina.stamina;
        _game.Press(Key.Space);
        // The slack of 0.3 leaves room for what stamina changes during the press itself.
        Assert.Equal(before - 20f, Stamina.stamina, 0.3f);
    }

    [Fact]
    public void A_seated_walker_cannot_run_even_when_stamina_comes_back_meanwhile()
    {
        _game.Press(Key.C);
        Assert.False(RunField.isActive);
        DragIntoTheRunField();
        Assert.False(RunField.inRunField);

        // A jump from the seat spends the last of the stamina.
        Stamina.stamina = 10f;
        _game.Press(Key.Space);
        Assert.True(RunField.IsBlockedBy(RunBlock.Tired));
        // Two things block the run now, the seat and the tiredness. Stamina above 30 lifts only
        // the second, so the field must stay off.
        _game.PlayUntil(() => Stamina.stamina >= 31f, limitSeconds: 8f);
        Assert.False(RunField.isActive);

        // Standing up takes away the block that was left.
        _game.Press(Key.C);
        Assert.True(RunField.isActive);
    }

    [Fact]
    public void Seated_under_the_tunnel_the_walker_stays_down_until_the_head_is_free_and_walks_slowly()
    {
        // The tunnel's centre less half its length is the near end, and 1.2 m more leaves the
        // walker standing in front of it.
        var mouth = YardStage.TunnelPlace - new Vector3(0f, 0f, Playground.TunnelLength / 2f + 1.2f);
        Place(mouth with { Y = 0.05f }, yaw: 0f);

        _game.Hold(Key.W, seconds: 1f);
        // The end is 1.2 m away, so a walker who has gone less than 1 m is still outside.
        Assert.True(Feet.Z < mouth.Z + 1f, $"A standing walker got into the tunnel, to {Feet}.");

        _game.Press(Key.C);
        _game.Hold(Key.W);
        _game.Play(0.5f);
        Assert.Equal(MoveConditions.Walk, Walker.GetMoveCondition);
        Assert.Equal(1.7f, Speed, 0.1f);
        _game.PlayUntil(() => Feet.Z > YardStage.TunnelPlace.Z, limitSeconds: 5f);
        _game.Release(Key.W);

        // Asks to stand up while past the middle of the tunnel, with the roof overhead. The walker
        // must stay seated and keep its low height.
        _game.Press(Key.C);
        _game.Play(0.5f);
        Assert.True(Find.First<DravoSit>()!.isSit);
        Assert.True(Walker.GetCharacterController.Height < 1.1f);

        _game.Hold(Key.W);
        // Goes 0.8 m beyond the far end, so that the head is clear of the roof.
        _game.PlayUntil(() => Feet.Z > YardStage.TunnelPlace.Z + Playground.TunnelLength / 2f + 0.8f, limitSeconds: 6f);
        _game.Release(Key.W);
        // The key swaps between sitting and standing. Had the walker risen by itself on the way
        // out, this press would seat it again and the check below would fail.
        _game.Press(Key.C);
        _game.Play(0.5f);
        Assert.False(Find.First<DravoSit>()!.isSit);
        Assert.Equal(1.8f, Walker.GetCharacterController.Height, 0.01f);
    }

    [Fact]
    public void The_ladder_is_climbed_to_its_top_stepped_off_onto_the_deck_and_climbed_down_to_its_foot()
    {
        var climber = Find.First<DravoLadderMovement>()!;
        // Starts 2.5 m from the ladder on its low-x side and faces it along x. Subtracting the
        // negative height lifts the feet by 0.05 m.
        Place(YardStage.LadderPlace - new Vector3(2.5f, -0.05f, 0f), yaw: 90f);

        _game.Hold(Key.W);
        _game.PlayUntil(() => climber.Enabled, limitSeconds: 3f);
        // Walker and climber take turns: one is disabled while the other moves the player. Running
        // is blocked for as long as the climb lasts.
        Assert.False(Walker.Enabled);
        Assert.False(RunField.isActive);
        _game.PlayUntil(() => Walker.Enabled, limitSeconds: 5f);
        // The key stays down after the climb ends, so that the walker carries on from the ladder
        // onto the deck.
        _game.Play(0.8f);
        _game.Release(Key.W);
        Assert.Equal(Playground.TowerHeight, Feet.Y, 0.1f);
        Assert.True(Feet.X > YardStage.LadderPlace.X, $"The walker stepped off at {Feet}.");
        Assert.True(RunField.isActive);

        // Back over the edge, and down.
        Place(Feet with { Y = Feet.Y + 0.05f }, yaw: 270f);
        _game.Hold(Key.W);
        _game.PlayUntil(() => climber.Enabled, limitSeconds: 3f);
        // Forward is let go once the climber has taken over, because from here the way down is by
        // the back key.
        _game.Release(Key.W);
        _game.Hold(Key.S);
        _game.PlayUntil(() => Walker.Enabled, limitSeconds: 5f);
        _game.Release(Key.S);
        Assert.Equal(0f, Feet.Y, 0.08f);
        // The foot is 0.6 m out from the ladder, on the side that the walker first came from.
        Assert.Equal(YardStage.LadderPlace.X - 0.6f, Feet.X, 0.1f);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void Jumping_at_the_border_never_clears_it(float frame)
    {
        // From each of these run-ups a jump comes down on the fence's top rail, and from there the world ends.
        for (var runUp = 0.9f; runUp < 1.8f; runUp += 0.1f)
        {
            Place(new Vector3(-YardStage.Reach + runUp, 0.05f, 0f), yaw: 270f);
            _game.Hold(Key.W);
            _game.Press(Key.Space);
            // Counts time and not frames, so that both frame lengths get the same 1.5 s to jump
            // and come down.
            for (var played = 0f; played < 1.5f; played += frame) _game.Frame(frame);
            _game.Release(Key.W);
            // Checks the height as well, since a walker that has dropped below the ground is out
            // even if X still looks right.
            Assert.True(Feet.X > -YardStage.Reach && Feet.Y > -0.05f, $"From {runUp} m the walker got out, to {Feet}.");
        }
    }

    /// <summary>
    /// The first three rows lie side by side along x, and the planks are further along z. The
    /// walker heads along z from its row's point, so the ground there must last for 1.5 s of
    /// walking.
    /// </summary>
    [Theory]
    [InlineData(-16f, -12f, "Steps on grass")]
    [InlineData(0f, -12f, "Steps on gravel")]
    [InlineData(16f, -12f, "Steps on sand")]
    [InlineData(0f, 2f, "Steps on planks")]
    public void Footsteps_sound_of_the_ground_underfoot(float x, float z, string steps)
    {
        Place(new Vector3(x, 0.3f, z), yaw: 0f);
        _game.Hold(Key.W, seconds: 1.5f);
        // If no step has sounded, the name is null and the comparison fails.
        Assert.Equal(steps, Find.First<DravoFootstepSFX>()!.LastStepData?.name);
    }

    [Fact]
    public void The_walker_shoves_a_crate_that_it_walks_into()
    {
        var crate = Find.All<Body>().First(body => body.SceneObject.Name == "Crate 4");
        var start = crate.Transform.Position;
        // The place is taken from the crate itself, 2 m short of it along z, so the test does not
        // depend on where the stage puts it.
        Place(start with { Y = 0.05f, Z = start.Z - 2f }, yaw: 0f);
        _game.Hold(Key.W, seconds: 2f);
        Assert.True(crate.Transform.Position.Z - start.Z > 0.5f, $"The crate is at {crate.Transform.Position}.");
    }

    [Fact]
    public void The_first_shot_wakes_the_toilets_and_the_counter_shows_the_emptying_shot_before_the_reload()
    {
        var toilets = Find.All<Enemy>(includeHidden: true);
        // Assert.All passes on an empty list, so without this line a stage with no toilets would
        // pass unnoticed.
        Assert.NotEmpty(toilets);
        Assert.All(toilets, toilet => Assert.False(toilet.Enabled));

        _game.Press(Key.One);
        Assert.Equal("10/25", Counter);
        _game.Press(Key.F);
        Assert.All(toilets, toilet => Assert.True(toilet.Enabled));
        Assert.True(CharacterBase.Instance!.isActive);

        // Held down, it fires at its own pace, not every frame.
        _game.Hold(Key.F);
        _game.Play(1f);
        _game.Release(Key.F);
        // The rounds spent include the single shot above, so the held second accounts for 5 to 7
        // of them.
        Assert.InRange(10 - Weapon.CurrentMagazineCount, 6, 8);

        // Brings the magazine down to its last round, whatever the held second left. The pause
        // lets the gun get ready for the next press.
        while (Weapon.CurrentMagazineCount > 1)
        {
            _game.Press(Key.F);
            _game.Play(0.2f);
        }

        _game.Press(Key.F);
        Assert.Equal("0/25", Counter);
        // The reload has already taken 10 of the 25 in reserve, while the counter still shows the
        // empty magazine. It catches up with the next shot, at 9/15.
        Assert.Equal((10, 15), (Weapon.CurrentMagazineCount, Weapon.CurrentAmmoCount));
        _game.Play(0.2f);
        _game.Press(Key.F);
        Assert.Equal("9/15", Counter);
    }

    [Fact]
    public void Woken_by_the_first_shot_the_toilets_chase_the_walker_and_strike_it()
    {
        var health = Find.First<PlayerHealth>()!;
        var toilets = Find.All<Enemy>(includeHidden: true);
        float Nearest() => toilets.Min(toilet => Vector3.Distance(toilet.Transform.Position, Feet));
        var far = Nearest();
        _game.Play(3f);
        // Three seconds without movement show that the toilets are asleep, so the approach below
        // is the shot's doing.
        Assert.Equal(far, Nearest(), 0.01f);

        _game.Press(Key.F);
        _game.PlayUntil(() => health.health < 100f, limitSeconds: 40f);
        Assert.True(Nearest() < far / 3f, $"The nearest toilet struck from {Nearest()} m.");
    }

    /// <summary>
    /// Unlike the first gun, whose reserve could fill its magazine, this one has 4 rounds left for
    /// a magazine of 6, and then no reload comes by itself.
    /// </summary>
    [Fact]
    public void A_small_reserve_waits_for_a_reload_by_hand()
    {
        _game.Press(Key.Two);
        Assert.Equal("6/4", Counter);
        for (var i = 0; i < 6; i++)
        {
            _game.Press(Key.F);
            _game.Play(0.5f);
        }

        Assert.Equal("0/4", Counter);
        // Firing with an empty magazine must neither reload nor take from the reserve.
        _game.Press(Key.F);
        Assert.Equal("0/4", Counter);

        _game.Press(Key.R);
        // The reload moves over what there is, 4 rounds, and leaves the magazine short of its 6.
        Assert.Equal((4, 0), (Weapon.CurrentMagazineCount, Weapon.CurrentAmmoCount));
    }

    [Fact]
    public void The_gun_hurts_a_toilet_it_is_aimed_at_but_not_a_crate()
    {
        var toilet = Find.All<Enemy>(includeHidden: true)[0];
        var health = toilet.Require<CombatActorHealth>();
        var full = health.currentHp;
        AimAt(toilet.Transform.Position + Vector3.Up * 0.8f);
        _game.Press(Key.One);
        _game.Press(Key.F);
        Assert.Equal(full - 25f, health.currentHp, 0.01f);

        var crate = Find.All<Body>().First(body => body.SceneObject.Name == "Crate 4");
        var before = health.currentHp;
        AimAt(crate.Transform.Position);
        // Gives the gun time to be ready again, so that the next press really fires.
        _game.Play(0.3f);
        _game.Press(Key.F);
        // The health read here is still the toilet's, so this shows that a shot at the crate does
        // not reach it.
        Assert.Equal(before, health.currentHp);
    }

    /// <summary>
    /// Turns the whole walker for the yaw and only the camera for the pitch. Yaw is 0 along z and
    /// 90 along x. Pitch is negated because a positive angle looks down: a point 1 m away and 1 m
    /// below the eye gives 45. Smoothing is switched off, so that the view gets there within the
    /// two frames.
    /// </summary>
    private void AimAt(Vector3 point)
    {
        var eye = Camera.Main!.Transform;
        var way = point - eye.Position;
        Place(Feet, MathF.Atan2(way.X, way.Z) * Maths.RadiansToDegrees);
        var view = Find.First<DravoCameraRotation>()!;
        view.rotateAngle.X = -MathF.Atan2(way.Y, way.Flat.Length()) * Maths.RadiansToDegrees;
        view.rotateSpeedSmooth = 0f;
        _game.Frames(2);
    }

    [Fact]
    public void Coals_burn_to_a_death_screen_that_each_further_hurt_raises_again_and_restart_begins_afresh()
    {
        var deaths = 0;
        PlayerHealth.PlayerDeath.Add(() => deaths++);
        var health = Find.First<PlayerHealth>()!;
        // Stepping back 3 m before each placing makes it a new entry onto the coals. Four of them
        // must use up all health and yet count as one death.
        for (var i = 0; i < 4; i++)
        {
            Place(YardStage.CoalsPlace with { Y = 0.05f, Z = YardStage.CoalsPlace.Z - 3f }, yaw: 0f);
            Place(YardStage.CoalsPlace with { Y = 0.05f }, yaw: 0f);
        }

        Assert.Equal((0f, 1), (health.health, deaths));
        Assert.True(GameDriver.Shown("Veil").IsLive);
        // Health is already 0, and the event is still raised, so listeners have to cope with more
        // than one call per life.
        health.SetDamage(5f);
        Assert.Equal(2, deaths);

        _game.Tap("Start again");
        _game.Frames(3);
        Assert.Equal(100f, Find.First<PlayerHealth>()!.health);
        // A new component with full health shows that the stage was built again and not just
        // healed.
        Assert.NotSame(health, Find.First<PlayerHealth>());
    }

    [Fact]
    public void The_mat_heals_and_the_settings_panel_sets_the_look_and_the_stick()
    {
        var health = Find.First<PlayerHealth>()!;
        health.SetDamage(70f);
        Place(YardStage.AidPlace with { Y = 0.05f }, yaw: 0f);
        // The damage leaves 30 and the mat brings it to 80, so one visit is worth 50.
        Assert.Equal(80f, health.health);

        _game.Press(Key.O);
        var settings = Find.First<Settings>()!;
        var sensitivity = settings.sensivity;
        // The slider must open at the walker's present value, or the first drag would start from
        // the wrong place.
        Assert.Equal((20f, Walker.Sensivity), (sensitivity.Max, sensitivity.Value));
        // Dragging from the middle to nine tenths of the width should put the value in the top
        // fifth of a range that ends at 20.
        _game.Drag(sensitivity, new Vector2(0.5f, 0.5f), new Vector2(0.9f, 0.5f));
        Assert.Equal(sensitivity.Value, Walker.Sensivity);
        Assert.InRange(Walker.Sensivity, 16f, 20f);

        _game.Tap(settings.fixedJoystickState);
        Assert.True(Stick.fixedJoystick);
        _game.Tap("Done");
        // The slider is no longer live once the panel has closed.
        Assert.False(sensitivity.IsLive);
    }
}
