/*
 * Gives objects colliders that match a model's solid pieces. FitCollider tries a box, then a
 * sphere, then the piece's own triangles, and falls back on a convex hull. It measures up front
 * and returns a function, so each call to AddCollidersTo makes new colliders while a captured mesh
 * or hull is reused.
 */
namespace Tumbleyard.Content.Modelling;

public sealed partial class Model
{
    private const float Tolerance = 1e-4f;

    private readonly Lazy<Func<Collider>[]> _colliders;

    /// <summary>The box round each solid piece.</summary>
    public IEnumerable<Bounds> SolidBounds => Shapes.Where(shape => shape.IsSolid).Select(shape => shape.Bounds);

    /// <summary>Adds a collider for each solid piece, all on the one object, so that they share its tag and layer.</summary>
    public void AddCollidersTo(SceneObject thing)
    {
        foreach (var make in _colliders.Value) thing.Add(make());
    }

    private static Func<Collider> FitCollider(PlacedShape shape)
    {
        var bounds = shape.Bounds;
        var (x, y, z) = (shape.Matrix.X.AsVector3(), shape.Matrix.Y.AsVector3(), shape.Matrix.Z.AsVector3());

        if (shape.Fit == Fit.Box && IsAlongAnAxis(x) && IsAlongAnAxis(y))
        {
            return () => new BoxCollider { Centre = bounds.Centre, Size = bounds.Size };
        }

        if (shape.Fit == Fit.Ball && MathF.Abs(x.Length() - y.Length()) + MathF.Abs(z.Length() - y.Length()) < Tolerance)
        {
            var radius = shape.Geometry.Bounds.Extents.Y * y.Length();
            return () => new SphereCollider { Centre = shape.Matrix.Translation, Radius = radius };
        }

        if (shape.Fit == Fit.Triangles)
        {
            // Merge skips hidden shapes, so without this a hidden solid piece would get an empty
            // mesh.
            var mesh = MeshMerger.Merge([shape with { IsHidden = false }]);
            return () => new MeshCollider { Mesh = mesh };
        }

        // Corners are taken relative to the centre because the collider's Centre adds it back.
        var hull = new Hull([.. shape.Corners.Select(corner => corner - bounds.Centre)]);
        return () => new ConvexCollider { Centre = bounds.Centre, Hull = hull };
    }

    /// <summary>
    /// A unit vector's parts sum to 1 only along an axis; at 45 degrees they make 1.414.
    /// </summary>
    private static bool IsAlongAnAxis(Vector3 direction) => Vector3.Sum(Vector3.Abs(direction.Normalized)) < 1f + Tolerance;
}
