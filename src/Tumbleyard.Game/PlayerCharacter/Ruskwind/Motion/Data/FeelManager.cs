namespace Pelarvo.Ruskwind;

/// <summary>Holds the preset that the character's motion layers share.</summary>
public sealed class FeelManager : Component
{
    public FeelPreset? Preset { get; set; }
}
