namespace Tumbleyard.Engine.Graphics;

/// <summary>
/// Coloured triangles. The front of a triangle (a, b, c) is the side that <c>Cross(b - a, c - a)</c> points to.
/// A mesh keeps the arrays it is given and never changes, unless it is an <see cref="EditableCopy"/>.
/// </summary>
public sealed class Mesh : IShared
{
    private readonly Vector3[] _positions;
    private readonly Vector3[] _normals;
    private readonly Colour[] _colours;
    private readonly int[] _indices;
    private readonly Vector2[]? _uvs;
    private readonly float[]? _glows;
    private Lazy<(Mesh, float)?>? _roughCut;

    public Mesh(
        Vector3[] positions, Vector3[] normals, Colour[] colours, int[] indices, Vector2[]? uvs = null, float[]? glows = null)
    {
        var count = positions.Length;
        ReadOnlySpan<int> counts = [normals.Length, colours.Length, uvs?.Length ?? count, glows?.Length ?? count];
        if (counts.ContainsAnyExcept(count))
        {
            throw new ArgumentException("A mesh needs one of each value for every position.");
        }

        if (indices.Length % 3 != 0 || indices.AsSpan().ContainsAnyExceptInRange(0, count - 1))
        {
            throw new ArgumentException("A mesh's indices must make whole triangles of its positions.");
        }

        (_positions, _normals, _colours, _indices, _uvs, _glows) = (positions, normals, colours, indices, uvs, glows);
        Bounds = Measure(positions);
    }

    /// <summary>A white square metre about the origin, whose picture reads the right way when looking along z.</summary>
    public static Mesh Quad { get; } = new(
        [new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f), new(-0.5f, -0.5f, 0f)],
        [Vector3.Back, Vector3.Back, Vector3.Back, Vector3.Back],
        [Colour.White, Colour.White, Colour.White, Colour.White],
        [0, 1, 2, 0, 2, 3],
        [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)]);

    public ReadOnlySpan<Vector3> Positions => _positions;
    public ReadOnlySpan<Vector3> Normals => _normals;
    public ReadOnlySpan<Colour> Colours => _colours;
    public ReadOnlySpan<int> Indices => _indices;

    /// <summary>Places in the material's picture, from (0, 0) at its top left. May be empty.</summary>
    public ReadOnlySpan<Vector2> Uvs => _uvs;

    /// <summary>How far each vertex shines in its own colour whatever the light, in 0..1: lamps and eyes. May be empty.</summary>
    public ReadOnlySpan<float> Glows => _glows;

    public int TriangleCount => _indices.Length / 3;
    public Bounds Bounds { get; private set; }
    public bool IsEditable { get; private init; }

    /// <summary>Goes up with every edit.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// A lighter cut of the same thing, for a viewer who cannot make out as much as it strays by from this one, in the mesh's
    /// own units. It is made when it is first asked for, and is null when there is none.
    /// </summary>
    public (Mesh Mesh, float Strays)? RoughCut => _roughCut?.Value;

    /// <summary>The least that <see cref="RoughCut"/> can stray by, known before it is made.</summary>
    public float RoughFrom { get; private set; } = float.PositiveInfinity;

    /// <summary>Gives a mesh that is not yet in use a rough cut, to be made when it is first asked for.</summary>
    /// <param name="from">The least that it will stray by.</param>
    public Mesh WithRoughCut(float from, Func<(Mesh, float)?> cut)
    {
        if (_roughCut is not null || IsEditable) throw new InvalidOperationException("This mesh has its cuts already.");

        (_roughCut, RoughFrom) = (new(cut), from);
        return this;
    }

    /// <summary>A mesh of the caller's own, whose vertices may be moved.</summary>
    public Mesh EditableCopy() => new([.. _positions], [.. _normals], _colours, _indices, _uvs, _glows) { IsEditable = true };

    /// <summary>Moves the vertices of an editable copy. Its normals and bounds follow.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        if (!IsEditable) throw new InvalidOperationException("This mesh is shared: edit a copy of it.");

        positions.CopyTo(_positions);
        Bounds = Measure(_positions);
        RecalculateNormals();
        Version++;
    }

    private static Bounds Measure(Vector3[] positions) =>
        positions.Length == 0 ? default : positions.Aggregate(Bounds.Empty, static (bounds, point) => bounds.Including(point));

    private void RecalculateNormals()
    {
        Array.Clear(_normals);
        for (var i = 0; i < _indices.Length; i += 3)
        {
            var corners = _indices.AsSpan(i, 3);
            var origin = _positions[corners[0]];
            var normal = Vector3.Cross(_positions[corners[1]] - origin, _positions[corners[2]] - origin);
            foreach (var corner in corners) _normals[corner] += normal;
        }

        foreach (ref var normal in _normals.AsSpan()) normal = normal.Normalized;
    }
}
