namespace Tumbleyard.Desktop.Rendering;

/// <summary>Draws the meshes and sprites that a view sees, each with no more detail than its distance shows.</summary>
internal sealed class ShapePainter(Gpu gpu)
{
    private const float Tolerance = 2f;     // pixels

    private readonly DrawList _solids = new(gpu);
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
            else _solids.Add(geometry, placing.Material, placing.Instance);
        }

        _solids.Flush(Viewer.Of(view, isMultisampled), static (gpu, material) => gpu.UseSurface(material, seeThrough: false));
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
