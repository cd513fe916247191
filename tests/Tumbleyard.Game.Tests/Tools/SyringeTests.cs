/*
 * Uses syringes of one mode or another on fighters, animals, props and a car in a played game,
 * then checks the state each leaves behind. Dose does the shared work: it chooses the mode, uses
 * the tool on the target and hands the target back so that checks can be chained. The chosen mode
 * stays in the tool, so a bare Game.UseToolOn after a Dose repeats the same syringe.
 */
using Torrak;
using Tumbleyard.Actors;
using Tumbleyard.Game.Tests.PlayerCharacter;
using Tumbleyard.Hud;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Saves;
using Tumbleyard.Tools;
using static Tumbleyard.Common.GameObjectType;

namespace Tumbleyard.Game.Tests.Tools;

public sealed class SyringeTests : PlainTest
{
    [Fact]
    public void One_syringe_kills_and_another_brings_back_and_neither_starts_the_fight()
    {
        var enemy = Dose(Syringe.Death, Game.PlaceFighter(SimpleToilet, Ahead(8f)));
        Game.Play(2f);
        Assert.True(enemy.dead);

        Dose(Syringe.Resurrect, enemy);
        // Rising takes an unfixed time, so the test plays until the body is no longer limp before
        // it compares health.
        Game.PlayUntil(() => !enemy.IsLimp);
        Assert.Equal((false, enemy.Health.maxHP, false), (enemy.dead, enemy.Health.currentHp, enemy.IsActive));
    }

    [Fact]
    public void Syringes_make_immortal_turn_sides_and_levitate()
    {
        var enemy = Dose(Syringe.Immortal, Game.PlaceFighter(SimpleToilet, Ahead(8f)));
        enemy.Health.TakeDamage(10000f);
        Assert.False(enemy.dead);

        Assert.Equal(TypeOfActor.Allias, Dose(Syringe.Virus, enemy).typeOfActor);

        var height = GameDriver.MiddleOf(enemy).Y;
        Dose(Syringe.Livitation, enemy);
        Game.Play(6f);
        Assert.InRange(GameDriver.MiddleOf(enemy).Y, height + 0.1f, height + 10f);
    }

    [Theory]
    [InlineData(Syringe.MaxScale, 1.95f, 2.145f)]
    [InlineData(Syringe.MinScale, 0.52f, 0.468f)]
    public void Sizing_stops_once_it_has_passed_its_limit(Syringe mode, float before, float after)
    {
        var ally = Game.PlaceFighter(TVMan, Ahead(8f));
        ally.Transform.LocalScale = new Vector3(before);

        // The first use multiplies the scale by 1.1 or 0.9, so 1.95 becomes 2.145 and 0.52 becomes
        // 0.468. The second must change nothing; if it still worked, the results would be about
        // 2.36 and 0.421.
        Dose(mode, ally);
        Game.UseToolOn(ally);

        Assert.Equal(after, ally.Transform.LocalScale.X, precision: 3);
    }

    [Theory]
    [InlineData(Cow)]
    [InlineData(AngryMunci)]
    public void Only_the_remover_works_on_animals_and_nextbots(GameObjectType type)
    {
        var creature = Dose(Syringe.Death, Game.PlaceFighter(type, Ahead(8f)));
        Assert.False(creature.dead);

        Assert.False(Dose(Syringe.Remover, creature).Exists);
    }

    [Fact]
    public void The_remover_takes_a_prop_and_leaves_tagged_ground()
    {
        Ground.Tag = Tags.Dirt;
        Assert.False(Dose(Syringe.Remover, Game.Place(Cube_P, Ahead(8f))).Exists);

        // The remover is still chosen from the Dose above, so this uses it on the bare ground
        // where the prop stood.
        Game.UseToolOn(Ahead(8f));
        Assert.True(Ground.Exists);
    }

    [Theory]
    [InlineData(SofaGreen, false, "An object")]
    [InlineData(TVMan, false, "A character")]
    [InlineData(TVMan, true, "A character")]
    public void What_is_glued_to_a_car_rides_with_it(GameObjectType type, bool isDead, string told)
    {
        var driver = Game.PlaceCar(CarStock, Ahead(9f));
        var car = GameDriver.The<CarController>();
        var load = Game.PlaceSaveable(type, Ahead(9f) + Vector3.Right * 2.6f);
        if (isDead) load.Require<CombatActorBase>().Die(erase: false);
        Game.Play(2f);

        // Glue takes two uses in this order: the first captures the load and shows the message,
        // the second names the car that is to carry it.
        Dose(Syringe.Glue, load);
        Assert.Equal($"{told} has been captured", GameDriver.The<MessageOnTheScreen>().message.Text);
        Game.UseToolOn(car);

        driver.Acceleration = 1f;
        Game.Play(4f);

        // The car starts 9 ahead, so it must have driven more than 5 further before the distance
        // to its load proves anything.
        Assert.True(car.Transform.Position.Z > Ahead(14f).Z);
        Assert.InRange(Vector3.Distance(GameDriver.MiddleOf(load), car.Transform.Position), 1f, 6f);
        Assert.True(load.Get<CombatActorBase>() is null && load.Get<ActorDataFetcher>() is null);
        Assert.Equal(1, Preferences.GetInt("GlueTutorial"));
    }

    private T Dose<T>(Syringe mode, T target) where T : SceneEntity
    {
        Game.ChooseSyringe(mode);
        Game.UseToolOn(target);
        return target;
    }
}
