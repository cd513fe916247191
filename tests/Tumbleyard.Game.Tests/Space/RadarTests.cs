/*
 * Checks the chain from radar to weapon: a Tracker lists what is in range, a TargetSelector picks
 * from that list, a TargetLocker locks on to the pick, and missiles and guns aim by it. Ship makes
 * the observer at the origin and Target puts things straight ahead of it along z, while Launcher
 * and Gun build weapons. The tests play frames between steps because the tracker and the locker
 * work over time.
 */
using Zanthor.Tarnhollow;
using Zanthor.Tarnhollow.Radar;

namespace Tumbleyard.Game.Tests.Space;

public sealed class RadarTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Team _blue = new() { name = "Blue" };
    private readonly Team _red = new() { name = "Red" };
    private readonly Team _grey = new() { name = "Grey" };

    /// <summary>
    /// Only red lists blue as hostile. Blue's own list stays empty, yet a blue ship that selects
    /// hostile targets alone still finds the red ones, while grey counts as no enemy.
    /// </summary>
    public RadarTests() => _red.hostileTeams.Add(_blue);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_tracker_keeps_what_lies_in_range_nearest_first_looks_again_on_its_interval_and_lets_go_at_once()
    {
        var (tracker, _) = Ship();
        var (far, near, beyond) = (Target(_red, 800f), Target(_red, 300f), Target(_grey, 1200f));
        List<string> heard = [];
        tracker.onStartedTracking.Add(target => heard.Add("+" + target.SceneObject.Name));
        tracker.onStoppedTracking.Add(target => heard.Add("-" + target.SceneObject.Name));
        _host.Frame();
        // The far target was made first, so this order comes from distance and not from creation.
        // The one at 1200 m is outside the range of 1000 m.
        Assert.Equal([near, far], tracker.targets);

        beyond.Transform.Position = Vector3.Forward * 500f;
        // Five frames are too short for the next look, so the target that has come into range is
        // still missing; the quarter of a second below is enough.
        _host.Frames(5);
        Assert.DoesNotContain(beyond, tracker.targets);

        _host.Play(0.25f);
        Assert.Equal([near, beyond, far], tracker.targets);

        // A target that is switched off must be gone after one frame, without waiting for the
        // interval.
        near.SceneObject.Active = false;
        _host.Frame();
        Assert.Equal([beyond, far], tracker.targets);
        // Names keep the distance at which a target was made, so the grey one is still called 1200
        // although it was found at 500 m.
        Assert.Equal(["+Red at 300", "+Red at 800", "+Grey at 1200", "-Red at 300"], heard);
    }

    [Fact]
    public void A_selector_picks_only_what_its_tracker_holds_of_the_sides_it_may_and_drops_a_target_that_is_lost()
    {
        var (tracker, selector) = Ship();
        var (near, friend, far) = (Target(_red, 300f), Target(_grey, 400f), Target(_red, 800f));
        var stranger = Target(_red, 5000f);
        List<Trackable?> heard = [];
        selector.onSelectedTargetChanged.Add(heard.Add);
        _host.Frame();

        // The stranger at 5000 m is out of the tracker's range, so selecting it must change
        // nothing.
        selector.Select(stranger);
        Assert.Null(selector.SelectedTarget);

        selector.hostileOnly = true;
        // From no target the first step picks the red at 300 m, and the second passes over the
        // grey at 400 m to the red at 800 m.
        selector.Cycle(forward: true);
        selector.Cycle(forward: true);
        Assert.Same(far, selector.SelectedTarget);
        selector.Select(friend);
        // The grey friend was refused, so the selection still stands on the far target and a step
        // forward wraps round to the near one.
        selector.Cycle(forward: true);
        Assert.Same(near, selector.SelectedTarget);
        selector.Cycle(forward: false);
        Assert.Same(far, selector.SelectedTarget);

        // The selection must clear within the call, with no frame in between.
        far.SceneObject.DestroyNow();
        Assert.Null(selector.SelectedTarget);

        selector.selectNearestWhenNone = true;
        _host.Frame();
        // Six changes are heard, none of them for the refused stranger or friend, and the loss
        // itself is reported as null.
        Assert.Equal([near, far, near, far, null, near], heard);
    }

    [Fact]
    public void A_locker_locks_after_holding_the_target_in_its_cone_and_starts_over_when_it_leaves()
    {
        var (_, selector) = Ship();
        var target = Target(_red, 600f);
        var locker = selector.SceneObject.Add(new TargetLocker { targetSelector = selector, lockingTime = 1f, lockingAngle = 10f });
        _host.Frame();
        Assert.Equal(LockState.NoLock, locker.LockState);

        selector.Select(target);
        _host.Frame();
        var start = Time.Now;
        _host.Play(0.9f);
        Assert.Equal(LockState.Locking, locker.LockState);

        // That makes 1.05 s in all, just over the locking time of 1 s.
        _host.Play(0.15f);
        Assert.Equal(LockState.Locked, locker.LockState);
        Assert.Equal(start + 1f, locker.LockStateChangeTime, tolerance: HeadlessHost.FrameTime);

        // 150 m aside at 600 m ahead is 14 degrees off the nose, outside the cone of 10. The 50 m
        // used below is 4.8 degrees, back inside, where the lock must start again from Locking.
        target.Transform.Position = new Vector3(150f, 0f, 600f);
        _host.Frame();
        Assert.Equal(LockState.NoLock, locker.LockState);

        target.Transform.Position = new Vector3(50f, 0f, 600f);
        _host.Frame();
        Assert.Equal(LockState.Locking, locker.LockState);
    }

    /// <summary>
    /// A hit takes 40 of the target's 100 health. At 150 m/s the missile needs about 1.7 s for 250
    /// m, in which the target crosses over 40 m, so a straight shot misses its 2 m sphere.
    /// </summary>
    [Theory]
    [InlineData(true, 60f)]
    [InlineData(false, 100f)]
    public void A_locked_missile_turns_after_a_crossing_target_and_harms_it_and_an_unlocked_one_flies_straight(bool lockFirst, float health)
    {
        var (_, selector) = Ship();
        var launcher = Launcher(selector.SceneObject);
        var weapons = selector.SceneObject.Add(new Weapons());
        var target = Target(_red, 250f);
        target.Require<Body>().Velocity = Vector3.Right * 25f;
        _host.Frame();
        Assert.Equal([launcher], weapons.missileWeapons);

        selector.Select(target);
        // Slightly longer than the launcher's locking time of 0.5 s.
        if (lockFirst) _host.Play(0.6f);
        launcher.TriggerOnce();
        _host.Play(3f);

        Assert.Equal(health, target.Require<Damageable>().CurrentHealth);
    }

    [Fact]
    public void The_weapons_list_only_what_is_mounted_and_lead_the_target_by_the_mean_of_their_guns()
    {
        var ship = new SceneObject("Ship");
        var mount = ship.AddChild("Mount").Add(new ModuleMount());
        Gun(mount.SceneObject, "Fast", 200f);
        Gun(mount.SceneObject, "Slow", 100f);
        var weapons = ship.Add(new Weapons());
        ship.Spawn();
        _host.Frame();
        Assert.Equal(["Fast"], weapons.gunWeapons.Select(gun => gun.SceneObject.Name));

        mount.Cycle(forward: true);
        Assert.Equal(["Slow"], weapons.gunWeapons.Select(gun => gun.SceneObject.Name));

        // The slow gun must aim 50 m ahead of a target 100 m off that crosses at 50 m/s, since its shot takes a second.
        var lead = weapons.GetAverageLeadTargetPosition(new Vector3(0f, 0f, 100f), Vector3.Right * 50f);
        // The flight time is that to the lead point itself, not to the target's present place.
        // With the shot at 100 m/s the two sides agree at an X of about 57.7 m, where the lead
        // point is 115.5 m away.
        Assert.Equal(Vector3.Distance(lead, Vector3.Zero) / 100f * 50f, lead.X, tolerance: 0.01f);

        mount.UnmountActiveModule();
        Assert.Empty(weapons.gunWeapons);
        // Without a gun there is no shot speed to reckon with, and the target's own position comes
        // back unchanged.
        Assert.Equal(Vector3.One, weapons.GetAverageLeadTargetPosition(Vector3.One, Vector3.Right));
    }

    private (Tracker, TargetSelector) Ship()
    {
        var ship = new SceneObject("Ship");
        ship.Add(new Trackable { team = _blue });
        var tracker = ship.Add(new Tracker { range = 1000f });
        var selector = ship.Add(new TargetSelector());
        ship.Spawn();
        return (tracker, selector);
    }

    /// <summary>
    /// The distance ahead goes into the name, which the tracker test reads back. The receiver
    /// passes hits to the Damageable on the same object.
    /// </summary>
    private Trackable Target(Team team, float ahead)
    {
        var thing = new SceneObject($"{team.name} at {ahead}");
        thing.Transform.Position = Vector3.Forward * ahead;
        thing.Add(new Body { UseGravity = false });
        thing.Add(new SphereCollider { Radius = 2f });
        thing.Add(new DamageReceiver { damageable = thing.Add(new Damageable { healthCapacity = 100f }) });
        return thing.Spawn().Add(new Trackable { team = team, trackingBounds = Bounds.Around(Vector3.Zero, new Vector3(4f)) });
    }

    /// <summary>
    /// The missile is left unspawned, as it serves only as the prefab that the weapon unit fires.
    /// </summary>
    private static MissileWeapon Launcher(SceneObject ship)
    {
        var shot = new SceneObject("Missile");
        shot.Add(new GuidedMissile
        {
            speed = 150f,
            HealthModifier = new() { DefaultDamageValue = 40f },
            collisionScanner = shot.Add<CollisionScanner>(),
            detonator = shot.Add<Detonator>(),
        });

        var module = ship.AddChild("Mount").Add(new ModuleMount()).SceneObject.AddChild("Launcher");
        module.Add(new Module { ID = "Launcher" });
        var unit = module.Add(new ProjectileWeaponUnit { ProjectilePrefab = new(shot) });
        var locker = module.Add(new TargetLocker { lockingTime = 0.5f });
        return module.Add(new MissileWeapon { WeaponUnits = [unit], TargetLocker = locker });
    }

    private static void Gun(SceneObject mount, string name, float speed)
    {
        var shot = new SceneObject("Shot");
        shot.Add(new Projectile { speed = speed });
        var gun = mount.AddChild(name);
        gun.Add(new Module { ID = name });
        var unit = gun.Add(new ProjectileWeaponUnit { ProjectilePrefab = new(shot) });
        gun.Add(new GunWeapon { WeaponUnits = [unit] });
    }
}
