namespace Tumbleyard.Engine.Graphics;

/// <summary>Shows a mesh at its object's pose.</summary>
public sealed class MeshRenderer : ShapeRenderer
{
    public Mesh? Mesh;

    public override Mesh? Shape => Mesh;
}
