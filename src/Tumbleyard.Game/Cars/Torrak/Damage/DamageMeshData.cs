namespace Torrak;

/// <summary>One mesh that can be dented. It stays the shared one, which is cheaper to draw, until its first dent.</summary>
internal sealed class DamageMeshData(MeshRenderer view, MeshCollider? collider)
{
    private Vector3[]? _verts;
    private bool _damaged;

    public Transform Transform => view.Transform;

    public Bounds Bounds => view.Mesh!.Bounds;

    /// <summary>Gives the vertices to be moved. They are shown at the next <see cref="Apply"/>.</summary>
    public Span<Vector3> Edit()
    {
        if (_verts is null) (_verts, view.Mesh) = (view.Mesh!.Positions.ToArray(), view.Mesh.EditableCopy());

        _damaged = true;
        return _verts;
    }

    public void Apply()
    {
        if (!_damaged) return;

        _damaged = false;
        view.Mesh!.SetPositions(_verts);

        // A collider works out its shape once for each mesh that it is given.
        collider?.Mesh = view.Mesh.EditableCopy();
    }
}
