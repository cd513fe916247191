namespace Torrak;

/// <summary>Ground that is the same all over.</summary>
public sealed class ObjectGroundEntity : IGroundEntity
{
    public GroundConfig? GroundConfig;

    public override GroundConfig? GetGroundConfig(Vector3 position) => GroundConfig;
}
