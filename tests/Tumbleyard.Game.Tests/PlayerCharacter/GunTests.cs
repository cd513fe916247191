/*
 * Tests the player's guns, grenades and pickups through key presses and calls on Character. A
 * typical test equips a slot, aims or sets up a Dummy, lets game time run, and then reads rounds,
 * health or objects in the scene. The figures expected here follow the guns' own data, so a change
 * to a gun's damage, rate of fire or magazine size has to be carried over into them.
 */
using Pelarvo.Ruskwind;
using Tumbleyard.Actors;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Content.Weapons;
using Tumbleyard.PlayerCharacter;
using static Tumbleyard.Lab.Driving.GameDriver;

namespace Tumbleyard.Game.Tests.PlayerCharacter;

public sealed class GunTests : PlainTest
{
    private static Character Hero => The<Character>();

    /// <summary>
    /// The last two numbers bound the damage of a single shot. Where they are equal, the wound must
    /// be exactly that.
    /// </summary>
    [Theory]
    [InlineData(WeaponSlots.Pistol, 40f, 40f)]
    [InlineData(WeaponSlots.MainGun, 30f, 30f)]
    [InlineData(WeaponSlots.Shotgun, 88f, 176f)]
    [InlineData(WeaponSlots.MachineGun, 22f, 22f)]
    [InlineData(WeaponSlots.Marksman, 180f, 180f)]
    [InlineData(WeaponSlots.SingleShot, 150f, 160f)]
    public void Each_gun_wounds_empties_and_reloads_itself(int slot, float least, float most)
    {
        var target = Dummy(GameObjectType.SimpleToilet, metres: 6f);
        Game.Equip(slot);
        var full = Game.Rounds;

        Game.FireAt(target);
        Assert.Equal(full - 1, Game.Rounds);
        Assert.Equal(1, Speakers.TimesPlayed(Hero.EquippedWeapon!.GetAudioClipFire()!));
        // Gives the shot time to cross the 6 m to the target.
        Game.Play(0.4f);
        Assert.InRange(target.maxHP - target.currentHp, least, most);

        Game.AimAt(Ahead(-5f));
        Game.Hold(Key.LeftMouse);
        Game.PlayUntil(() => Game.Rounds == 0);
        Game.Release(Key.LeftMouse);
        // No reload key is pressed, so the gun must start by itself. Being free to change weapons
        // shows that the reload has ended, not only that the count is full.
        Game.PlayUntil(() => Game.Rounds == full && Hero.CanChangeWeapon(), limitSeconds: 4f);

        Game.Play(3f);
        // Hidden objects are not counted here: spent bullets and casings need only be out of
        // sight, where they wait for reuse.
        Assert.Empty(Find.All<Projectile>());
        Assert.Empty(Find.All<CasingScript>());
        Assert.Equal(100f, Game.PlayerHealth);
    }

    [Fact]
    public void The_next_burst_fires_the_bullets_and_casings_of_the_last_one_again()
    {
        Game.Equip(WeaponSlots.MachineGun);
        Game.AimAt(Ahead(-5f));
        Burst();
        var (bullets, casings) = Spent();
        // More than one of each, or the comparison of sets below would prove little.
        Assert.True(bullets.Count > 1 && casings.Count > 1);

        Burst();
        var (again, casingsAgain) = Spent();
        // Equal sets mean that the second burst added no new object and lost none.
        Assert.True(bullets.SetEquals(again) && casings.SetEquals(casingsAgain));

        void Burst()
        {
            Game.Hold(Key.LeftMouse, 0.6f);
            // Long enough for everything to be put away; a burst that began sooner would find some
            // still in flight and need more.
            Game.Play(3f);
        }

        // Waiting, out of sight, to be fired again.
        static (HashSet<Projectile>, HashSet<CasingScript>) Spent() =>
            ([.. Find.All<Projectile>(includeHidden: true)], [.. Find.All<CasingScript>(includeHidden: true)]);
    }

