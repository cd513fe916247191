namespace Tumbleyard.SpawnMenu;

/// <summary>The sections of the spawn menu. Their names are also their analytics keys.</summary>
public enum SandboxSection { Nextbots, Ships, Allias, Enemies, Buildings, MyContent, Animals, Syringes, Alchemy }

/// <summary>A section's button and its list of entries.</summary>
/// <param name="Tip">Shown until an entry is chosen, on a tab whose entries are not for placing.</param>
public sealed record SandboxTab(SandboxSection Section, WidgetImage Button, Widget List, string? Tip)
{
    public bool IsOpen => List.SceneObject.Active;
}
