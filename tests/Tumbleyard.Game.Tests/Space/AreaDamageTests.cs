using Tumbleyard.Content.Vehicles.Space;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Game.Tests.Space;

public sealed class AreaDamageTests : IDisposable
{
    private const float Radius = 10f;     // m
    private const float Damage = 30f;

    private readonly TestGame _game = new();
    private readonly Dictionary<string, int> _hits = [];
    private HealthModifierAreaBased _blast = null!;
    private readonly Dictionary<string, DamageReceiver> _ships = [];

    public AreaDamageTests() => _game.EnterScene("Blast", scene =>
    {
        foreach (var (name, x) in new[] { ("Own", 0f), ("Near", 3f), ("Farther", 6f), ("Outside", 20f) })
        {
            var ship = scene.Add(name);
            ship.Transform.Position = new Vector3(x, 0f, 0f);
            ship.Add(new Body { UseGravity = false });
            ship.Add(new SphereCollider { Radius = 0.5f });
            var hull = ship.Add(new Damageable());
            var receiver = ship.Add(new DamageReceiver { damageable = hull });
            receiver.onDamaged.Add(_ => _hits[name] = _hits.GetValueOrDefault(name) + 1);
            _ships[name] = receiver;
        }

        var blast = scene.Add("Blast");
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
        Assert.Equal(3, _blast.DamageReceiversInRange.Count);

        // Read at the distance in metres to the nearest point of each.
        Assert.Equal(100f - Damage * (1f - 2.5f / Radius), Health("Near"), 0.01f);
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
        _blast.Trigger();

        Assert.Equal(1, _hits["Farther"]);
        Assert.Equal(2, _blast.DamageReceiversInRange.Count);
        _game.Play(0.1f);
        Assert.Single(_blast.DamageReceiversInRange);
    }
}

public sealed class WreckBlastTests
{
    [Fact]
    public void A_ship_that_blows_apart_hurts_a_ship_beside_it_and_not_one_far_off()
    {
        using var game = new TestGame();
        var ships = new List<Vehicle>();
        game.EnterScene("Wreck", scene =>
        {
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