    /// <summary>
    /// The first shot comes at once, so five in 0.95 s mean a gap of 0.19 to 0.24 s, and nine a gap
    /// of about 0.11 to 0.12 s. Slowing the clock to a tenth must not change the count.
    /// </summary>
    [Theory]
    [InlineData(WeaponSlots.Pistol, 1f, 5)]
    [InlineData(WeaponSlots.MainGun, 1f, 9)]
    [InlineData(WeaponSlots.MainGun, 0.1f, 9)]
    public void A_held_trigger_fires_at_the_guns_rate_even_in_slow_motion(int slot, float timeScale, int shots)
    {
        Game.Equip(slot);
        Time.Scale = timeScale;
        var full = Game.Rounds;

        Game.Hold(Key.LeftMouse, 0.95f);
        Assert.Equal(shots, full - Game.Rounds);
    }

    [Fact]
    public void A_gun_that_does_not_reload_itself_clicks_until_the_reload_key()
    {
        Game.Equip(WeaponSlots.Pistol);
        ((Weapon)Hero.EquippedWeapon!).automaticReloadOnEmpty = false;
        // Takes eleven of the twelve rounds, so the first shot below empties the gun.
        Hero.FillAmmunition(-11);

        Game.Hold(Key.LeftMouse, 1f);
        Assert.Equal(0, Game.Rounds);
        // The held trigger may click more than once in the second, but not on every frame.
        Assert.InRange(Speakers.TimesPlayed(Sfx.Empty), 1, 4);

        Game.Press(Key.R);
        Game.PlayUntil(() => Game.Rounds == 12, limitSeconds: 1.5f);
    }

    [Fact]
    public void Each_reload_flings_the_spent_magazine_from_the_gun_and_a_fresh_one_comes_up()
    {
        Game.Equip(WeaponSlots.MainGun);
        var gun = (Weapon)Hero.EquippedWeapon!;
        var (spent, magazine) = (gun.spentMagazine!, gun.GetAttachmentManager()!.GetEquippedMagazine()!.SceneObject);

        // The second round checks that the same spent magazine can be thrown again.
        for (var reload = 0; reload < 2; reload++)
        {
            Game.Fire();
            Game.Press(Key.R);
            Game.PlayUntil(() => spent.Active);
            // The spent magazine must appear where the fitted one sat, to within 1 cm, and the
            // fitted one must vanish, so that two are never seen at once.
            Assert.True(Vector3.Distance(Guns.Rifle.Magazine!.Place, spent.Transform.LocalPosition) < 0.01f);
            Assert.False(magazine.Active);

            // Thrown down, it falls well beyond what gravity alone would take it in the time.
            var top = spent.Transform.Position.Y;
            Game.Play(0.2f);
            // At 9.81 m/s² a fall from rest covers about 0.2 m in 0.2 s, so 0.4 to 0.6 m needs a
            // downward throw of roughly 1 to 2 m/s.
            Assert.InRange(top - spent.Transform.Position.Y, 0.4f, 0.6f);

            Game.PlayUntil(() => !spent.Active && Hero.CanChangeWeapon(), limitSeconds: 2f);
            Assert.True(magazine.Active);
        }

        // Hidden while it falls, as in a car, the walker comes back with nothing thrown.
        Game.Fire();
        Game.Press(Key.R);
        Game.PlayUntil(() => spent.Active);
        Hero.SceneObject.Active = false;
        Game.Play(0.5f);
        Hero.SceneObject.Active = true;
        Game.Play(0.1f);
        Assert.False(spent.Active);
        Assert.True(magazine.Active);
    }

    [Fact]
    public void A_switch_straight_after_the_last_shot_blocks_nothing_and_the_gun_reloads_when_next_fired()
    {
        Game.Equip(WeaponSlots.MainGun);
        // Leaves one round of thirty, so the next shot is the last.
        Hero.FillAmmunition(-29);
        Game.Fire();
        // Pressed with no time between, so that the switch comes before the empty gun has
        // reloaded.
        Game.Press(Key.Two);
        Game.Play(1f);
        Assert.Equal(WeaponSlots.GravityGun, Game.Slot);

        Game.Press(Key.One);
        Game.Play(1f);
        // Taking the gun up again does not fill it; only the next pull of the trigger starts the
        // reload.
        Assert.Equal(0, Game.Rounds);

        Game.Fire();
        Game.PlayUntil(() => Game.Rounds == 30, limitSeconds: 2f);
    }

