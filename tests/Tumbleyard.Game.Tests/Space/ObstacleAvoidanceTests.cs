/*
 * Checks that a ship's pilot sees rocks in its path, rates their risk and steers round them.
 * Launch builds the ship and its avoiding pilot into the shared fields, so it must come before
 * Sweep, which sets a velocity and runs a single update by hand. Rock adds the obstacles. The last
 * test instead lets a BehaviourSelector choose between avoiding and travelling over a whole
 * flight.
 */
using Tumbleyard.Content.Vehicles.Space;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Game.Tests.Space;

public sealed class ObstacleAvoidanceTests : IDisposable
{
    private readonly TestGame _game = new();
    private Vehicle _ship = null!;
    private ObstacleAvoidanceBehaviour _avoid = null!;

    public void Dispose() => _game.Dispose();

    /// <summary>A fighter at the origin, nose along +z, with an avoiding pilot that sweeps one sphere of 20 m.</summary>
    private void Launch(Action<Scene>? more = null, bool withSweeps = true)
    {
        var selector = new BehaviourSelector();
        _ship = Flight.Launch(_game, Starships.Kestrel, selector);
        _avoid = selector.SceneObject.Add(new ObstacleAvoidanceBehaviour
        {
            obstacleSphereCasts = withSweeps ? [new ObstacleSphereCast()] : [],
            obstacleMask = LayerMask.Of(Layers.Asteroid),
        });
        more?.Invoke(_ship.SceneObject.Scene!);
        _avoid.SetVehicle(_ship);
    }

    private static SceneObject Rock(Scene scene, Vector3 place, float radius = 5f)
    {
        var rock = scene.Add("Rock");
        // The pilot's mask holds this layer alone, so a rock on another layer would go unseen.
        rock.Layer = Layers.Asteroid;
        rock.Transform.Position = place;
        rock.Add(new SphereCollider { Radius = radius });
        return rock;
    }

    /// <summary>
    /// Returns whether the behaviour wants control. No frame passes in here, so the sweep is made
    /// from where the ship already stands.
    /// </summary>
    private bool Sweep(Vector3 velocity)
    {
        _ship.Rigidbody!.Velocity = velocity;
        return _avoid.BehaviourUpdate();
    }

    /// <summary>
    /// Rocks have a radius of 5 m, so one at 28 m has its near side 23 m off, 0.77 s away at 30
    /// m/s, while one at 80 m is 75 m or 2.5 s away.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 28f, 30f, true, 1f)]      // dead ahead, under a second away and on the line: full risk
    [InlineData(0f, 0f, -28f, 30f, false, 0f)]    // behind: no risk at all
    [InlineData(0f, 0f, 80f, 30f, true, 0.25f)]   // ahead but over two seconds away
    [InlineData(0f, 0f, 28f, 0f, false, 0f)]      // standing still, nothing closes on it
    public void A_rock_on_the_path_takes_control_by_its_risk_and_eases_the_throttle(
        float x, float y, float z, float speed, bool takes, float risk)
    {
        Launch(scene => Rock(scene, new Vector3(x, y, z)));

        Assert.Equal(takes, Sweep(Vector3.Forward * speed));
        Assert.Equal(risk, _avoid.ObstacleAvoidanceStrength, tolerance: 0.1f);
        // The throttle is what the risk leaves over: a risk of 0.25 leaves 0.75.
        if (takes) Assert.Equal(1f - _avoid.ObstacleAvoidanceStrength, _ship.Require<VehicleEngines3D>().MovementInputs.Z, tolerance: 0.01f);
    }

    [Fact]
    public void A_pilot_without_sweeps_never_takes_control_and_one_that_is_riskier_than_its_threshold_does()
    {
        Launch(scene => Rock(scene, new Vector3(0f, 0f, 25f)), withSweeps: false);
        Assert.False(Sweep(Vector3.Forward * 30f));

        Launch(scene => Rock(scene, new Vector3(0f, 0f, 80f)));
        // At 80 m the risk is about 0.25, as in the table above, so a threshold of 0.5 holds the
        // pilot back and one of 0.2 lets it take over.
        _avoid.riskFactorThreshold = 0.5f;
        Assert.False(Sweep(Vector3.Forward * 30f));
        _avoid.riskFactorThreshold = 0.2f;
        Assert.True(Sweep(Vector3.Forward * 30f));
    }

