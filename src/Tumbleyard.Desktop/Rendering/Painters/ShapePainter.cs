namespace Tumbleyard.Desktop.Rendering;

/// <summary>
/// Draws the meshes and sprites that a view sees, each with no more detail than its distance shows. Solids go near to far, so
/// that what they hide is turned away by its depth before it is shaded, which in software is most of a pixel's cost.
/// </summary>
internal sealed class ShapePainter(Gpu gpu)
{
    private const float Tolerance = 2f;     // pixels

    private readonly DrawList _solids = new(gpu);
    private readonly List<(Geometry Geometry, Material Material, Instance Instance)> _solidsSeen = [];
    private float[] _nearest = [];
    private int[] _order = [];
    private readonly List<(float Distance, Geometry Geometry, Material Material, Instance Instance, ShapeRenderer Shape)> _seeThrough =
        [];

    /// <summary>Draws what is solid, and keeps the rest for <see cref="PaintSeeThrough"/>.</summary>
    public void PaintSolids(List<ShapeRenderer> shapes, in View view, bool isMultisampled)
    {
        foreach (var shape in shapes)
        {
            var placing = new Placing(shape, shape.Shape!, view.Rotation);
            if (shape.Tint.A <= 0f || !view.Sees(placing.Centre, placing.Radius)) continue;

            var distance = Vector3.Distance(placing.Centre, view.Eye);
            var geometry = placing.Within(view.PixelAt(MathF.Max(distance - placing.Radius, 0f)) * Tolerance, gpu);
            if (placing.IsSeeThrough) _seeThrough.Add((distance, geometry, placing.Material, placing.Instance, shape));
            else AddSolid(distance - placing.Radius, geometry, placing.Material, placing.Instance);
        }

        var count = _solidsSeen.Count;
        Array.Sort(_nearest, _order, 0, count);
        foreach (var index in _order.AsSpan(0, count))
        {
            var (geometry, material, instance) = _solidsSeen[index];
            _solids.Add(geometry, material, instance);
        }

        _solidsSeen.Clear();
        _solids.Flush(Viewer.Of(view, isMultisampled), static (gpu, material) => gpu.UseSurface(material, seeThrough: false));
    }

    private void AddSolid(float nearest, Geometry geometry, Material material, in Instance instance)
    {
        var index = _solidsSeen.Count;
        if (index == _order.Length)
        {
            Array.Resize(ref _nearest, Math.Max(2 * index, 256));
            Array.Resize(ref _order, _nearest.Length);
        }

        (_nearest[index], _order[index]) = (nearest, index);
        _solidsSeen.Add((geometry, material, instance));
    }

    public void PaintSeeThrough()
    {
        _seeThrough.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        foreach (var (_, geometry, material, instance, shape) in _seeThrough)
        {
            Gl.SetMirrored(instance.Pose.GetDeterminant() < 0f);
            if (material.Shader is null) gpu.UseSurface(material, seeThrough: true);
            else gpu.UseOwnShader(material, shape.Parameters);
            gpu.Draw(geometry.Uploaded, instance);
        }

        Gl.SetMirrored(false);
        _seeThrough.Clear();
    }
}