    [Theory]
    [InlineData("switch")]
    [InlineData("reload")]
    [InlineData("throw")]
    [InlineData("melee")]
    [InlineData("pump")]
    public void Being_hidden_in_the_middle_of_an_action_does_not_block_the_weapons(string action)
    {
        Game.Equip(WeaponSlots.Shotgun);
        // One shell short, so that a reload has something to put back.
        Hero.FillAmmunition(-1);
        switch (action)
        {
            case "switch": Hero.OnTryInventoryNext(WeaponSlots.Pistol); break;
            case "reload": Game.Press(Key.R); break;
            case "throw": Hero.OnTryThrowGrenade(ActionPhase.Performed); break;
            case "melee": Hero.OnTryMelee(ActionPhase.Performed); break;
            case "pump": Game.Fire(); break;
        }

        Game.Play(0.1f);
        // Shows that the action is really under way; otherwise hiding the player would interrupt
        // nothing.
        Assert.False(Hero.CanChangeWeapon());
        Hero.SceneObject.Active = false;
        Game.Play(1f);
        Hero.SceneObject.Active = true;
        Game.Play(0.1f);

        // Read after the return, so it does not matter how far a reload had come. One press must
        // then fire exactly one shell.
        var before = Game.Rounds;
        Game.Press(Key.LeftMouse);
        Assert.Equal(before - 1, Game.Rounds);
        // A switch that was cut short still ends on the new weapon, while the other actions leave
        // the shotgun in hand.
        Assert.Equal(action == "switch" ? WeaponSlots.Pistol : WeaponSlots.Shotgun, Game.Slot);
        // A melee that was cut short must not leave the knife in view.
        Assert.False(Hero.knife!.Active);
    }

    [Fact]
    public void Grenades_leave_the_hand_one_at_a_time_until_they_run_out()
    {
        var grenade = new SceneObject("Grenade") { Tag = "Grenade" };
        (Hero.grenadePrefab, Hero.grenadesUnlimited) = (new Template(grenade), false);

        // Tries on each of 600 frames, yet ten grenades are all that may appear: a try during a
        // throw is ignored, and the supply is limited.
        for (var frame = 0; frame < 600; frame++)
        {
            Hero.OnTryThrowGrenade(ActionPhase.Performed);
            Game.Frame();
        }

        Assert.Equal(10, Find.AllTagged("Grenade").Count);
        Assert.False(Hero.CanPlayAnimationGrenadeThrow());
    }

    [Theory]
    [InlineData(WeaponSlots.GravityGun, WeaponSlots.MachineGun, false, WeaponSlots.MachineGun)]
    [InlineData(WeaponSlots.GravityGun, WeaponSlots.MachineGun, true, WeaponSlots.MachineGun)]
    [InlineData(WeaponSlots.ToolGun, WeaponSlots.MachineGun, false, WeaponSlots.ToolGun)]
    public void A_pickup_becomes_the_main_gun_and_comes_full(int held, int offered, bool gated, int expected)
    {
        Game.Equip(offered);
        // Spends some rounds of the offered gun first, so that finding it full afterwards proves
        // that the pickup filled it.
        Game.Hold(Key.LeftMouse, 0.3f);
        Game.Equip(held);
        var pickup = Ground.AddWeaponPickup(offered, Ahead(3f), gated);

        Game.Hold(Key.W, 0.6f);
        if (gated) Game.WatchAd();
        Game.Play(1f);

        Assert.Equal(expected, Game.Slot);
        Assert.True(Hero.EquippedWeapon!.IsFull());
        // With the tool gun in hand the new gun does not take its place; it is only remembered
        // here as the main gun.
        Assert.Equal(offered, Hero.lastEqIndex);
        Assert.False(pickup.SceneObject.Active);
    }

