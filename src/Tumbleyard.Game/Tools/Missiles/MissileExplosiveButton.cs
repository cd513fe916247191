namespace Tumbleyard.Tools;

/// <summary>The button that blows up the missile in flight.</summary>
public sealed class MissileExplosiveButton : Component
{
    public readonly Signal OnClick = new();

    public void Click() => OnClick.Raise();
}
