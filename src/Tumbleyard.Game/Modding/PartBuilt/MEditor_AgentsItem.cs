/*
 * Ties the shared part card to the agent's configuration. Set must be given an AgentsPartsPreset,
 * since the cast in Part throws on any other kind of preset.
 */
namespace Tumbleyard.Modding;

/// <summary>The card of one part of an agent.</summary>
public sealed class MEditor_AgentsItem : MEditor_PartItem
{
    public const string TemplatePath = "Prefabs/UI/MEditor_EnemiesAlliesAgentItem";

    protected override bool IsChosen => Module.GetSelectedAgentPartId(Part.Type) == Part.Id;
    protected override string LockPrefix => "AgentsParts_";

    private ModEditorConfiguration.AgentsPartsPreset Part => (ModEditorConfiguration.AgentsPartsPreset)Info;

    protected override void Choose() => Module.SetAgentPart(Part);
}
