/*
 * Checks the ripples that hits leave on an energy shield: which slot they take, how they merge and
 * fade, and what reaches the renderer. Shield builds a bare bubble whose hits come straight from
 * ShowEffect, and Shown reads a slot's colour back from the mesh parameters, which are refreshed
 * as frames play. The last two tests use a real ship, where damage and healing of the hull cause
 * the ripples.
 */
using Tumbleyard.Content.Modelling;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Game.Tests.Space;

public sealed class ShieldTests : IDisposable
{
    private static readonly Colour s_hit = new(0f, 0.5f, 1f);

    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each call enters a new scene, so a second shield in the same test starts with empty slots. A
    /// merge distance of 0 keeps ripples at different points apart.
    /// </summary>
    private EnergyShieldController Shield(int slots = 10, float mergeDistance = 0f)
    {
        EnergyShieldController shield = null!;
        _game.EnterScene("Shield", scene =>
        {
            var bubble = scene.Add("Bubble");
            var look = Model.Shared("Test bubble", static model => model.Sphere(Colour.White, 1f)).ShowOn(bubble);
            shield = bubble.Add(new EnergyShieldController
            {
                energyShieldMeshRenderer = look,
                detectCollisions = false,
                numEffectSlots = slots,
                mergeEffectDistance = mergeDistance,
            });
        });
        return shield;
    }

    private static Vector4 Shown(EnergyShieldController shield, int slot) =>
        shield.EnergyShieldMeshRenderer!.Parameters.GetVector(SurfaceShaders.EffectColor[slot]);

    [Fact]
    public void An_eleventh_hit_finds_no_slot_and_a_hit_beside_a_ripple_joins_it_and_starts_its_fade_again()
    {
        var shield = Shield();
        // Each hit is placed by its own number on the unit circle. Slot n must still hold hit n,
        // which shows that the eleventh did not push out an earlier one.
        for (var i = 0; i < 11; i++) shield.ShowEffect(new Vector3(MathF.Cos(i), MathF.Sin(i), 0f), s_hit);
        Assert.All(shield.EffectInstances, (ripple, slot) =>
        {
            Assert.Equal(s_hit.ToVector4(), ripple.color);
            Assert.True(Vector3.Distance(new Vector3(MathF.Cos(slot), MathF.Sin(slot), 0f), ripple.position) < 0.0001f);
        });

        shield = Shield(mergeDistance: 0.5f);
        for (var i = 0; i < 10; i++) shield.ShowEffect(new Vector3(0f, 0f, -1f), s_hit);
        _game.Play(0.5f);
        // Taken before the next hit, since the merge weighs the colour as it has faded by now and
        // not as it began.
        var faded = Shown(shield, 0);
        shield.ShowEffect(new Vector3(0.2f, 0f, -1f), Colour.White);

        // Weighted by the two colours' lengths, and at full strength again.
        var (a, b) = (faded.Length(), Colour.White.ToVector4().Length());
        Assert.Equal((faded * a + Vector4.One * b) / (a + b), shield.EffectInstances[0].color);
        // The old ripple is at X = 0, so the new X is the hit's 0.2 times its share of the weight.
        // White has a length of 2.
        Assert.Equal(0.2f * b / (a + b), shield.EffectInstances[0].position.X, 0.0001f);
        _game.Frame();
        // One frame later almost nothing may be lost, whereas a ripple that kept its old start
        // would already be dimmed by half a second of fading.
        Assert.True(Shown(shield, 0).Length() > 0.95f * ((faded * a + Vector4.One * b) / (a + b)).Length());
    }

    public static TheoryData<int> FrameRates => [30, 60, 144];

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void A_ripple_is_half_gone_halfway_through_its_fade_at_any_frame_rate(int framesASecond)
    {
        var shield = Shield();
        shield.ShowEffect(new Vector3(0f, 1f, 0f), s_hit);
        // Half a second at each rate: 15 frames at 30 a second, 30 at 60 and 72 at 144.
        for (var frame = 0; frame < framesASecond / 2; frame++) _game.Frame(1f / framesASecond);

        Assert.Equal(0.5f * s_hit.ToVector4().Length(), Shown(shield, 0).Length(), 0.02f);
        Assert.True(shield.EnergyShieldMeshRenderer!.Parameters.GetFloat(SurfaceShaders.RimOpacity) > 0f);
    }