    [Fact]
    public void A_rock_that_the_sweep_starts_inside_is_full_risk_and_the_way_out_leads_away_from_it()
    {
        // Its surface is 12 m to the right: within the sphere, which a cast would pass over.
        Launch(scene => Rock(scene, new Vector3(20f, 0f, 0f), radius: 8f));

        Assert.True(Sweep(Vector3.Forward * 30f));
        Assert.Equal(1f, _avoid.ObstacleAvoidanceStrength);
        // The rock is on the positive x side, so the way out must point clearly to the negative.
        Assert.True(_avoid.obstacleAvoidanceDirection.X < -0.3f, $"The way out is {_avoid.obstacleAvoidanceDirection}.");
    }

    [Fact]
    public void A_full_memory_gives_a_faded_record_up_for_a_new_rock_ahead()
    {
        Launch(scene =>
        {
            Rock(scene, new Vector3(40f, 0f, 30f));
            Rock(scene, new Vector3(-40f, 0f, 30f));
            Rock(scene, new Vector3(0f, 40f, 30f));
        });

        // Swept while the ship heads at each in turn, the three fill the memory; then they fade.
        foreach (var heading in new[] { new Vector3(40f, 0f, 30f), new Vector3(-40f, 0f, 30f), new Vector3(0f, 40f, 30f) })
        {
            Sweep(heading.Normalized * 30f);
        }

        Assert.Equal(3, _avoid.ObstacleDataList.Count);
        _game.Play(2.5f);

        // The last sweep left the ship with a velocity, so the rock is placed from where the ship
        // is now.
        var ahead = Rock(_ship.SceneObject.Scene!, new Vector3(0f, 0f, 25f) + _ship.Transform.Position);
        _game.Frame();
        Assert.True(Sweep(Vector3.Forward * 30f));
        Assert.Contains(_avoid.ObstacleDataList, record => record.raycastHit.Collider.SceneObject == ahead);
        Assert.Equal(3, _avoid.ObstacleDataList.Count);
    }

    [Fact]
    public void A_pilot_flying_at_a_point_beyond_a_rock_goes_round_it_and_arrives()
    {
        var selector = new BehaviourSelector();
        var ship = Flight.Launch(_game, Starships.Kestrel, selector);
        var pilot = selector.SceneObject;
        var rock = Rock(ship.SceneObject.Scene!, new Vector3(0f, 0f, 150f), radius: 15f);
        var goal = new Vector3(0f, 0f, 320f);
        // Avoidance stands first, and the check on index 0 below relies on that order.
        selector.behaviours =
        [
            pilot.Add(new ObstacleAvoidanceBehaviour
            {
                obstacleSphereCasts = [new ObstacleSphereCast { radius = 12f }],
                obstacleMask = LayerMask.Of(Layers.Asteroid),
            }),
            pilot.Add(new SpaceshipMoveToPositionBehaviour { targetPosition = goal, shipPIDController = StarshipPilots.Controllers() }),
        ];
        selector.SetVehicle(ship);

        var nearest = float.PositiveInfinity;
        var avoided = false;
        // The condition also does the measuring each time it is asked, so a brief close pass in
        // mid-flight still counts.
        _game.PlayUntil(() =>
        {
            nearest = MathF.Min(nearest, Vector3.Distance(ship.Transform.Position, rock.Transform.Position));
            avoided |= selector.CurrentBehaviourIndex == 0;
            return Vector3.Distance(ship.Transform.Position, goal) < 30f;
        }, limitSeconds: 20f);

        Assert.True(avoided);
        // 15 m is the rock's radius, so the ship's middle must keep 4 m clear of its surface.
        Assert.True(nearest > 15f + 4f, $"The ship came within {nearest:0.0} m of the rock's middle.");
    }
}
