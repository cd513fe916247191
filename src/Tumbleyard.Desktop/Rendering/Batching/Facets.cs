namespace Tumbleyard.Desktop.Rendering;

/// <summary>Tells quickly which of a geometry's triangles can be seen: their planes, and spheres round runs of them.</summary>
internal sealed class Facets
{
    public const int RunLength = 48;    // triangles

    public Facets(Geometry geometry)
    {
        Planes = new Vector4[geometry.Indices.Length / 3];
        for (var i = 0; i < Planes.Length; i++)
        {
            var origin = Corner(3 * i);
            var normal = Vector3.Cross(Corner(3 * i + 1) - origin, Corner(3 * i + 2) - origin);
            Planes[i] = new Vector4(normal, -Vector3.Dot(normal, origin));
        }

        Runs = new (Vector3, float)[(Planes.Length + RunLength - 1) / RunLength];
        for (var run = 0; run < Runs.Length; run++)
        {
            var bounds = Bounds.Empty;
            var end = 3 * Math.Min((run + 1) * RunLength, Planes.Length);
            for (var i = 3 * run * RunLength; i < end; i++) bounds = bounds.Including(Corner(i));
            Runs[run] = (bounds.Centre, bounds.Extents.Length());
        }

        Vector3 Corner(int index) => geometry.Vertices[geometry.Indices[index]].Position;
    }

    /// <summary>A triangle's front is seen from where the dot product with its plane is positive.</summary>
    public Vector4[] Planes { get; }

    public (Vector3 Centre, float Radius)[] Runs { get; }
}
