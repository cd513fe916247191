using Pelarvo.Ruskwind;
using Pelarvo.Ruskwind.Interface;
using Tumbleyard.Content.Weapons;
using Tumbleyard.Lab.Stages;

namespace Tumbleyard.Game.Tests.PlayerCharacter;

public sealed class ArmouryTests : IDisposable
{
    private readonly TestGame _game = new();

    public ArmouryTests() => _game.EnterStage(ArmouryStage.Name);

    public void Dispose() => _game.Dispose();

    private static ImageWeapon Card => Find.First<ImageWeapon>()!;

    private static Sprite? Showing(WidgetImage image) => image.IsLive ? image.Sprite : null;

    [Fact]
    public void The_card_pictures_the_weapon_in_hand_and_its_parts_as_they_are_swapped()
    {
        _game.Press(Key.One);
        _game.Play(0.5f);
        var gun = Character.Instance!.GetInventory().GetEquipped()!;
        Assert.Same(gun.GetSpriteBody(), Showing(Card.imageWeaponBody));
        Assert.Same(AttachmentKit.IronSights, Showing(Card.imageWeaponScopeDefault));
        Assert.Null(Showing(Card.imageWeaponScope));
        Assert.Same(AttachmentKit.Magazine, Showing(Card.imageWeaponMagazine));
        Assert.Same(AttachmentKit.Muzzle, Showing(Card.imageWeaponMuzzle));
        Assert.Null(Showing(Card.imageWeaponGrip));
        Assert.Null(Showing(Card.imageWeaponLaser));

        _game.Press(AttachmentBench.SightsKey);
        _game.Press(AttachmentBench.GripKey);
        Assert.Same(AttachmentKit.RedDot, Showing(Card.imageWeaponScope));
        Assert.Same(AttachmentKit.StubGrip, Showing(Card.imageWeaponGrip));
        Assert.True(gun.GetAttachmentManager()!.GetEquippedScope()!.SceneObject.ActiveInHierarchy);

        _game.Press(AttachmentBench.SightsKey);
        _game.Press(AttachmentBench.SightsKey);
        Assert.Null(Showing(Card.imageWeaponScope));

        _game.Press(Key.Two);
        _game.Play(0.5f);
        var other = Character.Instance!.GetInventory().GetEquipped()!;
        Assert.NotSame(gun, other);
        Assert.Same(other.GetSpriteBody(), Showing(Card.imageWeaponBody));
        Assert.All(Card.GetAllInChildren<WidgetImage>(includeHidden: true), image => Assert.Equal(Card.imageColor, image.Colour));
    }
}
