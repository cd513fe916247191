/*
 * Assembles the mod editor: Install registers the templates for its cards and rows, and Build
 * makes the window in a scene. Build creates the ModEditor first, because the buttons need its
 * methods, then fills its fields with the tabs, the pages and the popups, and adds it to its owner
 * last. NextbotsPage and PartsPage each fill one page and return the module that runs it.
 * AddBackdrop and PreviewWidth are shared with those two, so that their previews match.
 */
using Tumbleyard.Modding;
using Tumbleyard.SpawnMenu;
using static Tumbleyard.Modding.ModEditor;

namespace Tumbleyard.Content.Screens;

/// <summary>The mod editor's window: its tabs, its two pages, and the prompt for a name.</summary>
internal static class ModEditorScreen
{
    /// <summary>
    /// Build gives the editor's scene object this name, so code that looks it up by name should use
    /// this constant.
    /// </summary>
    public const string OwnerName = "ModEditor";

    /// <summary>Of the preview on the left of each page.</summary>
    public const float PreviewWidth = 372f;

    /// <summary>
    /// Hands over the builder methods themselves, not finished objects. Each path belongs to the
    /// component that its builder adds, so a new kind of card needs both a path and a builder here.
    /// </summary>
    public static void Install()
    {
        ResourceLibrary.RegisterTemplate(CustomChooseButton.TemplatePath, CreationEntries.BuildEntry);
        ResourceLibrary.RegisterTemplate(MEditor_ToiletsItem.TemplatePath, PartsPage.BuildPartCard<MEditor_ToiletsItem>);
        ResourceLibrary.RegisterTemplate(MEditor_AgentsItem.TemplatePath, PartsPage.BuildPartCard<MEditor_AgentsItem>);
        ResourceLibrary.RegisterTemplate(EnemiesAlliesLibraryItem.TemplatePath, PartsPage.BuildLibraryRow);
        ResourceLibrary.RegisterTemplate(MEditor_NextbotItem.TemplatePath, NextbotsPage.BuildLibraryCard);
    }

    public static void Build(Scene scene)
    {
        var owner = scene.Add(OwnerName);
        var editor = new ModEditor();
        var window = new LastingWindow(owner, "Mod editor");
        // Uses the editor before it has its window; the handler runs on a click, after Build has
        // filled the fields.
        window.Fit._exitButton.GetInChildren<Button>()!.OnClick.Add(editor.Hide);

        editor._window = window.Fit;
        editor._confirmation = AddConfirmation(window.Header);

        var tabs = window.Body.AddRow(gap: 10f).Sized(0f, 42f);
        editor._tabs =
        [
            AddTab(tabs, editor, TabType.Nextbots, Icon.Ghost),
            AddTab(tabs, editor, TabType.Enemies, Icon.Skull),
            AddTab(tabs, editor, TabType.Allies, Icon.Shield),
        ];

        var pages = window.Body.AddChild("Pages").Growing();
        // Arguments are evaluated from left to right, so the nextbots page becomes the first child
        // of "Pages" and the parts page the second.
        editor._modules = new ModulesPreset(NextbotsPage.Build(AddPage(pages)), PartsPage.Build(AddPage(pages), window.Screen));
        // Both popups hang on the window's screen and not on a page, so hiding a page does not
        // hide them.
        editor._popups = new PopupsPreset(AddNamePopup(window.Screen), QuestionScreen.Add(window.Screen));
        // Added once the window, tabs, modules and popups are set, so the component does not join
        // the scene half filled.
        owner.Add(editor);
    }

    /// <summary>The backdrop of a preview.</summary>
    public static Widget AddBackdrop(Widget parent)
    {
        var back = parent.AddBox(Colour.Hex(0x4B55A8), Theme.PanelRadius).Named("Preview");
        back.BottomColour = Theme.Well;
        return back.Widget;
    }

    private static Label AddConfirmation(Widget header)
    {
        var label = header.AddText("", colour: Theme.Good, bold: true).Aligned(Anchor.Right).Sized(520f, 0f);
        label.Rich = false;
        // A new child goes to the end of the header; this moves the label to second place.
        label.Transform.SiblingIndex = 1;
        return label;
    }

    /// <summary>
    /// The returned preset holds the face and the arrow, the two parts of a tab that the editor
    /// gets to change. The caption is the enum member's own name, so renaming a TabType member
    /// changes what the player reads.
    /// </summary>
    private static TabPreset AddTab(Widget row, ModEditor editor, TabType tab, Icon icon)
    {
        var face = row.AddBox(Colour.White).Named(tab.ToString()).Sized(0f, 42f).Growing();
        var arrow = face.Widget.AddIcon(Icon.Play, 14f).At(Anchor.Left, x: 16f);

        var caption = face.Widget.AddRow(gap: 8f, Anchor.Centre).Stretched();
        caption.AddIcon(icon, 22f);
        caption.AddText(tab.ToString(), bold: true);

        face.Widget.AsButton(() => editor.SetTab(tab));
        return new TabPreset(face, arrow.SceneObject);
    }

    /// <summary>
    /// Both pages stretch over the same parent and would overlap if shown together, so they start
    /// hidden.
    /// </summary>
    private static Widget AddPage(Widget pages)
    {
        var page = pages.AddRow(gap: 18f).Named("Page").Hidden().Stretched();
        page.Require<RowLayout>().Stretches = true;
        return page;
    }

    private static ModEditor_SavePopup AddNamePopup(Widget screen)
    {
        var window = new WindowFrame(screen, "Name your character", width: 480f);
        // The initialiser runs in written order, which puts the name field above the refusal. The
        // Save button comes later, since it needs the popup's method.
        var popup = window.Root.Add(new ModEditor_SavePopup
        {
            _saveNameField = window.Body.AddTextField("Name", maxLength: 32),
            _refusal = window.Body.AddText("", Theme.SmallSize, Theme.Danger.Lighter(0.3f)).Sized(0f, 18f),
        });

        popup._refusal.Rich = false;
        window.Body.AddButton("Save", popup.Save, Tone.Primary, Icon.Check);
        return popup;
    }
}
