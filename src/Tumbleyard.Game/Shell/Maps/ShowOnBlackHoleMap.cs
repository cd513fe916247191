namespace Tumbleyard.Shell;

/// <summary>Marks a hidden object that only the black-hole map shows.</summary>
public sealed class ShowOnBlackHoleMap : Component
{
    public void Active() => SceneObject.Active = true;
}