    [Fact]
    public void Bullets_knock_props_about_and_stop_at_a_thin_wall()
    {
        var sheltered = Dummy(GameObjectType.SimpleToilet, metres: 12f);
        // The wall stands between the player and the dummy. A bullet checked only at its place on
        // each frame could pass over 0.1 m without touching it.
        AddBlock(Ahead(8f), new Vector3(6f, 8f, 0.1f));
        // Stands 3 m to the right, clear of the line to the dummy.
        var crate = Game.Place(GameObjectType.Cube_P, Ahead(5f) + Vector3.Right * 3f);
        Game.Equip(WeaponSlots.Marksman);
        var start = crate.Transform.Position;

        Game.FireAt(sheltered);
        Game.Play(1f);
        Game.FireAt(crate);
        Game.Play(1f);

        Assert.Equal(sheltered.maxHP, sheltered.currentHp);
        Assert.True(Vector3.Distance(start, crate.Transform.Position) > 0.2f);
    }

    [Fact]
    public void Aiming_zooms_and_centres_the_sights()
    {
        Game.Equip(WeaponSlots.MainGun);
        var gun = Hero.EquippedWeapon!.Transform;

        Game.Hold(Key.RightMouse);
        Game.Play(1f);
        Assert.Equal(49.5f, Hero.GetCameraWorld().FieldOfView, 0.1f);
        // The point at sight height above the gun's origin must fall within 2 pixels of the
        // screen's centre, so a gun that is raised but off line fails.
        Assert.True(Vector2.Distance(Screen.Centre, ScreenPlaceOf(gun.ToWorldPoint(Vector3.Up * Guns.Rifle.SightHeight))) < 2f);

        static Vector2 ScreenPlaceOf(Vector3 point) => Hero.GetCameraDepth().WorldToScreen(point).AsVector2();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wall_turns_the_gun_aside_whether_the_map_or_the_player_built_it(bool built)
    {
        Game.Equip(WeaponSlots.MainGun);
        if (built) Game.Place(GameObjectType.BaseWall, Ahead(2f), heading: 180f);
        else AddBlock(Ahead(2f), new Vector3(6f, 8f, 0.5f));

        Game.Hold(Key.W, 1.5f);
        Assert.True(Hero.IsLowered());
        // The lowered state alone is not enough; the gun itself must point well away from the line
        // of sight.
        Assert.True(Vector3.Angle(Hero.EquippedWeapon!.Transform.Forward, Game.Eye.Forward) > 35f);
    }

    [Fact]
    public void The_gun_bobs_with_each_step_trails_the_look_and_kicks_at_each_shot()
    {
        Game.Equip(WeaponSlots.MainGun);
        // Lets the gun settle, since every distance below is measured from this resting place.
        Game.Play(1f);
        var gun = Hero.EquippedWeapon!.Transform;
        var rest = InView();

        var still = Farthest(() => { });
        var walking = Farthest(() => Game.Hold(Key.W), then: () => Game.Release(Key.W));
        var turning = Farthest(() => Game.Look(right: 40f, up: 0f));
        var firing = Farthest(Game.Fire);
        // Movement at rest must stay under 5 mm and the others pass 1 cm, so idle sway cannot be
        // taken for a bob or a kick.
        Assert.True(still < 0.005f && walking > 0.01f && turning > 0.01f && firing > 0.01f, $"{still} {walking} {turning} {firing}");

        // A point half a metre beyond the grip, so that a turn of the gun counts as well as a shift.
        Vector3 InView() => Game.Eye.ToLocalPoint(gun.ToWorldPoint(Vector3.Forward * 0.5f));

        // The farthest the gun strays from where it rests, in metres.
        float Farthest(Action act, Action? then = null)
        {
            var farthest = 0f;
            for (var frame = 0; frame < 30; frame++)
            {
                // Acts on the first ten frames only; the other twenty catch movement that lags
                // behind.
                if (frame < 10) act();
                Game.Frame();
                farthest = MathF.Max(farthest, Vector3.Distance(rest, InView()));
            }

            then?.Invoke();
            // Brings the gun back to rest, so that one measurement does not run into the next.
            Game.Play(1.5f);
            return farthest;
        }
    }

    /// <summary>A fighter that stands still and takes whatever it is given.</summary>
    private CombatActorHealth Dummy(GameObjectType type, float metres)
    {
        var health = Game.Place(type, Ahead(metres)).Require<CombatActorHealth>();
        Game.Play(0.2f);
        health.attacker.BlockActivate = true;
        // Far more health than one shot takes, so the target lives and the damage is not cut off
        // at zero.
        health.maxHP = health.currentHp = 1000f;
        return health;
    }
}
