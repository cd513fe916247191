/*
 * Fills a menu entry from a creation and, when chosen, hands that creation's own template and kind
 * to the object manager, with no download step. Set must run before the entry can be chosen.
 */
using Tumbleyard.Modding;
using Tumbleyard.Shell;

namespace Tumbleyard.SpawnMenu;

/// <summary>The entry of a character that was made in the mod editor.</summary>
public sealed class CustomChooseButton : ChooseButton
{
    public const string TemplatePath = "Prefabs/UI/CustomItem";

    private Creation _creation = null!;

    public void Set(Creation creation)
    {
        _creation = creation;
        gameObjectCategory = creation.Category;
        SceneObject.Name = _nameLabel.Text = creation.Name;
        _iconHolder.OverrideSprite = creation.Portrait;
    }

    public override void SetCurrentObject()
    {
        if (GameObjectManager.Instance?.SetCurrentGO(_creation.Character.Template, _creation.Kind) == true) ShowAsChosen();
    }
}
