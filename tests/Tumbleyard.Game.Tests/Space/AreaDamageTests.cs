/*
 * Tests damage that spreads over an area, first with a bare blast among simple spheres, then with
 * a wrecked starship, and last with a heavy bolt that bursts on its target. Each test builds its
 * scene, lets the game play so that colliders and triggers report, and compares the health that is
 * left. The bare blast goes off by itself in the first moments of play, and Trigger sets it off
 * again.
 */
using Tumbleyard.Content.Vehicles.Space;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Game.Tests.Space;

public sealed class AreaDamageTests : IDisposable
{
    private const float Radius = 10f;     // m
    private const float Damage = 30f;

    private readonly TestGame _game = new();
    /// <summary>
    /// Holds a name only once that ship has been hurt, so comparing the whole dictionary also shows
    /// that the others were never hit.
    /// </summary>
    private readonly Dictionary<string, int> _hits = [];
    private HealthModifierAreaBased _blast = null!;
    private readonly Dictionary<string, DamageReceiver> _ships = [];

    public AreaDamageTests() => _game.EnterScene("Blast", scene =>
    {
        // The blast stays at the origin with a reach of 10 m, so the first three ships lie within
        // it and the last lies 10 m beyond its edge.
        foreach (var (name, x) in new[] { ("Own", 0f), ("Near", 3f), ("Farther", 6f), ("Outside", 20f) })
        {
            var ship = scene.Add(name);
            ship.Transform.Position = new Vector3(x, 0f, 0f);
            ship.Add(new Body { UseGravity = false });
            ship.Add(new SphereCollider { Radius = 0.5f });
            var hull = ship.Add(new Damageable());
            var receiver = ship.Add(new DamageReceiver { damageable = hull });
            // Each turn of the loop has its own name, so every handler counts for its own ship.
            receiver.onDamaged.Add(_ => _hits[name] = _hits.GetValueOrDefault(name) + 1);
            _ships[name] = receiver;
        }

        var blast = scene.Add("Blast");
        // The curve falls from full damage at the middle to none at the radius. The root is the
        // ship that the blast belongs to, which is how it knows whom to spare.
        _blast = blast.Add(new HealthModifierAreaBased
        {
            healthModifierSettings = new HealthModifier { DefaultDamageValue = Damage },
            effectFalloffCurve = Curve.Linear((0f, 1f), (Radius, 0f)),
            ScannerTriggerCollider = blast.Add(new SphereCollider { Radius = Radius, IsTrigger = true }),
            RootTransform = _ships["Own"].Transform,
        });
    });

    public void Dispose() => _game.Dispose();

    private float Health(string name) => _ships[name].damageable!.CurrentHealth;

    [Fact]
    public void A_blast_hurts_each_neighbour_once_less_with_distance_and_spares_its_own_ship()
    {
        _game.Play(0.1f);
        Assert.Equal(new Dictionary<string, int> { ["Near"] = 1, ["Farther"] = 1 }, _hits);
        // Its own ship counts as in range although it takes no damage.
        Assert.Equal(3, _blast.DamageReceiversInRange.Count);

        // Read at the distance in metres to the nearest point of each.
        Assert.Equal(100f - Damage * (1f - 2.5f / Radius), Health("Near"), 0.01f);
        // The sphere's surface is half a metre nearer than its middle: 6 m becomes 5.5 m, which
        // leaves 45 % of 30, so 13.5 is lost and 86.5 remains. The nearer ship loses 22.5 in the
        // same way.
        Assert.Equal(100f - Damage * (1f - 5.5f / Radius), Health("Farther"), 0.01f);
        Assert.Equal(100f, Health("Own"));
    }

    [Fact]
    public void Triggered_again_it_hurts_only_those_still_in_range_and_forgets_those_gone()
    {
        _game.Play(0.1f);

        // Moved away between steps, before the trigger has told of it.
        _ships["Farther"].Transform.Position = new Vector3(40f, 0f, 0f);
        _ships["Near"].SceneObject.DestroyNow();
        // Called without a frame in between, so the blast must look at where the ships are now and
        // not rely on its list alone.
        _blast.Trigger();

        Assert.Equal(1, _hits["Farther"]);
        // The destroyed ship is dropped at once. The one moved away is still listed beside the
        // blast's own ship until the next steps report that it has left.
        Assert.Equal(2, _blast.DamageReceiversInRange.Count);
        _game.Play(0.1f);
        Assert.Single(_blast.DamageReceiversInRange);
    }
}

