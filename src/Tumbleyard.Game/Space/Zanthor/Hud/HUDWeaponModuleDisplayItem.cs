/*
 * Extends the module display to weapons, with a readout for each listed resource. DisplayModule
 * binds every item to the weapon's container of its type, and UpdateDisplay then reads the bound
 * containers to refresh text and bars. The binding lasts until another weapon is displayed.
 */
namespace Zanthor.Tarnhollow;

/// <summary>One resource of a weapon as the HUD shows it: its amount as text and as a bar.</summary>
public sealed class UIResourceDisplayItem
{
    public ResourceType? resourceType;

    /// <summary>Shown while the weapon displayed has the resource.</summary>
    public SceneObject? toggleObject;
    public Label? resourceDisplayText;
    public WidgetImage? resourceDisplayBar;
    public ResourceContainerBase? resourceContainer;

    /// <summary>
    /// The numbers last seen, so that the text is rebuilt only when they change. The starting pair
    /// stands for nothing shown yet.
    /// </summary>
    internal (int Amount, int Capacity) shown = (-1, -1);
}

/// <summary>The name and icon of a mounted weapon, and its ammunition, heat or other resources.</summary>
public class HUDWeaponModuleDisplayItem : HUDModuleDisplayItem
{
    public List<UIResourceDisplayItem> resourceDisplayItems = [];
    public bool disableResourceDisplayIfNotFound = true;

    public HUDWeaponModuleDisplayItem() => (imageSpriteIndex, disableImageIfSpriteNotFound) = (1, true);

    public override bool CanDisplayModule(Module? module) => module is not null && module.Get<Weapon>() is not null;

    public override void DisplayModule(Module? module)
    {
        // Returning before the base call leaves the previous weapon and its bindings in place when
        // the module is null or no weapon.
        if (module?.Get<Weapon>() is not { } weapon) return;

        base.DisplayModule(module);
        foreach (var item in resourceDisplayItems)
        {
            item.resourceContainer = item.resourceType is null ? null : ContainerOf(weapon, item.resourceType);
            // Forgetting the old numbers makes the next update write the text for the new
            // container.
            item.shown = (-1, -1);
            if (item.resourceContainer is not null) Show(item.toggleObject, true);
            else if (disableResourceDisplayIfNotFound) Show(item.toggleObject, false);
        }
    }

    public override void UpdateDisplay()
    {
        foreach (var item in resourceDisplayItems)
        {
            // Skips items left unbound, and containers that have ceased to exist since they were
            // bound.
            if (item.resourceContainer is not { Exists: true } container) continue;

            var now = (container.CurrentAmountInteger, container.CapacityInteger);
            if (item.resourceDisplayText is not null && now != item.shown) item.resourceDisplayText.Text = $"{now.Item1}/{now.Item2}";
            item.shown = now;

            var capacity = container.CapacityFloat;
            // An amount of 30 out of 120 fills 0.25 of the bar; a capacity of zero gives an empty
            // bar instead of a division by zero.
            if (item.resourceDisplayBar is not null) item.resourceDisplayBar.Fill = capacity > 0f ? container.CurrentAmountFloat / capacity : 0f;
        }
    }

    private static ResourceContainerBase? ContainerOf(Weapon weapon, ResourceType type)
    {
        // The first handler with a matching type wins, so later containers of that type are not
        // shown.
        foreach (var handler in weapon.ResourceHandlers)
        {
            if (handler.resourceContainer.ResourceType == type) return handler.resourceContainer;
        }

        return null;
    }

    private static void Show(SceneObject? thing, bool shown)
    {
        if (thing is not null) thing.Active = shown;
    }
}
