/*
 * Tests the carrier's catapult, both in the arena stage and on bare decks built in the test. A
 * launch makes the ship's body kinematic, switches off the carrier's colliders and moves the ship
 * from launchStart to launchEnd. At the end it raises onLaunched, gives the body back to physics
 * and clears Launching. The last test launches nothing and only measures the space ahead of the
 * rail.
 */
using Tumbleyard.Content.Vehicles.Space;
using Tumbleyard.Lab.Stages;
using Zanthor.Effects;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Game.Tests.Space;

public sealed class CarrierLaunchTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void In_the_arena_the_fighter_is_thrown_off_the_carriers_bow_shaking_the_view_and_flies_on_at_full_throttle()
    {
        ArenaStart.EnterAndLaunch(_game);
        var catapult = Find.First<CarrierLaunch>()!;
        var fighter = catapult.startingLaunchVehicle!;
        var body = fighter.Rigidbody!;
        Assert.Equal("Launching", GameStateManager.Instance!.CurrentGameState!.Name);
        Assert.True(body.IsKinematic);
        // The ship stands on the rail amid the carrier's own colliders, so they stay off until it
        // has left.
        Assert.All(catapult.carrierColliders, collider => Assert.False(collider.Enabled));
        Assert.True(Vector3.Distance(fighter.Transform.Position, catapult.launchStart!.Position) < 1f);

        var launched = false;
        catapult.onLaunched.Add(() => launched = true);
        var (shake, eye) = (0f, Camera.Main!.Transform);
        // The view's turn is sampled inside the condition, so that its peak during the throw is
        // caught and not just its value at the end.
        _game.PlayUntil(() =>
        {
            shake = MathF.Max(shake, Quaternion.Angle(eye.LocalRotation, Quaternion.Identity));
            return launched;
        }, limitSeconds: 2f * catapult.launchTime);

        // The lower limit proves that the view shook at all, and the upper one keeps the shake
        // slight.
        Assert.InRange(shake, 0.2f, 3f);
        Assert.Equal("Flying", GameStateManager.Instance.CurrentGameState!.Name);
        Assert.False(body.IsKinematic);
        Assert.All(catapult.carrierColliders, collider => Assert.True(collider.Enabled));

        // Twice the rail's mean speed, for a throw that gathers pace evenly, and along the rail.
        var rail = catapult.launchEnd!.Position - catapult.launchStart.Position;
        // A throw from rest at even acceleration ends at twice its mean speed. A 50 m rail run in
        // 2 s, for example, has a mean of 25 m/s and should end near 50, so 42.5 to 57.5 would
        // pass.
        Assert.InRange(Vector3.Dot(body.Velocity, rail.Normalized), 0.85f * 2f * rail.Length() / catapult.launchTime, 1.15f * 2f * rail.Length() / catapult.launchTime);
        // The throttle is left fully open at the end of the throw, which is what carries the ship
        // past twice its launch speed in the two seconds below.
        Assert.Equal(1f, fighter.Require<VehicleEngines3D>().MovementInputs.Z);

        var speed = body.Velocity.Length();
        _game.Play(2f);
        Assert.True(body.Velocity.Length() > 2f * speed);
        Assert.Null(catapult.Launching);
    }

    /// <summary>
    /// Zero and a negative time are both cases in which progress along the rail cannot be had by
    /// dividing by the launch time.
    /// </summary>
    public static TheoryData<float> NoTime => [0f, -1f];

    [Theory]
    [MemberData(nameof(NoTime))]
    public void The_deck_lets_the_ship_through_only_once_the_launch_starts_and_a_launch_of_no_time_ends_at_once(float launchTime)
    {
        CarrierLaunch catapult = null!;
        Vehicle ship = null!;
        _game.EnterScene("Deck", scene =>
        {
            scene.Add("Pilots").Add<GameAgentManager>();
            ship = scene.Add(StarshipBuilder.Build(Starships.Kestrel)).Require<Vehicle>();
            // The ship starts well away from the rail, so it can be at the rail's end only if
            // Launch put it there.
            ship.Transform.Position = new Vector3(0f, 20f, 0f);
            var carrier = scene.Add("Carrier");
            var deck = carrier.Add(new BoxCollider { Size = new Vector3(10f, 1f, 60f) });
            catapult = carrier.Add(new CarrierLaunch
            {
                carrierColliders = [deck],
                launchStart = carrier.AddChild("Start", new Vector3(0f, 2f, -20f)).Transform,
                launchEnd = carrier.AddChild("End", new Vector3(0f, 2f, 30f)).Transform,
                launchTime = launchTime,
            });
        });

        var deck = catapult.carrierColliders[0];
        Assert.True(deck.Enabled);

        var launched = 0;
        // A count and not a flag, so that an event raised twice would show.
        catapult.onLaunched.Add(() => launched++);
        // No frame is run after this call: the whole launch, from start to onLaunched, has to
        // happen inside it.
        catapult.Launch(ship);
        Assert.Equal(1, launched);
        Assert.True(Vector3.Distance(ship.Transform.Position, catapult.launchEnd!.Position) < 0.01f);
        // Rail length over no time gives no usable speed, so the ship is left at rest.
        Assert.Equal(Vector3.Zero, ship.Rigidbody!.Velocity);
        Assert.True(deck.Enabled && !ship.Rigidbody.IsKinematic);
        // This scene may have no RumbleManager, which counts as no rumble.
        Assert.Equal(0f, RumbleManager.Instance?.CurrentLevel ?? 0f);
    }

    [Fact]
    public void On_a_rolled_carrier_that_turns_under_it_the_ship_rides_the_rail_with_the_decks_up()
    {
        CarrierLaunch catapult = null!;
        Vehicle ship = null!;
        Transform carrier = null!;
        _game.EnterScene("Deck", scene =>
        {
            scene.Add("Pilots").Add<GameAgentManager>();
            ship = scene.Add(StarshipBuilder.Build(Starships.Kestrel)).Require<Vehicle>();
            carrier = scene.Add("Carrier").Transform;
            // The carrier is yawed and rolled, and the rail also drops 2 m over 33 m, so neither
            // the world's up nor the carrier's own is quite square to it.
            carrier.SetPose(new Vector3(0f, 0f, 100f), Quaternion.Euler(0f, 10f, 14f));
            catapult = carrier.SceneObject.Add(new CarrierLaunch
            {
                launchStart = carrier.SceneObject.AddChild("Start", new Vector3(0f, 5f, 7f)).Transform,
                launchEnd = carrier.SceneObject.AddChild("End", new Vector3(0f, 3f, 40f)).Transform,
                launchTime = 2f,
            });
        });

        catapult.Launch(ship);
        var worst = 0f;
        // Ninety steps of a sixtieth make 1.5 s of a 2 s launch, so the ship is still on the rail
        // when the loop ends.
        for (var step = 0; step < 90; step++)
        {
            // Halfway through, the carrier swings round and rolls the other way.
            if (step == 45) carrier.Rotation = Quaternion.Euler(0f, 40f, -20f);
            _game.Frame(1f / 60f);
            if (catapult.Launching is null) break;

            // The rail is read anew after each frame because it turns with the carrier, and the
            // ship must have followed within that same frame.
            var rail = (catapult.launchEnd!.Position - catapult.launchStart!.Position).Normalized;
            // The double cross product is the carrier's up with its part along the rail taken
            // away, which is the up a ship aligned to the rail should have.
            worst = MathF.Max(worst, MathF.Max(
                Vector3.Angle(ship.Transform.Up, Vector3.Cross(rail, Vector3.Cross(carrier.Up, rail))),
                Vector3.Angle(ship.Transform.Forward, rail)));
        }

        Assert.True(worst < 1f, $"{worst}° off the deck");
    }

    /// <summary>Four seconds of flight at full throttle off the bow, with room round it to steer, before any rock.</summary>
    [Fact]
    public void In_the_arena_no_rock_stands_in_the_lane_ahead_of_the_catapult()
    {
        const float Ahead = 4f;        // s
        const float Clearance = 40f;   // m

        _game.EnterStage("arena");
        var catapult = Find.First<CarrierLaunch>()!;
        var (from, to) = (catapult.launchStart!.Position, catapult.launchEnd!.Position);
        var way = (to - from).Normalized;
        var length = Ahead * Find.All<Vehicle>().First(ship => ship.vehicleClass == Starships.Fighter).Require<VehicleEngines3D>().GetCurrentMaxSpeedByAxis(withBoost: false).Z;

        var rocks = Find.All<Collider>().Where(rock => rock.SceneObject.Layer == Layers.Asteroid).ToArray();
        // Without a rock the loop below would pass without checking anything.
        Assert.NotEmpty(rocks);
        foreach (var rock in rocks)
        {
            var bounds = ShapeRenderer.BoundsOf(rock.SceneObject);
            // Points are 5 m apart, so no place in the lane is more than 2.5 m from one that was
            // measured, little beside the 40 m asked for.
            for (var along = 0f; along <= length; along += 5f)
            {
                var point = to + way * along;
                var gap = Vector3.Distance(point, bounds.ClosestPoint(point));
                Assert.True(gap > Clearance, $"a rock at {bounds.Centre} is {gap:0} m from the lane, {along:0} m ahead of the bow");
            }
        }
    }
}
