/*
 * Sprays fire and water at things, ground and a brazier, and checks what burns, what goes out and
 * what stays wet. Fire on the ground lives in FireField objects, which can light whatever stands
 * in them, so tests that douse something must deal with the fields too. Puddles left by water hold
 * off new fields until they dry. Tests that need burning ground get it from one helper, which
 * leaves fire as the chosen alchemy.
 */
using Tumbleyard.Game.Tests.PlayerCharacter;
using Tumbleyard.Lab.Driving;
using Tumbleyard.SpawnMenu;
using Tumbleyard.Tools;
using static Tumbleyard.Common.GameObjectType;

namespace Tumbleyard.Game.Tests.Tools;

public sealed class FireAndWaterTests : PlainTest
{
    [Theory]
    [InlineData(Cube_P)]
    [InlineData(SimpleToilet)]
    [InlineData(CarStock)]
    public void Flames_set_a_thing_alight_and_water_puts_it_out(GameObjectType type)
    {
        var thing = Game.Place(type, Ahead(7f));
        var flammable = thing.Require<IFlammable>();

        Game.ChooseAlchemy(Alchemy.Fire);
        Game.SprayAt(GameDriver.MiddleOf(thing), seconds: 1.2f);
        Game.Play(0.3f);
        Assert.True(flammable.burned);

        Game.ChooseAlchemy(Alchemy.Water);
        Game.SprayAt(GameDriver.MiddleOf(thing), seconds: 0.7f);
        // Fields left on the ground could light the thing again, so they are sprayed too, and the
        // thing once more after them. The 5 s wait then gives any remaining flame time to show.
        foreach (var field in Find.All<FireField>()) Game.SprayAt(field.Transform.Position, seconds: 0.5f);
        Game.SprayAt(GameDriver.MiddleOf(thing), seconds: 0.5f);
        Game.Play(5f);

        Assert.True(thing.Exists);
        Assert.False(flammable.burned);
    }

    [Fact]
    public void A_field_burns_what_stands_in_it_and_outlives_it()
    {
        var spot = LightTheGround();
        var crate = Game.Place(Cube_P, spot).Require<BurnableObject>();
        var enemy = Game.PlaceFighter(SimpleToilet, spot + Vector3.Forward);

        Game.Play(1f);
        Assert.True(crate.burned && enemy.burned);
        // The crate still stands in the fire, and here PutOutFire must report failure.
        Assert.False(crate.PutOutFire());

        enemy.SceneObject.Destroy();
        Game.PlayUntil(() => !crate.Exists, limitSeconds: 4.6f);

        Game.StandAt(spot);
        // The crate has burnt away, yet standing on its spot costs 3 to 10 health, which shows
        // that the field outlived it. The fighter was removed earlier and cannot account for the
        // loss.
        Game.Play(2.2f);
        Assert.InRange(Game.PlayerHealth, 90f, 97f);

        Game.PlayUntil(() => Find.First<FireField>() is null, limitSeconds: 3f);
    }

    [Fact]
    public void Water_puts_the_ground_out_and_its_puddles_keep_fire_off_until_they_dry()
    {
        var spot = LightTheGround();

        Game.ChooseAlchemy(Alchemy.Water);
        foreach (var field in Find.All<FireField>()) Game.SprayAt(field.Transform.Position, seconds: 1.5f);
        Game.Play(0.5f);
        Assert.Empty(Find.All<FireField>());

        // Fetched while water is still the choice, before the switch to fire. At the end each
        // child of the pool must be available again, so no puddle was lost on drying.
        var puddles = GameDriver.The<Water>().puddlesPool;
        Game.ChooseAlchemy(Alchemy.Fire);
        GameDriver.The<FlameCollision>().BurnPlace(spot, Vector3.Up);
        Assert.Empty(Find.All<FireField>());

        Game.PlayUntil(() => Find.First<Puddle>() is null, limitSeconds: 13f);
        Game.Play(1f);
        Assert.Equal(puddles.Transform.Children.Length, puddles.Available);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(45f, true)]
    [InlineData(60f, false)]
    [InlineData(90f, false)]
    public void Water_leaves_puddles_only_on_ground_level_enough_to_hold_them(float slope, bool puddles)
    {
        // Rising away from the player, and lifted clear of the plain, where stray drops may lie.
        var middle = Ahead(6f) + Vector3.Up;
        // The negative angle leans the top face towards the player: at 60 degrees Up is about (0,
        // 0.5, -0.87). The limit for puddles lies between the 45 and 60 degree rows.
        var block = Ground.AddChild("Slope", middle, new Vector3(-slope, 0f, 0f));
        block.Add(new BoxCollider { Size = new Vector3(5f, 0.4f, 5f) });
        Assert.True(block.Transform.Up.Z <= 0f);

        Game.ChooseAlchemy(Alchemy.Water);
        // Half of the 0.4 m thickness along Up puts the aim on the surface of the block, not
        // inside it.
        Game.SprayAt(middle + block.Transform.Up * 0.2f, seconds: 1f);
        Game.Play(0.3f);

        Assert.Equal(puddles, Find.All<Puddle>().Exists(puddle => puddle.Transform.Position.Y > 0.5f));
    }

    [Fact]
    public void One_splash_puts_out_a_brazier()
    {
        Game.EnterMap(MapType.BlackHole);
        var fire = GameDriver.The<FireVfx>();
        // Keeps the brazier's Z but only 0.6 of its X: one at X = 10 would be sprayed from X = 6,
        // 4 m away.
        Game.StandAt(fire.Transform.Position.Flat with { X = 0.6f * fire.Transform.Position.X });

        Game.ChooseAlchemy(Alchemy.Water);
        Game.SprayAt(fire.Transform.Position + Vector3.Down * 0.4f, seconds: 0.6f);

        Assert.False(fire.SceneObject.Active);
        Assert.True(fire.steamFx!.ActiveInHierarchy);
    }

    /// <summary>
    /// Returns where the field really lies, which may differ from the point aimed at, so callers
    /// can place things in the fire.
    /// </summary>
    private Vector3 LightTheGround()
    {
        Game.ChooseAlchemy(Alchemy.Fire);
        Game.SprayAt(Ahead(6f), seconds: 0.1f);
        Game.Play(0.8f);
        return GameDriver.The<FireField>().Transform.Position;
    }
}