    [Fact]
    public void A_shield_of_fewer_than_ten_slots_shows_its_ripples_and_leaves_the_rest_dark()
    {
        var shield = Shield(slots: 4);
        for (var i = 0; i < 5; i++) shield.ShowEffect(new Vector3(1f, 0f, 0f), s_hit);
        _game.Frame();

        Assert.All(Enumerable.Range(0, 4), slot => Assert.True(Shown(shield, slot).Length() > 0.9f));
        // The second argument is a count, so these are slots 4 to 9.
        Assert.All(Enumerable.Range(4, 6), slot => Assert.Equal(Vector4.Zero, Shown(shield, slot)));
    }

    [Fact]
    public void A_ships_shield_ripples_where_the_hull_is_hit_in_the_colour_of_the_health_left()
    {
        var ship = Flight.Launch(_game, Tumbleyard.Content.Vehicles.Space.Starships.Kestrel);
        var shield = ship.GetInChildren<OstrelEnergyShieldController>()!;
        var hull = ship.Hull!;
        // A function, so that each call reads the rim's colour afresh after the damage.
        var rim = () => shield.EnergyShieldMeshRenderer!.Parameters.GetColour(SurfaceShaders.RimColor);
        Assert.Equal(shield.healthBasedColor.Evaluate(1f), rim());

        var point = ship.Transform.ToWorldPoint(new Vector3(0f, 0f, 4f));
        // Three quarters of the health goes, so the colour is the one for 0.25 that is left.
        hull.Damage(0.75f * hull.CurrentHealth, point, null, null);
        _game.Frame();

        var ripple = shield.EffectInstances[0];
        // The strength grows with the damage done, which is 0.75 of the starting health because
        // the hull was whole.
        var expected = shield.healthBasedColor.Evaluate(0.25f).ToVector4() * shield.damageToEffectStrength * 0.75f * hull.StartingHealth;
        Assert.True(Vector4.Distance(expected, ripple.peakColor) < 0.01f * expected.Length(), $"{ripple.peakColor} against {expected}");
        // Ripples are kept in the mesh's own space and must be brought back to world space for the
        // comparison.
        Assert.True(Vector3.Distance(shield.EnergyShieldMeshRenderer!.Transform.ToWorldPoint(ripple.position), point) < 0.01f);
        Assert.Equal(shield.healthBasedColor.Evaluate(0.25f), rim());
    }

    [Fact]
    public void A_mend_ripples_by_what_the_hull_gained_and_a_whole_hull_mended_shows_nothing()
    {
        var ship = Flight.Launch(_game, Tumbleyard.Content.Vehicles.Space.Starships.Kestrel);
        var shield = ship.GetInChildren<OstrelEnergyShieldController>()!;
        var hull = ship.Hull!;
        var point = ship.Transform.ToWorldPoint(new Vector3(0f, 0f, 4f));
        var lit = () => shield.EffectInstances.Count(slot => slot.peakColor.Length() > 0f);

        hull.Heal(10f, point, null, null);
        _game.Frame();
        Assert.Equal(0, lit());

        hull.Damage(4f, point, null, null);
        _game.Frame();
        // Only 4 were missing, so of the 10 offered the ripple may show 4.
        hull.Heal(10f, point, null, null);
        _game.Frame();

        // The ripple of the damage may still be in its slot, so the mend is found by the latest
        // start.
        var mend = shield.EffectInstances.MaxBy(slot => slot.startTime)!;
        var expected = shield.healEffectColorOverride.ToVector4() * shield.healToEffectStrength * 4f;
        Assert.True(Vector4.Distance(expected, mend.peakColor) < 0.01f * expected.Length(), $"{mend.peakColor} against {expected}");
    }
}
