/*
 * Plays the game on a map as a player would, by keys, mouse and button captions, and checks what
 * the screen and the world show in return. It covers tips, looking, carrying, weapons, slow
 * motion, erasing, death and toasts, and compares the key bindings with their page in the docs.
 * PickUpACrate and Die bring the game into states that several tests start from. xUnit makes a new
 * instance for each case, so each begins on a fresh map.
 */
using Tumbleyard.Actors;
using Tumbleyard.Ads;
using Tumbleyard.Hud;
using Tumbleyard.Lab.Driving;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Shell;
using Tumbleyard.Tools;
using static Tumbleyard.Lab.Driving.GameDriver;

namespace Tumbleyard.Game.Tests.Hud;

public sealed class HudTests : IDisposable
{
    private readonly TestGame _game = TestGame.OnMap(MapType.Galaxy);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("on foot")]
    [InlineData("in a car")]
    [InlineData("in a ship")]
    public void The_tip_strip_offers_tips_for_the_view_the_player_is_in(string where)
    {
        var screen = The<HouseAdScreen>();
        if (where == "in a car") _game.GetIn(_game.SpawnFromMenu(GameObjectType.CarStock));
        if (where == "in a ship") _game.Board(_game.SpawnFromMenu(GameObjectType.SpaceShip_0));

        _game.Frames(2);
        var tips = where switch { "on foot" => screen.Tips, "in a car" => screen.CarTips, _ => screen.ShipTips };
        Assert.Contains(screen.StripTip.Text, tips);
    }

    [Fact]
    public void Looking_goes_on_while_buttons_are_pressed_and_let_go()
    {
        List<float> turns = [];
        foreach (var held in new[] { false, true, false })
        {
            var heading = _game.Eye.EulerAngles.Y;
            // The same look is made with the buttons up, down and up again, so any interruption
            // shows as a different turn.
            InputFeed.SetKey(Key.RightMouse, held);
            InputFeed.SetKey(Key.Space, held);
            _game.Look(right: 50f, up: 0f);
            // DeltaAngle takes the short way round, so a heading that passes 360 does not spoil
            // the comparison.
            turns.Add(Maths.DeltaAngle(heading, _game.Eye.EulerAngles.Y));
        }

        // Without this, three turns of nothing would pass as equal.
        Assert.True(turns[0] > 1f);
        Assert.All(turns, turn => Assert.Equal(turns[0], turn, tolerance: 0.2f));
    }

    [Fact]
    public void A_carried_crate_is_turned_and_pinned_by_keys_and_firing_spawns_nothing_meanwhile()
    {
        var crate = PickUpACrate();
        var before = crate.Transform.Rotation;
        _game.Hold(Key.Left, seconds: 0.5f);
        Assert.True(Vector3.Angle(before * Vector3.Forward, crate.Transform.Forward) > 20f);

        var props = Find.All<InteractableGravyObject>();
        _game.Press(Key.LeftMouse);
        Assert.Equal(props, Find.All<InteractableGravyObject>());

        // Lifts the crate first, so that keeping its height after the release shows the pin at
        // work and not the ground.
        _game.Look(right: 0f, up: 200f);
        _game.Play(0.5f);
        // The lock must come before the release, while the crate is still carried.
        _game.Press(Key.LeftAlt);
        _game.Release(Key.RightMouse);
        var height = crate.Transform.Position.Y;
        _game.Play(1f);
        Assert.Equal(height, crate.Transform.Position.Y, tolerance: 0.01f);
        Assert.False(Reads("Lock in place"));
    }

    [Fact]
    public void A_fighter_swung_limp_on_the_beam_is_offered_neither_turning_nor_a_lock()
    {
        var fighter = _game.SpawnFromMenu(GameObjectType.SimpleToilet, metresAhead: 6f).Require<CombatActorBase>();
        _game.Play(1f);
        _game.PickUp(fighter);
        // Shows that both offers are there while the fighter is held still, so their absence below
        // means something.
        Assert.True(Reads("Lock in place") && Find.All<RotateButtonsManager>().Count == 1);

        // Twelve quick turns in a row swing the fighter until it goes limp.
        for (var frame = 0; frame < 12; frame++) _game.Look(right: 40f, up: 0f);
        _game.Play(0.3f);
        Assert.True(fighter.IsLimp);
        Assert.False(Reads("Lock in place") || Reads("Lock rotation"));
        Assert.Empty(Find.All<RotateButtonsManager>());
    }

    [Fact]
    public void Shift_welds_while_carrying_with_the_weld_tool()
    {
        // The tool is chosen before the crate is picked up; Shift then acts with the chosen one.
        _game.Tap("Carrying tool");
        _game.Tap("Weld");
        _game.Press(Key.Q);

        var crate = PickUpACrate();
        _game.Press(Key.LeftShift);
        Assert.NotNull(crate.Get<StickyObject>());
    }

    [Fact]
    public void A_weapon_asked_for_during_a_reload_comes_after_it()
    {
        _game.Press(Key.One);
        _game.AwaitWeapon();
        // A shot is spent first, so that there is something to reload.
        _game.FireAtTheSky();
        _game.Press(Key.R);
        Assert.True(GameDriver.Player.IsReloading());

        _game.Press(Key.Two);
        // The request made during the reload must not be lost: the slot changes without a second
        // key press.
        _game.PlayUntil(() => _game.Slot == WeaponSlots.GravityGun);
    }

    [Fact]
    public void Slow_motion_lasts_half_a_minute_and_ends_with_the_map()
    {
        SlowDown();
        var (gameStart, realStart) = (Time.Now, Time.RealNow);
        // Pressing the key again while time is slow must not bring up another advertisement.
        _game.Press(Key.Z);
        Assert.Null(_game.House.Card);

        // Just before the half minute is up, the world has been slow all along, and still is.
        _game.PlayUntil(() => Time.RealNow - realStart >= 29.5f, limitSeconds: 31f);
        Assert.Equal((0.1f, 0.002f), (Time.Scale, MathF.Round(Time.FixedStep, 4)));
        // 29.5 real seconds at a tenth of the speed are 2.95 game seconds. Little more than a
        // tenth of a second at full speed would already leave the range.
        Assert.InRange(Time.Now - gameStart, 2.85f, 3.05f);

        _game.Play(1f);
        Assert.Equal((1f, 0.02f), (Time.Scale, MathF.Round(Time.FixedStep, 4)));

        // Slows time again so that the map is left in the middle of it; the menu must have normal
        // speed and a free mouse.
        SlowDown();
        _game.Tap("Settings");
        _game.Tap("Main menu");
        _game.AwaitScene(SceneFlow.Menu);
        Assert.Equal((1f, 0.02f, false), (Time.Scale, Time.FixedStep, Mouse.IsCaptured));

        void SlowDown()
        {
            // The advertisement must be ready before the key is pressed, or there would be none to
            // watch.
            _game.PlayUntil(AdsManager.RewardAdIsReady);
            _game.Press(Key.Z);
            _game.WatchAd();
        }
    }

    [Fact]
    public void The_first_erase_is_free_and_the_second_takes_an_advertisement()
    {
        SceneObject[] spawned = [_game.SpawnFromMenu(GameObjectType.SimpleToilet), _game.SpawnFromMenu(GameObjectType.Piano, 6f)];
        _game.Press(Key.Delete);
        Assert.DoesNotContain(spawned, thing => thing.Exists);
        // Erased fighters must leave the controller's list as well as the scene.
        Assert.Empty(The<ActorsController>().combatActors);

        var crate = _game.SpawnFromMenu(GameObjectType.Cube_P);
        _game.Press(Key.Delete);
        // The second press alone erases nothing; the crate goes only after the advertisement.
        Assert.True(crate.Exists);
        _game.WatchAd();
        Assert.False(crate.Exists);
    }

    [Fact]
    public void Continuing_puts_the_player_back_armed_with_the_fight_at_rest()
    {
        var enemy = _game.SpawnFromMenu(GameObjectType.SimpleToilet).Require<CombatActorBase>();
        enemy.Activate();
        // The player dies with the spawn menu open, and the spawn at the end shows that the menu
        // still works after that.
        _game.OpenSpawnMenu();
        Die();

        _game.Tap("Continue with a launcher");
        _game.WatchAd();
        _game.PlayUntil(() => _game.Slot == WeaponSlots.Stinger);
        // The launcher arrives in the middle of a reload, so the test waits for it to end before
        // it looks at the rest.
        Assert.True(GameDriver.Player.IsReloading());
        _game.PlayUntil(() => !GameDriver.Player.IsReloading());

        Assert.Equal((100f, false, true), (_game.PlayerHealth, enemy.IsActive, Mouse.IsCaptured));
        Assert.Same(GameDriver.Player.GetCameraWorld(), Camera.Main);
        Assert.Equal(WeaponSlots.Stinger, The<ChangeWeaponPanel>().defaultIndex);
        Assert.True(_game.SpawnFromMenu(GameObjectType.Cube_P, metresAhead: 5f).Exists);
    }

    [Theory]
    [InlineData("Restart map", "Galaxy")]
    [InlineData("Main menu", SceneFlow.Menu)]
    public void The_other_ways_from_death_leave_the_scene(string button, string scene)
    {
        // Kept from before the death, since GameDriver.Player may give a new player once the map
        // has restarted.
        var fallen = GameDriver.Player;
        Die();
        _game.Tap(button);
        _game.AwaitScene(scene);
        Assert.False(fallen.Exists);

        // Only the menu's cards count a start.
        Assert.False(Preferences.Has(MapType.Galaxy.ToString()));
    }

    [Fact]
    public void A_second_toast_replaces_the_first_and_has_its_full_time()
    {
        var toast = The<MessageOnTheScreen>();
        toast.ShowMesage("One");
        _game.Play(3f);
        toast.ShowMesage("Two");
        _game.Play(3.5f);
        // This is 6.5 s after the first toast but 3.5 s after the second. A toast is gone after
        // 5.5 s, as the end of the test shows, so a timer left from the first would have hidden
        // the second by now.
        Assert.Equal(("Two", 0.5f), (toast.message.Text, toast.back.Alpha));

        _game.Play(2f);
        Assert.Equal(0f, toast.back.Alpha);
    }

    [Fact]
    public void The_list_of_controls_follows_the_bindings()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Join(folder.FullName, "Tumbleyard.slnx"))) folder = folder.Parent!;

        var page = File.ReadAllText(Path.Join(folder.FullName, "docs", "controls.md"));
        // Bindings of one action in one context share a table row: captions A and B for Jump must
        // appear as "| A B | Jump |", in the order of KeyBindings.All.
        foreach (var action in KeyBindings.All.GroupBy(binding => (binding.Context, binding.Action)))
        {
            Assert.Contains($"| {string.Join(' ', action.Select(binding => binding.Key.Caption))} | {action.Key.Action} |", page);
        }
    }

    [Fact]
    public void A_key_that_works_anywhere_has_no_second_meaning()
    {
        // Splits the keys into those that work anywhere and the rest. Other contexts may share a
        // key among themselves.
        var keys = KeyBindings.All.ToLookup(binding => binding.Context == KeyContext.Anywhere, binding => binding.Key);
        Assert.Empty(keys[true].Intersect(keys[false]));
    }

    /// <summary>
    /// Returns with the right mouse button still held, so the crate stays on the beam until the
    /// caller releases it.
    /// </summary>
    private SceneObject PickUpACrate()
    {
        var crate = _game.SpawnFromMenu(GameObjectType.Cube_P, metresAhead: 5f);
        _game.Play(0.5f);
        _game.AimAt(crate);
        _game.Hold(Key.RightMouse);
        _game.Play(0.2f);
        return crate;
    }

    private void Die()
    {
        // Waits for an advertisement first, so that one is ready for a caller that goes on to
        // continue.
        _game.PlayUntil(AdsManager.RewardAdIsReady);
        GameDriver.Player.Require<CharacterHealth>().TakeDamage(1000f);
        _game.Frame();
        // Death must free the mouse for the buttons and still leave a main camera.
        Assert.False(Mouse.IsCaptured);
        Assert.NotNull(Camera.Main);
    }
}
