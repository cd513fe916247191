namespace Tumbleyard.Shell;

/// <summary>Marks a hidden object that only the portal map shows.</summary>
public sealed class ShowOnPortalMap : Component
{
    public void Active() => SceneObject.Active = true;
}
