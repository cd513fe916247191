/*
 * Checks that the scene is moved back around its focus once the focus gets too far from the
 * origin, and that nothing in it notices. Objects with a FloatingOriginObject marker move
 * together, and FloatingOriginManager decides when, by the position of its focused transform. The
 * tests place marked objects with Marked, add a manager, run frames and compare positions with
 * those from before, allowing for the shift. The shift itself is read from FloatingOriginPosition,
 * which holds where the starting origin now lies.
 */
using Zanthor.FloatingOriginSystem;
using Zanthor.Pooling;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Game.Tests.Space;

public sealed class FloatingOriginTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The limit itself does not count as past it: 1000 stays and 1000.01 shifts.
    /// </summary>
    [Theory]
    [InlineData(1000f, false)]
    [InlineData(1000.01f, true)]
    public void The_scene_shifts_once_the_focus_is_past_the_limit(float distance, bool shifts)
    {
        var rock = Marked(new SceneObject("Rock"), new Vector3(10f, 0f, 0f));
        var focus = Marked(new SceneObject("Focus"), new Vector3(0f, 0f, distance));
        var manager = Manager(focus.Transform);

        _host.Frame();

        // The scene moves by the focus's whole distance and not just the part beyond the limit, so
        // the focus lands on the origin.
        var shift = shifts ? new Vector3(0f, 0f, distance) : Vector3.Zero;
        Near(new Vector3(10f, 0f, 0f) - shift, rock.Transform.Position, within: 1e-3f);
        Near(new Vector3(0f, 0f, distance) - shift, focus.Transform.Position, within: 1e-3f);
        Near(-shift, manager.FloatingOriginPosition, within: 1e-3f);
    }

    [Fact]
    public void A_flight_across_two_shifts_keeps_its_trail_its_motion_and_its_unshifted_position()
    {
        var ship = new SceneObject("Ship");
        ship.Add(new Body { UseGravity = false });
        ship.Add(new SphereCollider { Radius = 1f });
        ship.AddChild("Exhaust").Add(new TrailRenderer { Lifetime = 30f });
        // A marker on a child of a marked ship, which must not move the turret a second time.
        ship.AddChild("Turret").Add<FloatingOriginObject>();
        Marked(ship, Vector3.Zero);
        var rock = new SceneObject("Rock");
        rock.Add(new BoxCollider());
        rock.Add(new Body { UseGravity = false });
        Marked(rock, Vector3.Up * 20f);
        var manager = Manager(ship.Transform);
        var (body, trail) = (ship.Require<Body>(), ship.GetInChildren<TrailRenderer>()!);
        // The rock has to be asleep beforehand, as the last check is that two shifts have not
        // woken it.
        _host.PlayUntil(() => rock.Require<Body>().IsSleeping);
        body.Velocity = Vector3.Forward * 300f;
        _host.Frames(3);

        var (shifts, steps) = (0, new List<float>());
        while (shifts < 2)
        {
            // Taken before the frame, since the frame may both move the ship and shift the scene.
            var (origin, drawn, points) = (manager.FloatingOriginPosition, ship.Transform.Position, trail.GetPositions([]));
            _host.Frame();
            var shift = manager.FloatingOriginPosition - origin;
            // Taking the shift out leaves the distance flown, which at 300 a second is 5 units in
            // each frame, shifted or not.
            steps.Add((ship.Transform.Position - shift - drawn).Z);
            if (shift == Vector3.Zero) continue;

            shifts++;
            var moved = trail.GetPositions([]);
            // Compares only the points that existed before the frame; any laid during it come
            // after them.
            for (var i = 0; i < points.Count; i++) Near(points[i] + shift, moved[i], within: 1e-2f);
        }

        Assert.All(steps, step => Assert.Equal(5f, step, tolerance: 0.01f));
        Near(Vector3.Forward * 300f, body.Velocity, within: 0.01f);
        // Subtracting the moved origin gives back the position the ship would have had without
        // shifts.
        Near(ship.Transform.Position - manager.FloatingOriginPosition, manager.FocusedTransformFloatingPosition, within: 1e-3f);
        Near(Vector3.Up * 20f + manager.FloatingOriginPosition, rock.Transform.Position, within: 1e-3f);
        Assert.True(rock.Require<Body>().IsSleeping);
    }

    [Fact]
    public void Sparks_in_the_air_and_the_trail_of_a_pooled_shot_made_after_the_marker_move_with_the_scene()
    {
        var pools = Marked(new SceneObject("Pools"), Vector3.Zero);
        pools.Add<PoolManager>();
        var focus = new SceneObject("Focus").Spawn();
        var manager = Manager(focus.Transform);
        var shot = new SceneObject("Shot");
        shot.Add(new ParticleEmitter { Loop = true, Rate = 60f, Lifetime = 30f });
        shot.AddChild("Streak").Add(new TrailRenderer { Lifetime = 30f });
        // The shot is made after the marker on Pools was spawned, so its effects cannot have been
        // known to the marker at the start.
        var made = PoolManager.Make(new Template(shot), Vector3.Forward * 900f, Quaternion.Identity, pooled: true);
        var (sparks, trail) = (made.Require<ParticleEmitter>(), made.GetInChildren<TrailRenderer>()!);
        // Moving the shot half a unit a frame draws out a trail while the emitter fills the air
        // with sparks.
        for (var i = 0; i < 10; i++)
        {
            made.Transform.Position += Vector3.Right * 0.5f;
            _host.Frame();
        }

        var (before, points) = (sparks.Particles.ToArray(), trail.GetPositions([]));
        // Makes sure there is something to compare, as the checks below would pass on empty lists.
        Assert.True(before.Length > 5 && points.Count > 5);
        focus.Transform.Position = Vector3.Forward * 1500f;
        _host.Frame();

        var shift = manager.FloatingOriginPosition;
        Near(Vector3.Back * 1500f, shift, within: 1e-3f);
        for (var i = 0; i < before.Length; i++) Near(before[i].Position + shift, sparks.Particles[i].Position, within: 1e-3f);
        // Leaves out the newest point, which may have been laid during the frame and so have no
        // older match.
        var moved = trail.GetPositions([])[..^1];
        Assert.All(moved, point => Assert.Contains(points, old => Vector3.Distance(old + shift, point) < 0.01f));
    }

    [Fact]
    public void A_focus_carried_by_a_registered_ship_ends_at_the_origin_and_a_child_marker_does_not_move_it_twice()
    {
        var ship = new SceneObject("Ship");
        ship.Transform.Position = new Vector3(0f, 0f, 1500f);
        var camera = ship.AddChild("Camera", Vector3.Back * 5f);
        var gun = ship.AddChild("Gun", Vector3.Right);
        gun.Add<FloatingOriginObject>();
        ship.Spawn();
        // The focus is the camera, which has no marker of its own and can only move with the ship.
        // It starts at 1500 - 5 = 1495.
        var manager = Manager(camera.Transform);

        // The ship's marker comes after the gun's, which it must switch off.
        ship.Add<FloatingOriginObject>();
        _host.Frame();

        Near(Vector3.Zero, camera.Transform.Position, within: 1e-3f);
        Near(Vector3.Forward * 5f, ship.Transform.Position, within: 1e-3f);
        // The gun keeps its place beside the ship. Moved twice, it would be at 5 - 1495 = -1490 on
        // Z.
        Near(new Vector3(1f, 0f, 5f), gun.Transform.Position, within: 1e-3f);
        Near(new Vector3(0f, 0f, 1495f), manager.FocusedTransformFloatingPosition, within: 1e-3f);
    }

    [Fact]
    public void Markers_from_before_the_manager_count_a_second_manager_goes_and_a_switched_off_one_shifts_nothing()
    {
        // Spawned before any manager exists, so the manager must pick this marker up when it
        // arrives.
        var rock = Marked(new SceneObject("Rock"), Vector3.Zero);
        var focus = new SceneObject("Focus").Spawn();
        var manager = Manager(focus.Transform);
        var spare = Manager(focus.Transform);
        Assert.Contains(rock.Require<FloatingOriginObject>(), manager.FloatingOriginObjects);

        // The spare is gone after one frame, and the first manager stays in charge.
        _host.Frame();
        Assert.False(spare.Exists);

        manager.Activated = false;
        // Five times the limit, yet nothing moves while the manager is off; the shift is made up
        // in the first frame after it is on again.
        focus.Transform.Position = Vector3.Forward * 5000f;
        _host.Frame();
        Assert.Equal(Vector3.Zero, manager.FloatingOriginPosition);

        manager.Activated = true;
        _host.Frame();
        Near(Vector3.Back * 5000f, rock.Transform.Position, within: 1e-3f);
    }

    [Fact]
    public void A_bolt_in_flight_across_a_shift_hits_nothing_on_the_way_it_did_not_fly()
    {
        var shots = Marked(new SceneObject("Shots"), Vector3.Zero);
        var bolt = new SceneObject("Bolt");
        // The bolt starts 10 units short of the limit and flies 5 a frame, so it crosses within
        // the six frames played.
        bolt.Transform.Position = Vector3.Forward * 990f;
        var scanner = bolt.Add<CollisionScanner>();
        bolt.Add(new Projectile { speed = 300f, collisionScanner = scanner });
        bolt.Spawn(shots.Transform);
        var rock = new SceneObject("Rock");
        rock.Add(new Damageable());
        rock.Add(new DamageReceiver { damageable = rock.Require<Damageable>() });
        rock.Add(new BoxCollider { Size = new Vector3(50f, 50f, 10f) });
        // The shift brings the rock to around 1200, while the bolt flies only some 30 units. A hit
        // could only come from a scan that took the jump for flight.
        Marked(rock, Vector3.Forward * 2200f);
        var hits = new List<RayHit>();
        scanner.onHitDetected.Add(hits.Add);
        Manager(bolt.Transform);

        _host.Frames(6);

        // Without a shift the bolt would be past 990, so this proves that one took place.
        Assert.True(bolt.Transform.Position.Z < 100f);
        Assert.Empty(hits);
    }

    private static SceneObject Marked(SceneObject thing, Vector3 at)
    {
        thing.Transform.Position = at;
        thing.Add<FloatingOriginObject>();
        return thing.Spawn();
    }

    /// <summary>
    /// The manager is added to an object already spawned, so it joins a running scene; the focus
    /// need not carry a marker.
    /// </summary>
    private static FloatingOriginManager Manager(Transform focus) =>
        new SceneObject("Origin").Spawn().Add(new FloatingOriginManager { focusedTransform = focus });

    private static void Near(Vector3 expected, Vector3 actual, float within) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected} within {within}, but found {actual}.");
}
