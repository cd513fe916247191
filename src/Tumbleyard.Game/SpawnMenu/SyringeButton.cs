using Tumbleyard.PlayerCharacter;
using Tumbleyard.Tools;

namespace Tumbleyard.SpawnMenu;

/// <summary>A mode of the tool gun, and the image whose colour its syringe takes.</summary>
public sealed record SyringeSet(Syringe syringe, WidgetImage syringeImage);

/// <summary>An entry that puts the tool gun into the player's hands, in one of its modes.</summary>
public sealed class SyringeButton : ChooseButton
{
    public SyringeSet syringeSet = null!;

    /// <summary>Asked for only when the entry is first shown.</summary>
    public Func<Sprite> Portrait = null!;

    public override int? WeaponSlot => WeaponSlots.ToolGun;

    protected override string Key => syringeSet.syringe.ToString();

    public override void SetCurrentObject()
    {
        Find.First<ToolGun>(includeHidden: true)?.SetSyringe(syringeSet.syringe, syringeSet.syringeImage.Colour);
        base.SetCurrentObject();
    }

    protected override void OnCreate()
    {
        _iconHolder.OverrideSprite = Portrait();
        base.OnCreate();
    }
}
