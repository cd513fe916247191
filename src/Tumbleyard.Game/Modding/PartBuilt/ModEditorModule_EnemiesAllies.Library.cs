/*
 * Moves characters between the editor and files. AddToGame and Export take a name from the save
 * popup and describe the current configuration with a fresh icon; the first then writes to the
 * toilets or agents folder, and the second hands the result to the file chooser. Import reads a
 * chosen file, asks about replacing, and stores a copy through Adopt.
 */
using Tumbleyard.Actors;
using Tumbleyard.Saves;

namespace Tumbleyard.Modding;

// Saving, listing, importing and exporting.
public sealed partial class ModEditorModule_EnemiesAllies
{
    private const int LowestExportNumber = 10_000;
    private const int ExportNumberLimit = 9_999_999;

    internal SceneObject _libraryWindow = null!;
    internal Transform _libraryItemsRoot = null!;
    internal SceneObject _libraryEmptyBadge = null!;

    public static string TOILETS_SAVE_PATH => Path.Join(Application.DataFolder, "Toilets/");
    public static string AGENTS_SAVE_PATH => Path.Join(Application.DataFolder, "Agents/");

    private static bool IsAllies => Editor.SelectedTab == ModEditor.TabType.Allies;

    public void AddToGame() => Editor.Popups.Save.Show(Save, "");

    public void ShowLibrary()
    {
        // Emptied first, because this also runs after an import while the old rows may still be
        // there.
        Empty(_libraryItemsRoot);
        _libraryWindow.Active = true;
        foreach (var creation in PresetFiles.ReadToilets(Log).Concat(PresetFiles.ReadAgents(Log)))
        {
            AddItem<EnemiesAlliesLibraryItem>(EnemiesAlliesLibraryItem.TemplatePath, _libraryItemsRoot).Set(creation);
        }
    }

    public void HideLibrary()
    {
        _libraryWindow.Active = false;
        Empty(_libraryItemsRoot);
    }

    public void Import() => FileChooser.Required?.Open("Import a character", ["json"], path =>
    {
        if (path is null)
        {
            Log("Operation cancelled");
            return;
        }

        const string NotImported = "The character was not imported";
        Creation? creation = null;
        var target = "";
        // Both the reading and the target path are settled before the player is asked anything, so
        // a file that cannot be read ends here with one message and nothing written.
        var isRead = ProblemWindow.Attempt(NotImported, () =>
        {
            creation = PresetFiles.Read(path);
            target = PresetFiles.PathOf(creation.Character);
        });
        if (!isRead) return;

        // The creation is set by now, since a failed read has already returned.
        Editor.AskToReplace(target, creation!.Name, () =>
        {
            if (CreationFiles.Change(NotImported, () => Adopt(creation))) ShowLibrary();
        });
    });

    public void Export() =>
        Editor.Popups.Save.Show(ExportAs, $"Character_{Rand.Range(LowestExportNumber, ExportNumberLimit)}");

    /// <summary>
    /// Counted in each frame, because a row destroys itself after a deletion without telling this
    /// page.
    /// </summary>
    protected override void OnLateFrame() => _libraryEmptyBadge.Active = _libraryItemsRoot.Children.Length == 0;

    private string SaveToilet(string name) => PresetFiles.Write(DescribeToilet(name));

    private string SaveAgent(string name) => PresetFiles.Write(DescribeAgent(name));

    private void Save(string name)
    {
        var folder = IsToilet ? TOILETS_SAVE_PATH : AGENTS_SAVE_PATH;
        // The path is worked out from the folder and name alone, so the question comes before an
        // icon is taken or anything is written.
        Editor.AskToReplace(PresetFiles.PathOf(folder, name), name, () =>
        {
            var isSaved = CreationFiles.Change(
                "The character was not saved",
                () => Log(IsToilet ? $"Toilet saved ({SaveToilet(name)}" : $"Agent saved ({SaveAgent(name)}"));

            if (isSaved) Editor.Confirm($"{name} is in the spawn menu, at the end of its tab.");
        });
    }

    /// <summary>The copy goes straight to where the player says, so the library stays as it is.</summary>
    private void ExportAs(string name)
    {
        // Composed before the chooser opens, so the export holds the character as it was when the
        // name was accepted.
        var file = IsToilet ? PlayerJson.Write(DescribeToilet(name)) : PlayerJson.Write(DescribeAgent(name));
        FileChooser.Required?.Export("Export a character", CreationFiles.StemOf(name) + PresetFiles.Extension, file, isWritten =>
        {
            if (isWritten) Editor.Confirm($"{name} was exported.");
        });
    }

    private void Adopt(Creation creation)
    {
        var (toilet, agent) = (creation.Character.Toilet, creation.Character.Agent);
        // The creation must hold a toilet or an agent. The toilet is looked at first, and the
        // agent is taken as present only when there is no toilet.
        var path = toilet is not null ? PresetFiles.Write(toilet) : PresetFiles.Write(agent!);
        if (agent is not null) Configure(agent.RendererData);

        Log($"Toilet loaded ({Path.ChangeExtension(path, null)}");
    }

    private CompositeToilet.DataPreset DescribeToilet(string name) =>
        new() { Name = name, Icon = TakeIcon(), IsAllies = IsAllies, RendererData = ToiletConfiguration };

    private CompositeAgent.DataPreset DescribeAgent(string name) =>
        new() { Name = name, Icon = TakeIcon(), IsAllies = IsAllies, RendererData = AgentConfiguration };

    /// <summary>
    /// Taking the icon sets the turntable straight, and the stage's next late frame turns it back
    /// to its heading.
    /// </summary>
    private string TakeIcon() => PictureText.SpriteToString(_preview.Stage.TakeIcon());
}
