/*
 * Tests what harm does to a fighter: rounding of health, immortality, fire, the ways of dying, and
 * infection. The dummies come from a shared Arena, built anew for each test, and most tests hurt
 * them directly and read the state at once or after some play. Only the infection fight wakes the
 * fighters; the last test asks the targeting rule alone, with no actors.
 */
using Tumbleyard.Actors;
using Tumbleyard.Content.Characters.Fighters;
using Tumbleyard.Lab.Driving;
using static Tumbleyard.Game.Tests.Actors.Arena;

namespace Tumbleyard.Game.Tests.Actors;

public sealed class HarmTests : IDisposable
{
    private readonly Arena _arena = new();

    public void Dispose() => _arena.Dispose();

    [Fact]
    public void Health_is_rounded_to_one_decimal_with_ties_to_even()
    {
        (float Health, float Damage, float Left)[] cases =
            [(150f, 100f, 50f), (10f, 0.25f, 9.8f), (10f, 0.35f, 9.6f), (100f, 12.35f, 87.7f)];
        // Only 10 - 0.25 = 9.75 is an exact tie, and it goes to the even 9.8. In floats, 10 - 0.35
        // falls just under 9.65 and 100 - 12.35 just over 87.65, so they round to 9.6 and 87.7.
        Assert.All(cases, hit =>
        {
            var health = _arena.Add(Foe with { Health = hit.Health }, 0f, 0f).Health;
            health.TakeDamage(hit.Damage);
            Assert.Equal(hit.Left, health.currentHp);
        });
    }

    [Fact]
    public void An_immortal_ignores_damage_until_it_is_killed_outright()
    {
        var actor = _arena.Add(Foe, 0f, 0f);
        actor.Immortal();
        actor.Health.TakeDamage(1e6f);
        Assert.Equal(100f, actor.Health.currentHp);

        // Die goes past the immortality that stopped the damage, and the tag is dropped so that
        // the body no longer counts as an enemy.
        actor.Die(erase: false);
        Assert.Equal(Tags.Untagged, actor.SceneObject.Tag);
        actor.Resurrect();
        // From 90 left it follows that the revival restored full health and also ended the
        // immortality.
        actor.Health.TakeDamage(10f);

        Assert.Equal((90f, Tags.Enemy), (actor.Health.currentHp, actor.SceneObject.Tag));
        Assert.Empty(GameDriver.Fighters.deadActors);
    }

    [Fact]
    public void The_fiftieth_exposure_ignites_and_the_fire_lasts_until_the_actor_is_out_of_the_flames()
    {
        var actor = _arena.Add(Punchbag, 0f, 0f);
        var flames = new SceneObject("Flames") { Layer = Layers.FireField }.Spawn().Add(new SphereCollider { IsTrigger = true });

        // One short of the threshold: 49 exposures neither ignite nor hurt, and the next does
        // both, taking 10 of the 1000.
        for (var i = 0; i < 49; i++) actor.Burn();
        Assert.False(actor.burned);
        actor.Burn();
        Assert.Equal(990f, actor.Health.currentHp);

        // No more calls to Burn are made, so the flames around the actor are what keep the fire
        // going.
        _arena.Game.Play(7f);
        Assert.True(actor.burned && actor.fireFx!.Active);

        flames.SceneObject.Destroy();
        _arena.Game.Play(4f);
        // Once the fire is out, burnHp is back at 50, ready for another fifty exposures.
        Assert.Equal((false, 50f, 800f), (actor.burned, actor.burnHp, actor.Health.currentHp));
    }

    [Fact]
    public void Nextbots_vanish_fliers_explode_and_soft_creatures_deflate()
    {
        var nextbot = _arena.Add(Foe with { Side = TypeOfActor.Nextbots }, 0f, 0f);
        var revived = _arena.Add(Foe with { Side = TypeOfActor.Nextbots }, 3f, 0f);
        var flier = _arena.Add(Foe with { Flies = true }, 6f, 0f);
        var soft = _arena.Add(Foe with { Deflates = true }, 9f, 0f);

        // Each death takes an actor off the list being walked, which the registry has to allow.
        foreach (var actor in GameDriver.Fighters.combatActors) actor.Health.TakeDamage(100f);
        _arena.Game.Play(0.4f);
        // At 0.4 s the flier is already gone, the nextbot is still vanishing, and the soft one is
        // partly flattened.
        Assert.Equal((true, false), (nextbot.Exists, flier.Exists));
        Assert.InRange(soft.view!.LocalScale.Y, 0.1f, 0.8f);

        // Revived in the middle of vanishing: the removal already under way must be called off, or
        // it would be gone a second later.
        revived.Resurrect();
        _arena.Game.Play(1f);
        Assert.Equal((false, true, false), (nextbot.Exists, revived.Exists, soft.Exists));
        Assert.Empty(GameDriver.Fighters.deadActors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_infected_enemy_turns_on_its_own_side(bool shoots)
    {
        var traitor = _arena.Add(shoots ? Foe with { Kind = FighterKind.Shooter, Reach = 15f } : Foe, 0f, 0f);
        var comrade = _arena.Add(Punchbag with { Side = TypeOfActor.Enemies }, 0f, 6f);

        traitor.Virus();
        // A second dose must not turn it back to its first side.
        traitor.Virus();
        _arena.StartFight();

        _arena.Game.PlayUntil(() => comrade.Health.currentHp < comrade.Health.maxHP);
        // Only the side changes; the tag stays Enemy.
        Assert.Equal((TypeOfActor.Allias, Tags.Enemy), (traitor.typeOfActor, traitor.SceneObject.Tag));
    }

    /// <summary>
    /// The last row is the exception to the reversal: an ally's bullet hurts a monster whether
    /// infected or not.
    /// </summary>
    [Theory]
    [InlineData(TypeOfActor.Enemies, TypeOfActor.Allias, true, false)]
    [InlineData(TypeOfActor.Enemies, TypeOfActor.Parasite, false, true)]
    [InlineData(TypeOfActor.Allias, TypeOfActor.Animals, false, true)]
    [InlineData(TypeOfActor.Allias, TypeOfActor.Monsters, true, true)]
    public void Infection_reverses_whom_a_bullet_hurts(TypeOfActor shooter, TypeOfActor target, bool healthy, bool infected)
    {
        Assert.Equal(healthy, TypeOfActorTargetHelper.IsTypeOfActorTarget(shooter, target, virused: false));
        Assert.Equal(infected, TypeOfActorTargetHelper.IsTypeOfActorTarget(shooter, target, virused: true));
    }
}
