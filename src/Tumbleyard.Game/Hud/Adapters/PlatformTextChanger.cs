namespace Tumbleyard.Hud;

/// <summary>The text that a label has on another platform. Here the label keeps its own.</summary>
public sealed class PlatformTextChanger : Component
{
    internal string _iosChangeToText = "";
    internal Label? _label;

    protected override void OnEnable() => _label ??= Get<Label>();
}
