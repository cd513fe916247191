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

    private readonly List<SceneObject> _nextbotsCustomItems = [];
    private readonly List<SceneObject> _toiletsCustomItems = [];
    private readonly List<SceneObject> _agentsCustomItems = [];

    public void OpenModEditor(ModEditor.TabType tab) =>
        ModEditor.Instance?.ShowEditor(ModEditor.ModEditorUI_States.DisplaysInGame, tab);

    private void RedrawNextbotsCustomItems()
    {
        var nextbots = NextbotFiles.ReadAll();
        Log.Info($"Custom nextbots found {nextbots.Count}");
        Relist(_nextbotsCustomItems, nextbots);
    }

    private void RedrawToiletsCustomItems() => Relist(_toiletsCustomItems, PresetFiles.ReadToilets(Log.Info));

    private void RedrawAgentsCustomItems() => Relist(_agentsCustomItems, PresetFiles.ReadAgents(Log.Info));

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

    private void Relist(List<SceneObject> entries, List<Creation> creations)
    {
        foreach (var entry in entries)
        {
            entry.Active = false;
            entry.Destroy();
        }

        entries.Clear();
        entries.AddRange(creations.Select(AddEntry));
    }

    private SceneObject AddEntry(Creation creation)
    {
        var entry = ResourceLibrary.Load<Template>(CustomChooseButton.TemplatePath).Copy().Require<CustomChooseButton>();
        entry.Set(creation);
        entry.frame.SetActive(creation.Character == GameObjectManager.Instance?.CurrentKind?.Custom);

        var createNew = _createNewButtons[creation.Category];
        entry.SceneObject.Spawn(createNew.Parent);
        entry.Transform.SiblingIndex = createNew.SiblingIndex;
        return entry.SceneObject;
    }
}