/// <summary>
/// Takes the blast from a real starship, so it covers what the builder fits to the ship as well as
/// the damage itself.
/// </summary>
public sealed class WreckBlastTests
{
    [Fact]
    public void A_ship_that_blows_apart_hurts_a_ship_beside_it_and_not_one_far_off()
    {
        using var game = new TestGame();
        var ships = new List<Vehicle>();
        game.EnterScene("Wreck", scene =>
        {
            // The first is destroyed, the second stands 12 m beside it, and the third is far
            // beyond the blast.
            foreach (var x in new[] { 0f, 12f, 400f })
            {
                var ship = scene.Add(StarshipBuilder.Build(Starships.Kestrel)).Require<Vehicle>();
                ship.Transform.Position = new Vector3(x, 0f, 0f);
                ships.Add(ship);
            }
        });

        ships[0].Destroy();
        game.Play(0.2f);
        Assert.True(ships[1].Hull!.CurrentHealth < ships[1].Hull!.StartingHealth);
        Assert.Equal(ships[2].Hull!.StartingHealth, ships[2].Hull!.CurrentHealth);
    }
}

/// <summary>
/// Splits the gun's stated damage into the bolt's own hit and the burst that follows, and checks
/// that together they never exceed what is stated.
/// </summary>
public sealed class HeavyBoltTests
{
    /// <param name="metres">From the shooter to the ship that it strikes: far off, or near enough for its burst to reach it.</param>
    [Theory]
    [InlineData(80f)]
    [InlineData(11f)]
    public void A_heavy_bolt_bursts_where_it_strikes_hurting_a_neighbour_but_never_its_shooter_and_the_struck_ship_loses_no_more_than_the_gun_states(
        float metres)
    {
        using var game = new TestGame();
        var ships = new List<Vehicle>();
        game.EnterScene("Range", scene =>
        {
            scene.Add("Pools").Add<Zanthor.Pooling.PoolManager>();
            // In order: the shooter, the target straight ahead, a neighbour 8 m above the target,
            // and one 300 m to the side.
            foreach (var place in new Vector3[] { new(0f, 0f, 0f), new(0f, 0f, metres), new(0f, 8f, metres), new(300f, 0f, metres) })
            {
                var ship = scene.Add(StarshipBuilder.Build(Starships.Kestrel)).Require<Vehicle>();
                ship.Transform.Position = place;
                ships.Add(ship);
            }
        });
        var (shooter, target, neighbour, far) = (ships[0], ships[1], ships[2], ships[3]);
        var sources = new HashSet<Transform?>();
        // Listens before the shot, so that the first hit is caught too.
        foreach (var struck in new[] { target, neighbour }) struck.Hull!.onDamaged.Add(hit => sources.Add(hit.Source));
        var mount = shooter.ModuleMounts.Single(mount => mount.ID == StarshipBuilder.GunMount);
        mount.MountModule("Heavy guns");
        var heavy = mount.MountedModule()!.Get<GunWeapon>()!;
        var gun = (ProjectileWeaponUnit)heavy.WeaponUnits[0];
        var stated = gun.Damage(Blasters.Hull);

        gun.Aim(target.Transform.Position);
        gun.TriggerOnce();
        game.PlayUntil(() => target.Hull!.CurrentHealth < target.Hull.StartingHealth, limitSeconds: 1f);
        // One more frame, so that the burst left by the strike can be found.
        game.Frame();
        Assert.Contains(Find.All<ParticleEmitter>(), sparks => sparks.SceneObject.Name.StartsWith("BoltBurst") && sparks.Sound is not null);
        var blast = Find.First<HealthModifierAreaBased>()!;
        // At 11 m the shooter must really be within the burst, or its unhurt hull below would
        // prove nothing. At 80 m it must be out of reach.
        Assert.Equal(metres < 20f, blast.DamageReceiversInRange.Contains(shooter.Require<DamageReceiver>()));
        game.Play(0.5f);

        var lost = target.Hull!.StartingHealth - target.Hull.CurrentHealth;
        var direct = gun.ProjectilePrefab!.Root.Get<Projectile>()!.HealthModifier.GetDamage(Blasters.Hull);
        // The part beyond the direct hit is the burst's. The struck ship must take at least half
        // of it and, with a little room for rounding, no more than all of it.
        Assert.InRange(lost, direct + 0.5f * (stated - direct), stated + 0.001f);
        // The neighbour is hurt by the burst alone, so it cannot lose more than the burst's share.
        Assert.InRange(neighbour.Hull!.StartingHealth - neighbour.Hull.CurrentHealth, 0.1f, stated - direct);
        Assert.Equal(far.Hull!.StartingHealth, far.Hull.CurrentHealth);
        Assert.Equal(shooter.Hull!.StartingHealth, shooter.Hull.CurrentHealth);

        // Whoever is hurt knows whom to turn on.
        Assert.Equal([shooter.Transform], sources);
    }
}
