/*
 * Covers the weapon kit from trigger to damage: firing order, trigger timing, conditions,
 * ammunition, beams, projectiles, pooling and visual effects. Most tests put together a few live
 * components through Live, Target and Gun, play time on the headless host, then compare counts,
 * health or levels. Guns built by Gun carry counting units that write their index into _shots, so
 * one list shows both how many shots were fired and in what order. Timings are checked just before
 * and just after the moment of change.
 */
using Zanthor.Pooling;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Game.Tests.Space;

public sealed class WeaponKitTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Shared by the counting units and the trigger callbacks; a new list comes with each test
    /// case.
    /// </summary>
    private readonly List<int> _shots = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Hit_points_announce_a_killing_hit_once_and_switch_their_colliders_off_until_restored()
    {
        var target = Target(Vector3.Zero, health: 10f);
        var (health, heard) = (target.damageable!, new List<string>());
        health.onDamaged.Add(hit => heard.Add($"damaged {hit.Amount}"));
        health.onHealed.Add(_ => heard.Add("healed"));
        health.onDestroyed.Add(() => heard.Add("destroyed"));

        // 9 then 1 uses up all 10 points. The killing hit announces only "destroyed", and the
        // later hit of 5 and the heal are ignored because the target is already gone.
        foreach (var amount in new[] { 9f, 1f, 5f }) target.Damage(amount, Vector3.Zero, null, null);
        target.Heal(5f, Vector3.Zero, null, null);
        Assert.Equal(["damaged 9", "destroyed"], heard);
        Assert.False(Probe.Any(Vector3.Zero, 1f));

        health.Restore(resetHealth: true);
        Assert.True(health.CurrentHealth == 10f && Probe.Any(Vector3.Zero, 1f));
    }

    [Fact]
    public void Units_fire_in_turn_and_a_stop_takes_the_sequence_back_to_its_start()
    {
        // Gun has already spawned the weapon when the start index is set, so the first run begins
        // at unit 0: 0, 1, 2, 0. Only the stop moves the sequence to 2, and the last call adds
        // nothing because the module is deactivated.
        var gun = Gun(new GunWeapon { MultiWeaponFiringMode = MultiWeaponFiringMode.Sequential }, units: 3);
        (gun.SpecifySequentialFiringStartIndex, gun.SequentialFiringStartIndex) = (true, 2);

        for (var i = 0; i < 4; i++) gun.Shoot();
        gun.StopShootinig();
        gun.Shoot();
        gun.Require<Module>().SetActivated(false);
        gun.Shoot();

        Assert.Equal([0, 1, 2, 0, 2], _shots);
    }

    [Theory]
    [InlineData(TriggerMode.Single, false, 1)]
    [InlineData(TriggerMode.Burst, false, 3)]
    [InlineData(TriggerMode.Burst, true, 6)]
    [InlineData(TriggerMode.Automatic, false, 9)]
    [InlineData(TriggerMode.OnOff, false, 0)]
    public void A_held_trigger_fires_to_its_rhythm(TriggerMode mode, bool repeats, int shots)
    {
        // With 0.16 seconds between actions, automatic fire acts at 0, 0.16 and so on up to 1.28,
        // nine times within 1.4 seconds; a tenth would fall at 1.44. The extra second after the
        // release proves that nothing fires late.
        var timing = new Triggerable { TriggerModeSetting = mode, repeatBurst = repeats, ActionInterval = 0.16f };
        Gun(new GunWeapon { Triggerable = timing }, units: 1);

        timing.StartTriggering();
        _host.Play(1.4f);
        timing.StopTriggering();
        _host.Play(1f);

        Assert.Equal(shots, _shots.Count);
    }

    [Fact]
    public void A_managers_trigger_fires_the_guns_of_its_number_one_after_another()
    {
        // Guns 0 and 2 answer to trigger 0 and gun 1 to trigger 1.
        var timings = Array.ConvertAll([0, 1, 0], index =>
            new Triggerable { DefaultTriggerIndex = index, TriggerModeSetting = TriggerMode.Single });
        foreach (var (i, timing) in timings.Index()) Live(timing).onAction.Add(() => _shots.Add(i));
        var manager =
            Live(new TriggerablesManager { startingTriggerables = [.. timings], triggers = [new() { triggerInterval = 0.2f }] });

        // At 0.2 second intervals, half a second gives steps at 0, 0.2 and 0.4, which fire guns 0,
        // 2, 0 in turn. Holding trigger 1 adds a single 1, as its gun is in Single mode, and
        // TriggerOnce fires both guns of trigger 0 at once, in list order.
        manager.StartTriggeringAtIndex(0);
        _host.Play(0.5f);
        manager.StopTriggeringAll();
        manager.StartTriggeringAtIndex(1);
        _host.Play(0.5f);
        manager.TriggerOnce(0);

        Assert.Equal([0, 2, 0, 1, 0, 2], _shots);
    }

    /// <summary>
    /// With no conditions And lets the gun fire and Or does not, as is usual for an empty
    /// conjunction and an empty disjunction.
    /// </summary>
    [Theory]
    [InlineData(BooleanConditionsEvaluationType.And, new bool[0], true)]
    [InlineData(BooleanConditionsEvaluationType.Or, new bool[0], false)]
    [InlineData(BooleanConditionsEvaluationType.And, new[] { true, false }, false)]
    [InlineData(BooleanConditionsEvaluationType.Or, new[] { false, true }, true)]
    public void Conditions_gate_a_gun(BooleanConditionsEvaluationType type, bool[] values, bool fires)
    {
        var modules = Array.ConvertAll(values, _ => Live(new Module()));
        var tests = modules.Select(module => Condition.That(module, nameof(Module.IsActivated)));
        var gun = Gun(new GunWeapon { FiringConditions = { evaluationType = type, conditionsList = [.. tests] } }, units: 1);
        // The values are set after the gun is built, so the conditions have to be read when it
        // shoots.
        foreach (var (module, value) in modules.Zip(values)) module.SetActivated(value);

        gun.Shoot();

        Assert.Equal(fires, _shots.Count == 1);
    }

    [Fact]
    public void A_gun_that_cannot_pay_for_all_its_units_reloads_and_its_bar_follows()
    {
        var charge = Live(new ResourceContainer { capacity = 25f, changeRate = 0f, emptiedPause = 2f });
        var mount = Live(new ModuleMount());
        var bar = Live(new ResourceContainerFillBar { moduleMount = mount, fillBarImage = new WidgetImage() });
        // The bar knows only the mount, so the container's object needs a module mounted there for
        // the bar to find its charge.
        mount.AddModule(charge.SceneObject.Add<Module>(), mountImmediately: true);
        var gun =
            Gun(new GunWeapon { ResourceHandlers = [new() { resourceContainer = charge, unitResourceChange = -10f }] }, units: 2);

        // Two units at 10 each take 20 of the 25, leaving 5, a fill of 0.2. The frame lets the bar
        // catch up.
        gun.Shoot();
        _host.Frame();
        Assert.Equal(0.2f, bar.fillBarImage.Fill, tolerance: 1e-4f);

        // 5 cannot pay for both units, so neither fires. The pause is 2 seconds: a shot after 1.9
        // is still refused, and one after 2.1 finds the charge refilled although changeRate is 0.
        gun.Shoot();
        _host.Play(1.9f);
        gun.Shoot();
        Assert.Equal(2, _shots.Count);

        _host.Play(0.2f);
        gun.Shoot();
        Assert.Equal(4, _shots.Count);
    }

    [Fact]
    public void A_beam_fades_from_where_it_had_got_to_and_harms_only_until_it_is_let_go()
    {
        var health = Target(Vector3.Forward * 20f, health: 100f).damageable!;
        var beam = Live(new BeamWeaponUnit { beamFadeInTime = 0.2f, beamFadeOutTime = 0.4f });
        _host.Frame();

        beam.StartTriggering();
        // A full fade in takes 12 frames at 60 per second. The expected 0.5 is six frames' worth,
        // so the first of the seven does not yet raise the level.
        _host.Frames(7);
        Assert.Equal(0.5f, beam.BeamLevel, tolerance: 0.01f);

        beam.StopTriggering();
        // Fading out from 1 would take 24 frames. Six frames' worth takes 0.25 off the 0.5 already
        // reached, and seven more pass zero, so the beam is off.
        _host.Frames(7);
        Assert.Equal(0.25f, beam.BeamLevel, tolerance: 0.01f);

        _host.Frames(7);
        Assert.Equal(BeamState.Off, beam.BeamState);
        // Damage runs at 100 a second for the seven triggered frames only, at the full rate even
        // while the beam is still fading in.
        Assert.Equal(100f - 100f * 7f / 60f, health.CurrentHealth, tolerance: 0.01f);
    }

    [Fact]
    public void A_pulse_lasts_its_time_whatever_the_trigger_does()
    {
        var beam = Live(new BeamWeaponUnit { isPulsed = true });
        // Holding the trigger leaves a pulsed beam off; only TriggerOnce starts it. The default
        // pulse ends between 0.7 and 0.8 seconds later.
        beam.StartTriggering();
        _host.Frames(3);
        Assert.Equal(BeamState.Off, beam.BeamState);

        beam.TriggerOnce();
        _host.Play(0.7f);
        Assert.False(beam.CanTrigger);

        _host.Play(0.1f);
        Assert.True(beam.CanTrigger && beam.BeamLevel == 0f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_projectile_passes_through_its_sender_and_meets_a_moving_target_that_was_led(bool hasBody)
    {
        var shot = new SceneObject("Shot");
        var projectile = shot.Add(hasBody ? new RigidbodyProjectile() : new Projectile());
        (projectile.collisionScanner, projectile.detonator) = (shot.Add<CollisionScanner>(), shot.Add<Detonator>());
        if (hasBody) shot.Add(new Body { UseGravity = false });

        var sender = Target(Vector3.Zero, health: 100f);
        // The barrel sits 3 behind the centre of a sphere of radius 1.5, so the shot must fly
        // through its own sender.
        var barrel = sender.SceneObject.AddChild("Barrel", Vector3.Back * 3f)
            .Add(new ProjectileWeaponUnit { ProjectilePrefab = new(shot) });
        var gun = barrel.SceneObject.Add(new GunWeapon { WeaponUnits = [barrel] });
        // 150 points outlast one hit, so the 50 left over shows that exactly 100 was dealt. The
        // target drifts sideways at 20, and a shot at its present position would miss.
        var target = Target(Vector3.Forward * 100f, health: 150f);
        var velocity = target.Require<Body>().Velocity = Vector3.Right * 20f;
        _host.Frame();

        gun.Aim(gun.GetLeadTargetPosition(target.Transform.Position, velocity));
        gun.Shoot();
        _host.Play(1.5f);

        Assert.Equal((100f, 50f), (sender.damageable!.CurrentHealth, target.damageable!.CurrentHealth));
        Assert.Null(Find.First<Projectile>());
    }

    [Fact]
    public void A_pool_uses_hidden_items_again_and_never_hands_out_a_destroyed_one()
    {
        var pools = Live(new PoolManager());
        var template = new Template(new SceneObject("Shot"));
        // None has been given back yet, so these are three different objects.
        var (gone, doomed, spare) = (Take(), Take(), Take());

        gone.DestroyNow();
        // Destroy only dooms the object, so the pool is handed an item that still exists but must
        // not be given out again. That leaves spare for the next Take, and the one after has to
        // create a new item.
        doomed.Destroy();
        PoolManager.Discard(doomed);
        PoolManager.Discard(spare);

        Assert.Same(spare, Take());
        Assert.True(Take() is { Exists: true, IsDoomed: false, ActiveInHierarchy: true });
        Assert.Null(pools.Get("Nothing", Vector3.Zero, Quaternion.Identity));
        Assert.Single(_host.Log.TakeErrors("No prefab with name Nothing"));

        SceneObject Take() => pools.Get(template, Vector3.Zero, Quaternion.Identity);
    }

    [Fact]
    public void Effects_colour_swap_flash_and_scroll_their_renderers()
    {
        var (plain, burnt) = (Material.Default with { Name = "Plain" }, Material.Default with { Name = "Burnt" });
        // The mesh wears a renamed copy of plain, so the swap has to match without the same
        // instance or an equal name.
        var mesh =
            Live(new MeshRenderer { Material = plain with { Name = "Plain, tiled" }, Tint = new Colour(0.5f, 0.5f, 0.5f) });
        var swap = mesh.SceneObject.Add(new SwapMaterial { swapMaterialItems = [new(plain, burnt)] });
        var trail = Live(new TrailRenderer());
        trail.SceneObject.Add(new TrailRendererScroller { Rigidbody = Live(new Body()) });
        var flash = Live(new FlashController { vfxRenderers = [trail], flashPeriod = 1f });
        var rising = Curve.Linear((0f, 0f), (1f, 1f));
        var lamp = Live(new LightAnimator { m_Light = new Light(), maxIntensity = 4f, intensityCurve = rising });
        Live(new EffectsColorManager { effectsRenderers = [mesh], effectsColor = new Colour(1f, 0.5f, 0f) }).SetAlpha(0.25f);

        swap.Swap();
        flash.Flash();
        // A quarter of the way through, the lamp stands at 0.25 of 4, which is 1, and the flash
        // has dropped to 0.75. The effect colour multiplies the grey tint, (0.5, 0.5, 0.5) by (1,
        // 0.5, 0), and SetAlpha supplies the 0.25.
        _host.Play(0.25f);
        Assert.Equal((burnt, new Colour(0.5f, 0.25f, 0f, 0.25f)), (mesh.Material, mesh.Tint));
        Assert.Equal(0.75f, trail.Tint.A, tolerance: 0.02f);
        Assert.Equal(1f, lamp.m_Light.Intensity, tolerance: 0.1f);
        Assert.InRange(trail.PictureOffset.X, -1f, -0.01f);

        swap.Revert();
        Assert.Same(plain, mesh.Material);
    }

    /// <summary>
    /// Spawns the object first, so the component is added to one that is already live.
    /// </summary>
    private static T Live<T>(T component) where T : Component => new SceneObject().Spawn().Add(component);

    private static DamageReceiver Target(Vector3 position, float health)
    {
        var thing = new SceneObject("Target");
        thing.Transform.Position = position;
        thing.Add(new Body { UseGravity = false });
        thing.Add(new SphereCollider { Radius = 1.5f });
        thing.Add(new DamageReceiver { damageable = thing.Add(new Damageable { healthCapacity = health }) });
        return thing.Spawn().Require<DamageReceiver>();
    }

    /// <summary>
    /// Adds the numbered units to the weapon passed in, and the weapon itself only after the spawn,
    /// when its units and Triggerable are already on the object.
    /// </summary>
    private GunWeapon Gun(GunWeapon gun, int units)
    {
        var thing = new SceneObject("Gun");
        thing.Add<Module>();
        if (gun.Triggerable is { } timing) thing.Add(timing);
        for (var i = 0; i < units; i++) gun.WeaponUnits.Add(thing.Add(new CountingUnit(i, _shots)));
        return thing.Spawn().Add(gun);
    }

    /// <summary>
    /// Records its index instead of firing anything, so a test can read the firing order.
    /// </summary>
    private sealed class CountingUnit(int index, List<int> shots) : WeaponUnit
    {
        public override void TriggerOnce() => shots.Add(index);
    }
}
