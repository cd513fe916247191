namespace Tumbleyard.Engine.Scenes;

/// <summary>An object kept outside every scene, to be cloned into one. Read it freely; never change it.</summary>
public sealed class Template(SceneObject root) : IShared
{
    public SceneObject Root => root;

    public string Name => root.Name;

    /// <inheritdoc cref="SceneObject.Clone(Transform)"/>
    public SceneObject Clone(Transform? parent = null) => root.Clone(parent);

    /// <inheritdoc cref="SceneObject.Clone(Vector3, Quaternion, Transform)"/>
    public SceneObject Clone(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        root.Clone(position, rotation, parent);

    /// <inheritdoc cref="SceneObject.Copy"/>
    public SceneObject Copy() => root.Copy();

    public override string ToString() => Name;
}
