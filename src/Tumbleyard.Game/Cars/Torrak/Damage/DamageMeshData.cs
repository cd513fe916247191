namespace Torrak;

/// <summary>One mesh that can be dented. It stays the shared one, which is cheaper to draw, until its first dent.</summary>
internal sealed class DamageMeshData(MeshRenderer view, MeshCollider? collider)
{
    private Vector3[]? Verts;
    private bool Damaged;

    public Transform Transform => view.Transform;

    public Bounds Bounds => view.Mesh!.Bounds;

    /// <summary>Gives the vertices to be moved. They are shown at the next <see cref="Apply"/>.</summary>
    public Span<Vector3> Edit()
    {
        if (Verts is null) (Verts, view.Mesh) = (view.Mesh!.Positions.ToArray(), view.Mesh.EditableCopy());

        Damaged = true;
        return Verts;
    }

    public void Apply()
    {
        if (!Damaged) return;

        Damaged = false;
        view.Mesh!.SetPositions(Verts);

        // A collider works out its shape once for each mesh that it is given.
        collider?.Mesh = view.Mesh.EditableCopy();
    }
}
