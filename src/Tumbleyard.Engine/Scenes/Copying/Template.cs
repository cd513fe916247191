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

    /// <summary>
    /// Puts a hidden copy of this template back as the template has it, to be used again in place of a new copy: each part
    /// shown or hidden, posed, tagged and layered as here, each component switched as here, its bodies at rest and its
    /// animators in their first states and parameters. Its first-frame hooks run again once it is next shown.
    /// </summary>
    /// <returns>
    /// False, with nothing changed, if the copy is shown or doomed, has gained or lost a part or a component, or is jointed to
    /// something outside it.
    /// </returns>
    public bool Restore(SceneObject copy) => Restorer.Restore(root, copy);

    /// <summary>
    /// Whether a copy still has this template's parts and components, in their order, and is jointed to nothing outside it.
    /// </summary>
    public bool IsMadeLike(SceneObject copy) => Restorer.IsMadeLike(root, copy);

    public override string ToString() => Name;
}
