namespace Tumbleyard.Tools;

/// <summary>Marks a member of a welded group that is not sticky itself.</summary>
public sealed class JointedElement : Component
{
    internal static readonly Colour SeparatedColour = new(1f, 0f, 0f);

    private bool _separatedState;

    public bool GetSeparatedState() => _separatedState;

    /// <summary>A piece is outlined from being divided off until it is put down.</summary>
    public void SetSeparatedState(bool active)
    {
        _separatedState = active;
        Welding.Mark(SceneObject, active ? SeparatedColour : null);
    }
}
