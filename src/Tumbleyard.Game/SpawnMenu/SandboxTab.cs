namespace Tumbleyard.SpawnMenu;

/// <summary>The sections of the spawn menu. Their names are also their analytics keys.</summary>
public enum SandboxSection { Nextbots, Ships, Allias, Enemies, Buildings, MyContent, Animals, Syringes, Alchemy }

/// <summary>A section's button and its list of entries.</summary>
public sealed record SandboxTab(SandboxSection Section, WidgetImage Button, Widget List)
{
    public bool IsOpen => List.SceneObject.Active;
}
