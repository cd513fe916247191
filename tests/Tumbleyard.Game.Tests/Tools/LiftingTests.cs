/*
 * Fastens balloons and rockets to things and follows the load through the air. Each test shoots
 * one or more of them at a load, plays on and compares heights or counts what is still attached.
 * Balloons lift by number, whereas rockets wait for the player to come close and press the
 * detonator. The heights are those of the middle of the load, as the origin of a limp or tilted
 * one would mislead.
 */
using Tumbleyard.Actors;
using Tumbleyard.Game.Tests.PlayerCharacter;
using Tumbleyard.Hud;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Tools;
using static Tumbleyard.Common.GameObjectType;

namespace Tumbleyard.Game.Tests.Tools;

/// <summary>Balloons and sticky rockets.</summary>
public sealed class LiftingTests : PlainTest
{
    /// <summary>
    /// The button is present only while there are rockets to set off within reach, so its existence
    /// is the test.
    /// </summary>
    private static bool DetonatorIsShown => Find.First<ActivateStickyRocketsButton>() is not null;

    [Theory]
    [InlineData(SofaGreen)]
    [InlineData(SimpleToilet)]
    [InlineData(TVMan)]
    [InlineData(BaseWall)]
    public void Enough_balloons_carry_a_thing_off_and_go_with_it(GameObjectType type)
    {
        var load = Game.SpawnFromMenu(type, metresAhead: 8f);
        var height = GameDriver.MiddleOf(load).Y;

        Game.ChooseFromMenu(BalloonsGun);
        Game.UseToolOn(load);
        Game.Play(1.5f);
        var first = Assert.Single(Find.All<Balloon>());
        // One balloon floats 1 to 3 m above the load but must not lift it. The seven shots that
        // follow make eight, which do.
        Assert.Equal(height, GameDriver.MiddleOf(load).Y, tolerance: 0.3f);
        Assert.InRange(first.Transform.Position.Y - height, 1f, 3f);

        for (var shot = 0; shot < 7; shot++) Game.UseToolOn(load);
        Game.Play(4f);
        Assert.InRange(GameDriver.MiddleOf(load).Y, height + 3f, height + 40f);

        // The record follows the carrier, or a loaded rope would hang from mid-air.
        Assert.True(Vector3.Distance(first.GetData().ConnectPoint.ToVector3(), GameDriver.MiddleOf(load)) < 1.5f);

        // Only the load is destroyed here, and the balloons must vanish with it.
        load.Destroy();
        Game.Frames(2);
        Assert.Empty(Find.All<Balloon>());
    }

    [Fact]
    public void Nextbots_and_the_ground_take_no_balloon()
    {
        Game.ChooseFromMenu(BalloonsGun);
        Game.UseToolOn(Game.PlaceFighter(AngryMunci, Ahead(8f)));
        Game.UseToolOn(Ahead(4f));

        Assert.Empty(Find.All<Balloon>());
    }

    [Theory]
    [InlineData(SimpleToilet, 2)]
    [InlineData(TVMan, 1)]
    [InlineData(AngryMunci, 1)]
    [InlineData(UFO, 1)]
    public void Rockets_are_set_off_from_close_by_and_carry_a_fighter_to_its_end(GameObjectType type, int rockets)
    {
        var fighter = Game.SpawnFromMenu(type, metresAhead: 10f).Require<CombatActorBase>();
        Game.ChooseFromMenu(GameObjectType.StickyRocketGun);
        for (var shot = 0; shot < rockets; shot++) Game.UseToolOn(fighter);
        Assert.False(DetonatorIsShown);

        // From 10 m the detonator is out of reach. This walk ends about 1.2 m from the fighter,
        // where it appears.
        Game.WalkTo(Ahead(8.8f));
        Assert.True(DetonatorIsShown);
        Game.Press(KeyBindings.Use.Key);
        Game.Play(4.5f);

        // The fighter must still be alive and aloft 4.5 s after ignition and dead 0.7 s later, so
        // the end comes between 4.5 and 5.2 s.
        Assert.False(DetonatorIsShown || fighter.dead);
        Assert.InRange(GameDriver.MiddleOf(fighter).Y, 5f, 70f);

        Game.Play(0.7f);
        Assert.True(fighter.dead);
        Assert.Empty(Find.All<StickyRocket>());
    }

    [Fact]
    public void A_rocket_on_a_prop_is_only_an_ornament()
    {
        Game.ChooseFromMenu(GameObjectType.StickyRocketGun);
        Game.UseToolOn(Game.Place(Cube_P, Ahead(2.5f)));

        Assert.Single(Find.All<StickyRocket>());
        // The rocket has stuck, as the line above shows, yet it offers nothing to set off.
        Assert.False(DetonatorIsShown);
    }
}
