/*
 * Checks that the weapon card shows the sprites of the gun in hand and of its attachments, and
 * that a StillCamera enables its camera only when a picture is due. xUnit makes a new instance for
 * each test, so the constructor and Dispose give each its own game in the armoury. Key presses
 * change the gun and its parts, and the card is then compared by reference with the sprites that
 * the parts hold.
 */
using Pelarvo.Ruskwind;
using Pelarvo.Ruskwind.Interface;
using Tumbleyard.Common;
using Tumbleyard.Content.Weapons;
using Tumbleyard.Lab.Stages;

namespace Tumbleyard.Game.Tests.PlayerCharacter;

public sealed class ArmouryTests : IDisposable
{
    private readonly TestGame _game = new();

    public ArmouryTests() => _game.EnterStage(ArmouryStage.Name);

    public void Dispose() => _game.Dispose();

    private static ImageWeapon Card => Find.First<ImageWeapon>()!;

    /// <summary>
    /// An image that is not live counts as showing nothing, even if a sprite is still set on it.
    /// </summary>
    private static Sprite? Showing(WidgetImage image) => image.IsLive ? image.Sprite : null;

    [Fact]
    public void The_card_pictures_the_weapon_in_hand_and_its_parts_as_they_are_swapped()
    {
        _game.Press(Key.One);
        _game.Play(0.5f);
        var gun = Character.Instance!.GetInventory().GetEquipped()!;
        var parts = gun.GetAttachmentManager()!;
        Assert.Same(gun.GetSpriteBody(), Showing(Card.imageWeaponBody));
        Assert.Same(parts.scopeDefaultBehaviour!.sprite, Showing(Card.imageWeaponScopeDefault));
        Assert.Null(Showing(Card.imageWeaponScope));
        Assert.Same(parts.GetEquippedMagazine()!.sprite, Showing(Card.imageWeaponMagazine));
        Assert.Same(parts.GetEquippedMuzzle()!.sprite, Showing(Card.imageWeaponMuzzle));
        Assert.Null(Showing(Card.imageWeaponGrip));
        Assert.Null(Showing(Card.imageWeaponLaser));

        // One press of each key fits the first entry of its array.
        _game.Press(AttachmentBench.SightsKey);
        _game.Press(AttachmentBench.GripKey);
        _game.Press(AttachmentBench.LaserKey);
        Assert.Same(parts.scopeArray[0].sprite, Showing(Card.imageWeaponScope));
        Assert.Same(parts.gripArray[0].sprite, Showing(Card.imageWeaponGrip));
        Assert.Same(parts.laserArray[0].sprite, Showing(Card.imageWeaponLaser));
        Assert.True(parts.GetEquippedScope()!.SceneObject.ActiveInHierarchy);
        Assert.True(parts.GetEquippedLaser()!.laserTransform.SceneObject.ActiveInHierarchy);

        // Every picture is its own, and every one is taken from the same place beside the weapon, so that they stack.
        var pictures = new[] { gun.GetSpriteBody(), parts.scopeArray[0].sprite, parts.gripArray[0].sprite, parts.laserArray[0].sprite };
        Assert.Equal(pictures.Length, pictures.Distinct().Count());
        var cameras = gun.SceneObject.GetAllInChildren<Camera>(includeHidden: true);
        Assert.All(cameras, camera => Assert.True(Vector3.Distance(cameras[0].Transform.Position, camera.Transform.Position) < 1e-4f));

        // From the first entry, two more presses must come round to no part at all.
        _game.Press(AttachmentBench.SightsKey);
        _game.Press(AttachmentBench.SightsKey);
        _game.Press(AttachmentBench.LaserKey);
        _game.Press(AttachmentBench.LaserKey);
        Assert.Null(Showing(Card.imageWeaponScope));
        Assert.Null(Showing(Card.imageWeaponLaser));

        _game.Press(Key.Two);
        _game.Play(0.5f);
        var other = Character.Instance!.GetInventory().GetEquipped()!;
        Assert.NotSame(gun, other);
        Assert.Same(other.GetSpriteBody(), Showing(Card.imageWeaponBody));
        // Hidden images are included, so a slot that is switched on later already has the card's
        // colour.
        Assert.All(Card.GetAllInChildren<WidgetImage>(includeHidden: true), image => Assert.Equal(Card.imageColor, image.Colour));
    }

    [Fact]
    public void A_picture_camera_draws_as_it_is_shown_and_then_twice_a_second()
    {
        var thing = new SceneObject("Still");
        var picture = new Picture(8, 8);
        var camera = thing.Add(new Camera { Target = picture });
        thing.Add(new StillCamera { Interval = 0.5f });
        thing.Spawn();

        // A frame that is not drawn leaves it waiting.
        _game.Frames(3);
        Assert.True(camera.Enabled);
        // Marking the picture changed plays the part of a finished drawing, and the camera is
        // switched off by the next frame.
        picture.MarkChanged();
        _game.Frame();
        Assert.False(camera.Enabled);

        // With an interval of 0.5 s the camera must still be off after 0.3 s and on again by 0.6
        // s.
        _game.Play(0.3f);
        Assert.False(camera.Enabled);
        _game.Play(0.3f);
        Assert.True(camera.Enabled);
    }
}
