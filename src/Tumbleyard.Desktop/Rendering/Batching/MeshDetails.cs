namespace Tumbleyard.Desktop.Rendering;

/// <summary>A mesh's levels of detail, each made when first needed. Each is twice as coarse as the last.</summary>
internal sealed class MeshDetails(Mesh mesh) : IDisposable
{
    private const int Levels = 10;
    private const float FinestCell = 0.008f;    // m
    private const int WorthCoarsening = 48;     // triangles

    private readonly Geometry?[] _coloured = new Geometry?[Levels];
    private readonly Geometry?[] _shapes = new Geometry?[Levels];
    private int _version = mesh.Version;

    /// <summary>The coarsest level that keeps features larger than <paramref name="tolerance"/>, in the mesh's units.</summary>
    public Geometry Within(float tolerance, bool shapeOnly)
    {
        if (_version != mesh.Version) Dispose();

        var full = _coloured[0] ??= Geometry.Of(mesh);
        var level = mesh.TriangleCount < WorthCoarsening ? 0 : Math.Clamp(MathF.ILogB(tolerance / FinestCell), 0, Levels - 1);
        var cellSize = level == 0 ? FinestCell / 16f : MathF.ScaleB(FinestCell, level);
        return (shapeOnly ? _shapes : _coloured)[level] ??= full.Coarsened(cellSize, mesh.Bounds.Centre, shapeOnly);
    }

    public void Dispose()
    {
        foreach (var level in _coloured.Concat(_shapes)) level?.Dispose();
        Array.Clear(_coloured);
        Array.Clear(_shapes);
        _version = mesh.Version;
    }
}
