/*
 * Makes the mod editor's entries for the spawn menu. BuildEntry is a template builder, while
 * AddCreateNew ends a section's list with a "Make your own" card. MadeFor decides which sections
 * get that card and which editor tab it opens.
 */
using Tumbleyard.Modding;
using Tumbleyard.SpawnMenu;

namespace Tumbleyard.Content.Screens;

/// <summary>The mod editor's cards in the spawn menu.</summary>
internal static class CreationEntries
{
    public static SceneObject BuildEntry() =>
        SpawnMenuScreen.MakeCard(new SceneObject("Creation").Add<Widget>(), "", new CustomChooseButton()).SceneObject;

    /// <summary>Ends a list with the card that opens the mod editor, if the editor makes things of that section.</summary>
    public static void AddCreateNew(Widget list, SandboxSection section, MainSandboxPanel panel)
    {
        // A null from MadeFor ends the method before any widget is added, so other sections keep
        // their lists unchanged.
        if (MadeFor(section) is not var (category, tab)) return;

        var back = list.AddBox(Theme.Well).Named("Make your own");
        (back.Border, back.BorderColour) = (2f, Theme.Accent with { A = 0.6f });

        var card = back.Widget.AsColumn(gap: 8f, Anchor.Centre);
        card.AddIcon(Icon.Plus, 44f, Theme.Accent);
        card.AddText("Make your own", Theme.SmallSize, bold: true);
        // Filed under the object category, not the section, so look the button up by category.
        panel._createNewButtons[category] = card.AsButton(() => panel.OpenModEditor(tab)).Transform;
    }

    /// <summary>
    /// Pairs a section with its category and tab. Enemies, for example, opens the Enemies tab; a
    /// section without a tab gives null.
    /// </summary>
    private static (GameObjectCategory, ModEditor.TabType)? MadeFor(SandboxSection section) => section switch
    {
        SandboxSection.Nextbots => (GameObjectCategory.Nextbots, ModEditor.TabType.Nextbots),
        SandboxSection.Enemies => (GameObjectCategory.Enemies, ModEditor.TabType.Enemies),
        SandboxSection.Allias => (GameObjectCategory.Allies, ModEditor.TabType.Allies),
        _ => null,
    };
}
