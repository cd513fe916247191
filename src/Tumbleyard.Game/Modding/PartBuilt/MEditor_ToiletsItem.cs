/*
 * Ties the shared part card to the toilet's configuration. Its own lock prefix keeps a toilet part
 * from being unlocked by an agent part of the same name.
 */
namespace Tumbleyard.Modding;

/// <summary>The card of one part of a toilet.</summary>
public sealed class MEditor_ToiletsItem : MEditor_PartItem
{
    public const string TemplatePath = "Prefabs/UI/MEditor_EnemiesAlliesToiletItem";

    protected override bool IsChosen => Module.GetSelectedToiletPartId(Part.Type) == Part.Id;
    protected override string LockPrefix => "ToiletParts_";

    private ModEditorConfiguration.ToiletsPartsPreset Part => (ModEditorConfiguration.ToiletsPartsPreset)Info;

    protected override void Choose() => Module.SetToiletPart(Part);
}
