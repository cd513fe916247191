/*
 * Calls holstering, leaning, lowering, attachments and explosions on their components, then looks
 * at the outcome through rounds, positions and object states. Input handlers are given
 * ActionPhase.Performed by hand, while firing still goes through Game, so the two paths meet in
 * the same character.
 */
using Pelarvo.Ruskwind;
using Tumbleyard.Lab.Driving;
using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Game.Tests.PlayerCharacter;

/// <summary>The parts of the shooter kit that no key or map of the game reaches.</summary>
public sealed class KitExtrasTests : PlainTest
{
    private static Character Hero => GameDriver.Player;

    [Fact]
    public void A_holstered_gun_does_not_fire_until_it_is_drawn_again()
    {
        Game.Equip(WeaponSlots.MainGun);
        Hero.OnTryHolster(ActionPhase.Performed);
        Game.Hold(Key.LeftMouse, 0.5f);
        Assert.Equal(30, Game.Rounds);

        // The same handler puts the gun away and draws it, so this second call undoes the first.
        Hero.OnTryHolster(ActionPhase.Performed);
        Game.Fire();
        Assert.Equal(29, Game.Rounds);
    }

    [Fact]
    public void Leaning_moves_the_eye_aside_and_a_lowered_gun_comes_up_to_fire()
    {
        Game.Equip(WeaponSlots.MainGun);
        GameDriver.The<LeaningInput>().Lean(1f);
        Hero.lowerWeapon!.Lower(ActionPhase.Performed);
        Game.Play(1.5f);
        // The player faces along z, so a lean to the side shows up on X alone.
        Assert.Equal(0.3f, Game.Eye.Position.X - Game.PlayerPosition.X, 0.01f);
        Assert.True(Hero.IsLowered());

        Game.Hold(Key.LeftMouse);
        Game.Frame();
        Assert.False(Hero.IsLowered());
    }

    [Fact]
    public void A_weapon_wears_one_attachment_of_each_kind_and_its_laser_ends_on_the_wall()
    {
        // The block is 1 m thick and centred 6.5 m ahead, so its near face is at 6 m. The gun is
        // at 1 m, which makes the beam 5 m long.
        AddBlock(Ahead(6.5f), new Vector3(4f, 4f, 1f));
        var gun = new SceneObject("Gun");
        gun.Transform.Position = Ahead(1f) + Vector3.Up;
        Scope[] scopes = [.. Enumerable.Range(0, 4).Select(_ => gun.AddChild("Scope").Add<Scope>())];
        var mount = gun.AddChild("Laser");
        var laser = mount.Add(new LaserSight { laserTransform = mount.AddChild("Beam").Transform });
        var manager = gun.Add(new WeaponAttachmentManager
        {
            scopeDefaultBehaviour = scopes[0],
            scopeArray = scopes[1..],
            scopeIndexRandom = true,
            scopeIndexFirst = 1,
            laserArray = [laser],
        });

        gun.Spawn();
        Game.Frame();
        Assert.Same(manager.GetEquippedScope(), Assert.Single(scopes, scope => scope.SceneObject.Active));
        // The array starts at scopes[1], so a first index of 1 means scopes[2]. The random pick
        // can then only be scopes[2] or scopes[3].
        Assert.Contains(manager.GetEquippedScope(), scopes[2..]);
        Assert.Equal(5f, laser.laserTransform.LocalScale.Z, 0.01f);

        laser.Toggle();
        Game.Frame();
        Assert.False(laser.laserTransform.SceneObject.Active);
    }

    [Fact]
    public void A_barrel_that_is_shot_blows_up_and_throws_a_fighter_that_it_kills()
    {
        var barrel = Game.Place(GameObjectType.Cube_P, Ahead(10f));
        barrel.Tag = Tags.ExplosiveBarrel;
        barrel.Add(new Explosive { Damage = 1000f });
        var fighter = Game.PlaceFighter(GameObjectType.Automaton, Ahead(10f) + Vector3.Right * 1.5f);
        Game.Equip(WeaponSlots.Marksman);

        Game.FireAt(barrel);
        Game.Play(2f);

        Assert.False(barrel.Exists);
        Assert.True(fighter.dead);
        // The fighter starts 1.5 m to the right of the barrel, so this asks for a throw of about 2
        // m away from the blast.
        Assert.True(ShapeRenderer.BoundsOf(fighter.SceneObject).Centre.X > 3.5f);
    }
}
