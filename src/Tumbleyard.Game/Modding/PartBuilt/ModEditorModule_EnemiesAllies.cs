/*
 * Keeps one configuration for a toilet and one for an agent, and mirrors each change onto the
 * preview stage. Show picks the character from the editor's tab, SetCharacterType clears both
 * configurations and brings up the matching row of part tabs, and SetPartType fills the list with
 * cards. A chosen card comes back through SetToiletPart or SetAgentPart.
 */
using Tumbleyard.Actors;
using Tumbleyard.Hud;
using static Tumbleyard.Modding.ModEditorConfiguration;

namespace Tumbleyard.Modding;

/// <summary>The page on which a toilet or an agent is put together from parts, as an enemy or as an ally.</summary>
public sealed partial class ModEditorModule_EnemiesAllies : ModEditorModuleCore
{
    /// <summary>
    /// The highlight sits this far left of its anchor for a toilet, at -38.8, and as far right for
    /// an agent, at 38.8.
    /// </summary>
    private const float SelectorOffset = 38.8f;

    /// <summary>The highlight under the switch between toilet and agent.</summary>
    internal Widget _characterTypeSelector = null!;
    internal ToggleImageGroup _toiletsTabsGroup = null!;
    internal ToggleImageGroup _agentsTabsGroup = null!;
    internal Transform _itemsRoot = null!;
    internal StageView _preview = null!;

    public enum CharacterType { Toilet, Agent }

    public enum ToiletCharacterPartType { Toilets, Colors, Heads, Accessories, Platforms, Arms, Systems }

    public enum AgentCharacterPartType { Bodies, Heads, Accessories, Systems, Weapons }

    public CharacterType SelectedCharacterType { get; private set; }
    public ToiletCharacterPartType SelectedToiletsPartType { get; private set; }
    public AgentCharacterPartType SelectedAgentsPartType { get; private set; }
    public CompositeToilet.RendererDataPreset ToiletConfiguration { get; private set; } = new();
    public CompositeAgent.RendererDataPreset AgentConfiguration { get; private set; } = new();

    private bool IsToilet => SelectedCharacterType == CharacterType.Toilet;

    private bool OffersBackParts => IsToilet
        ? SelectedToiletsPartType == ToiletCharacterPartType.Systems
        : SelectedAgentsPartType == AgentCharacterPartType.Systems;

    public static void Log(string message) =>
        Engine.Platform.Log.Info($"<color=green>MEditor >> EnemiesAllies >> {message}</color>");

    public override void Show()
    {
        base.Show();
        // The tab gives only the starting character. SetCharacterType can change it later without
        // touching the tab, and the tab is what a save records as enemy or ally.
        SetCharacterType(Editor.SelectedTab == ModEditor.TabType.Enemies ? CharacterType.Toilet : CharacterType.Agent);
    }

    public override void Hide()
    {
        base.Hide();
        HideLibrary();
        Empty(_itemsRoot);
    }

    /// <summary>Starts afresh with a bare character.</summary>
    public void SetCharacterType(CharacterType type)
    {
        // Must be set first, since IsToilet reads it for the highlight and the tabs below.
        SelectedCharacterType = type;
        _characterTypeSelector.AnchoredPosition = new Vector2(IsToilet ? -SelectorOffset : SelectorOffset, 0f);

        _preview.Stage.Present(type);
        Configure(new CompositeToilet.RendererDataPreset());
        Configure(new CompositeAgent.RendererDataPreset());

        // A row of tabs selects its first whenever it appears.
        _toiletsTabsGroup.SceneObject.Active = _agentsTabsGroup.SceneObject.Active = false;
        (IsToilet ? _toiletsTabsGroup : _agentsTabsGroup).SetActive(true);
    }

    /// <summary>
    /// OfferParts goes by the selected character, not by the overload called, so while an agent is
    /// being built this only stores the type and redraws the agent's cards.
    /// </summary>
    public void SetPartType(ToiletCharacterPartType type)
    {
        SelectedToiletsPartType = type;
        OfferParts();
    }

    public void SetPartType(AgentCharacterPartType type)
    {
        SelectedAgentsPartType = type;
        OfferParts();
    }

    public void SetToiletPart(ToiletsPartsPreset part)
    {
        Configure(ToiletConfiguration.With(part.Type, part.Id));

        // Arms show what they can do as they are put on.
        if (part.Type == ToiletCharacterPartType.Arms) _preview.Stage.Toilet.PlayFightAnimation();
    }

    public void SetAgentPart(AgentsPartsPreset part) => Configure(AgentConfiguration.With(part.Type, part.Id));

    /// <summary>
    /// The cards ask for this in each late frame to light their frames, so a new choice needs no
    /// redrawing of the list.
    /// </summary>
    public int GetSelectedToiletPartId(ToiletCharacterPartType type) => ToiletConfiguration.IdOf(type);

    public int GetSelectedAgentPartId(AgentCharacterPartType type) => AgentConfiguration.IdOf(type);

    /// <summary>
    /// Stores and shows the choice in one step, so the lit cards and the preview cannot disagree.
    /// </summary>
    private void Configure(CompositeToilet.RendererDataPreset choice) =>
        _preview.Stage.Toilet.SetParts(ToiletConfiguration = choice);

    private void Configure(CompositeAgent.RendererDataPreset choice) =>
        _preview.Stage.Agent.SetParts(AgentConfiguration = choice);

    private void OfferParts()
    {
        // Either array is seen through the base type. That serves for reading, but storing the
        // other kind of part in it would throw.
        PartPreset[] parts = IsToilet
            ? Data.GetToiletsParts(SelectedToiletsPartType)
            : Data.GetAgentParts(SelectedAgentsPartType);
        // Must match the parts picked above, because each card casts its preset to its own kind.
        var cardPath = IsToilet ? MEditor_ToiletsItem.TemplatePath : MEditor_AgentsItem.TemplatePath;

        Empty(_itemsRoot);
        foreach (var part in parts) AddItem<MEditor_PartItem>(cardPath, _itemsRoot).Set(part);
        // Systems are shown from behind, at a heading of 170 degrees, and other parts from the
        // front. The turn takes the shorter way: from 350 degrees, facing front adds 10 and ends
        // at 360.
        _preview.Stage.Face(away: OffersBackParts);
    }
}
