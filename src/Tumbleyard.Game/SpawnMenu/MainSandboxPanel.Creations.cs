using Tumbleyard.Modding;
using Tumbleyard.Shell;

namespace Tumbleyard.SpawnMenu;

// The entries of the player's own characters, which follow the mod editor's files.
public sealed partial class MainSandboxPanel
{
    /// <summary>
    /// The card that opens the mod editor, at the end of each list that takes creations. A ship's menu has none.
    /// </summary>
    internal readonly Dictionary<GameObjectCategory, Transform> _createNewButtons = [];

    private readonly List<ChooseButton> _nextbotsCustomItems = [];
    private readonly List<ChooseButton> _toiletsCustomItems = [];
    private readonly List<ChooseButton> _agentsCustomItems = [];

    public void OpenModEditor(ModEditor.TabType tab) =>
        ModEditor.Required?.ShowEditor(ModEditor.ModEditorUI_States.DisplaysInGame, tab);

    public void RedrawNextbotsCustomItems()
    {
        var nextbots = NextbotFiles.ReadAll();
        Log.Info($"Custom nextbots found {nextbots.Count}");
        Relist(_nextbotsCustomItems, nextbots);
    }

    public void RedrawToiletsCustomItems() => Relist(_toiletsCustomItems, PresetFiles.ReadToilets(Log.Info));

    public void RedrawAgentsCustomItems() => Relist(_agentsCustomItems, PresetFiles.ReadAgents(Log.Info));

    private void RedrawCustomItems(SandboxSection section)
    {
        if (shipPanel) return;

        if (section == SandboxSection.Nextbots)
        {
            RedrawNextbotsCustomItems();
        }
        else if (section is SandboxSection.Enemies or SandboxSection.Allias)
        {
            RedrawToiletsCustomItems();
            RedrawAgentsCustomItems();
        }
    }

    private void CreationFiles_OnChanged()
    {
        if (OpenSection is { } section) RedrawCustomItems(section);
    }

    private void Relist(List<ChooseButton> entries, List<Creation> creations)
    {
        // A tool may have taken the frame, while the gravity gun still holds the creation.
        var framed = entries.Exists(static entry => entry.FrameIsActive) ? GameObjectManager.Instance?.CurrentKind?.Custom : null;
        foreach (var entry in entries)
        {
            entry.SetActive(false);
            entry.SceneObject.Destroy();
        }

        entries.Clear();
        foreach (var creation in creations)
        {
            entries.Add(AddEntry(creation));
            entries[^1].frame.SetActive(creation.Character == framed);
        }
    }

    private CustomChooseButton AddEntry(Creation creation)
    {
        var entry = ResourceLibrary.Load<Template>(CustomChooseButton.TemplatePath).Copy().Require<CustomChooseButton>();
        entry.Set(creation);

        var createNew = _createNewButtons[creation.Category];
        entry.SceneObject.Spawn(createNew.Parent);
        entry.Transform.SiblingIndex = createNew.SiblingIndex;
        return entry;
    }
}
