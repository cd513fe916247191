/*
 * Sets fighters against each other in an Arena and checks bullets, lasers and powers. The tests
 * vary ready-made fighter records using "with", add them at ground coordinates, and mostly call
 * StartFight and play until the first bullet or beam appears before measuring. Results are read
 * from the health that is left, the bullets still in the scene and the state of the laser or
 * power.
 */
using Torrak;
using Tumbleyard.Actors;
using Tumbleyard.Content.Characters.Fighters;
using Tumbleyard.Hud;
using Tumbleyard.PlayerCharacter;
using static Tumbleyard.Game.Tests.Actors.Arena;

namespace Tumbleyard.Game.Tests.Actors;

public sealed class WeaponsAndPowersTests
{
    private static readonly FighterRecord s_shooter = Foe with { Kind = FighterKind.Shooter, Reach = 25f, Interval = 3f };

    /// <summary>
    /// Counts what is in the scene at that moment, so zero after a volley means that no bullet is
    /// still in flight.
    /// </summary>
    private static int Bullets => Find.All<ToiletBullet>().Count;

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void A_volley_leaves_all_muzzles_at_once_and_a_spray_one_by_one_passing_through_all_but_foes(bool spray, int atOnce)
    {
        using var arena = new Arena();
        arena.Add(s_shooter with { Shooter = new() { Spray = spray, Muzzles = 3 } }, 0f, 0f);
        var comrade = arena.Add(Punchbag with { Side = TypeOfActor.Enemies }, 0f, 6f);
        var bystander = arena.Add(Punchbag with { Side = TypeOfActor.Parasite }, 0f, 10f);
        var victim = arena.Add(Punchbag, 0f, 15f);
        arena.StartFight();

        // Play stops at the first sight of a bullet, so the count tells a volley (all 3 muzzles)
        // from a spray (1 so far).
        arena.Game.PlayUntil(() => Bullets > 0);
        Assert.Equal(atOnce, Bullets);

        // Long enough for a spray to finish and land, yet shorter than the Interval of 3, so just
        // one round counts: 3 bullets of 10 take the victim from 1000 to 970.
        arena.Game.Play(1.5f);
        Assert.Equal(
            (970f, 1000f, 1000f, 0),
            (victim.Health.currentHp, comrade.Health.currentHp, bystander.Health.currentHp, Bullets));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void A_bullet_hurts_the_player_only_in_the_body_and_a_near_miss_flies_on_to_its_target(float aside, bool hit)
    {
        using var arena = new Arena();
        // The shooter is on the Allias side, so the player is hurt here by a bullet meant for an
        // enemy.
        arena.Add(s_shooter with { Side = TypeOfActor.Allias, Reach = 30f }, 0f, 0f);
        var foe = arena.Add(Punchbag with { Side = TypeOfActor.Enemies }, 0f, 20f);
        // Halfway along the line of fire: 0 puts the player in the bullet's path, 1 a single unit
        // beside it.
        arena.Game.StandAt(new Vector3(aside, 0f, 10f));
        arena.StartFight();

        arena.Game.PlayUntil(() => Bullets > 0);
        arena.Game.Play(2f);
        Assert.Equal((hit, !hit), (arena.Game.PlayerHealth < 100f, foe.Health.currentHp < 1000f));
    }

    [Fact]
    public void A_parked_car_stops_bullets_without_a_driver_to_hurt()
    {
        using var arena = new Arena();
        arena.Add(s_shooter, 0f, 0f);
        var victim = arena.Add(Punchbag, 0f, 20f);
        // Heading 90 turns the car broadside across the line between shooter and victim.
        var car = arena.Game.Place(GameObjectType.CarStock, new Vector3(0f, 0f, 10f), heading: 90f);
        arena.StartFight();

        arena.Game.PlayUntil(() => Bullets > 0);
        arena.Game.Play(2f);
        var driver = car.Require<CarController>().characterHealth!;
        Assert.Equal((true, 100f, 1000f), (car.Active, driver.health, victim.Health.currentHp));
        Assert.Null(Find.First<DeathObject>());
    }

    [Fact]
    public void A_shooter_killed_in_the_middle_of_a_spray_fires_no_more()
    {
        using var arena = new Arena();
        var shooter = arena.Add(s_shooter with { Shooter = new() { Spray = true } }, 0f, 0f);
        var victim = arena.Add(Punchbag, 0f, 15f);
        arena.StartFight();

        // The spray has let go one bullet by now. That one still lands after the shooter's death,
        // so the victim ends at 1000 - 10 = 990.
        arena.Game.PlayUntil(() => Bullets > 0);
        shooter.Die(erase: false);
        arena.Game.Play(6f);

        Assert.Equal(990f, victim.Health.currentHp);
    }

    [Fact]
    public void Lasers_wait_for_a_clear_line_and_go_out_with_their_target()
    {
        // The box is 8 wide and stands in the middle, between the stalker at Z 6 and the victim at
        // Z -6, so there is no straight shot at the start.
        using var arena = new Arena(ground => ground.Add(new BoxCollider { Size = new Vector3(8f, 6f, 1f) }));
        var stalker = (Stalker)arena.Add(Friend with { Kind = FighterKind.Laser, Reach = 25f, Damage = 60f }, 0f, 6f);
        var victim = arena.Add(Punchbag with { Side = TypeOfActor.Enemies, Health = 100f }, 0f, -6f);
        arena.StartFight();

        arena.Game.PlayUntil(() => stalker.lasers[0].laser.SceneObject.Active);
        // The box ends at X 4 on either side, so the beam may light only once the stalker has come
        // nearly round the edge.
        Assert.True(MathF.Abs(stalker.Transform.Position.X) > 3.5f);

        // Damage is per second for a laser: 100 health at 60 a second lasts about 1.7 seconds,
        // just inside the limit.
        arena.Game.PlayUntil(() => victim.dead, limitSeconds: 2f);
        arena.Game.Frames(2);
        Assert.False(stalker.lasers[0].laser.SceneObject.Active);
    }

    [Theory]
    [InlineData(30, 1f)]
    [InlineData(60, 1f)]
    [InlineData(144, 1f)]
    [InlineData(144, 0.1f)]
    public void Lasers_burn_by_the_second_of_game_time_at_any_frame_rate(int framesPerSecond, float timeScale)
    {
        using var arena = new Arena();
        var stalker = (Stalker)arena.Add(Friend with { Kind = FighterKind.Laser, Reach = 25f, Damage = 5f }, 0f, 6f);
        var victim = arena.Add(Punchbag with { Side = TypeOfActor.Enemies }, 0f, -6f);
        arena.StartFight();
        arena.Game.PlayUntil(() => stalker.lasers[0].laser.SceneObject.Active);

        var before = victim.Health.currentHp;
        Time.Scale = timeScale;
        // The frames add up to four unscaled seconds at any rate. With a scale of 0.1 only 0.4
        // seconds of game time pass, so the loss is 2 instead of 20.
        for (var frame = 0; frame < 4 * framesPerSecond; frame++) arena.Game.Frame(1f / framesPerSecond);

        // 5 a second, for four seconds of game time.
        Assert.Equal(20f * timeScale, before - victim.Health.currentHp, tolerance: 0.25f);
    }

    [Fact]
    public void A_slam_hurts_each_foe_in_its_cone_once()
    {
        using var arena = new Arena();
        var power = arena.Add(Foe with { Power = new() { Damage = 40f, Angle = 45f, Radius = 8f } }, 0f, 0f).superPowers[0];
        // Places an actor 5 units from the owner, inside the radius of 8. SinPi and CosPi count in
        // half turns, hence the division by 180: 40 degrees gives about (3.2, 3.8).
        CombatActorBase At(float degrees, FighterRecord record) =>
            arena.Add(record, 5f * float.SinPi(degrees / 180f), 5f * float.CosPi(degrees / 180f));

        CombatActorBase[] crowd = [At(0f, Friend), At(40f, Friend), At(-50f, Friend), At(-20f, Foe)];
        arena.Game.Frame();
        power.Attack();

        // The angle of 45 applies to each side, so 40 is hit and -50 is not. The actor at -20 is
        // inside the cone but on the owner's side. A second hit would have left 20 instead of 60.
        Assert.Equal([60f, 60f, 100f, 100f], crowd.Select(actor => actor.Health.currentHp));
    }

    [Theory]
    [InlineData("Slam")]
    [InlineData("Shout")]
    [InlineData("Glare")]
    [InlineData("Machinegun")]
    public void A_power_hurts_the_player_reloads_and_ends_with_its_owner(string kind)
    {
        using var arena = new Arena();
        // The kind is parsed by name at run time, so renaming a PowerKind member still compiles
        // but breaks this test.
        var settings = new PowerRecord { Kind = Enum.Parse<PowerKind>(kind), Damage = 30f, Pause = 3f };
        // With Damage at 0 the owner's ordinary blows cost nothing, and what the player loses
        // comes from the power.
        var owner = arena.Add(Foe with { Damage = 0f, Speed = 5f, Power = settings }, 0f, -65f);
        var (power, player) = (owner.superPowers[0], CharacterHealth.instance!);
        arena.StartFight();

        // isAble drops when the power is used and returns when it has reloaded, so the two waits
        // span one use.
        arena.Game.PlayUntil(() => !power.isAble);
        arena.Game.PlayUntil(() => power.isAble);
        Assert.InRange(player.health, 60f, 80f);

        // The owner has come up close meanwhile, which folds a machine gun until the player steps away.
        arena.Game.Play(1f);
        arena.Game.StandAt(new Vector3(20f, 0f, -75f));
        // The owner must die while the power is running. Health is noted right after that, and
        // three more seconds may not lower it.
        arena.Game.PlayUntil(() => power.IsActive);
        owner.Die(erase: false);
        var health = player.health;
        arena.Game.Play(3f);
        Assert.Equal(health, player.health);
    }
}
