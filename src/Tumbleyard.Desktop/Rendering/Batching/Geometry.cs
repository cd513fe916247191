using System.Runtime.InteropServices;

namespace Tumbleyard.Desktop.Rendering;

/// <summary>A mesh at one level of detail, packed. It goes to the graphics card only if it is drawn by itself.</summary>
internal sealed class Geometry(Vertex[] vertices, int[] indices) : IDisposable
{
    private GpuGeometry? _uploaded;

    public Vertex[] Vertices => vertices;
    public int[] Indices => indices;
    public Facets Facets => field ??= new Facets(this);
    public GpuGeometry Uploaded => _uploaded ??= new GpuGeometry().Fill(vertices, indices, Gl.StaticDraw);

    /// <summary>Packs a mesh, with the corners that packing leaves alike made one.</summary>
    public static Geometry Of(Mesh mesh)
    {
        var packed = new Vertex[mesh.Positions.Length];
        for (var i = 0; i < packed.Length; i++)
        {
            var glow = mesh.Glows.IsEmpty ? 0f : Maths.Clamp01(mesh.Glows[i]);
            var normal = PackedNormal.From(mesh.Normals[i], (sbyte)(glow * sbyte.MaxValue));
            var uv = mesh.Uvs.IsEmpty ? default : mesh.Uvs[i];
            packed[i] = new Vertex(mesh.Positions[i], normal, Pixel.From(mesh.Colours[i]), uv);
        }

        var (kept, triangles) = (new VertexSet(packed.Length), new int[mesh.Indices.Length]);
        for (var i = 0; i < triangles.Length; i++) triangles[i] = kept.Place(packed[mesh.Indices[i]]);
        return new Geometry(kept.ToArray(), triangles);
    }

    /// <summary>Gathers the vertices in each cell of a grid at one point, and drops the triangles that this flattens.</summary>
    /// <param name="shapeOnly">Makes them one vertex too, which loses colours and creases.</param>
    public Geometry Coarsened(float cellSize, Vector3 centre, bool shapeOnly)
    {
        var leaders = FindLeaders(cellSize, centre);
        var places = new int[vertices.Length];
        var (kept, triangles) = (new VertexSet(vertices.Length), new List<int>());
        Array.Fill(places, -1);

        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (leaders[indices[i]], leaders[indices[i + 1]], leaders[indices[i + 2]]);
            if (a == b || b == c || c == a) continue;

            foreach (var corner in indices.AsSpan(i, 3))
            {
                // Corners that gathering leaves alike are one vertex, shaded once.
                var moved = vertices[corner] with { Position = vertices[leaders[corner]].Position };
                ref var place = ref places[shapeOnly ? leaders[corner] : corner];
                if (place < 0) place = shapeOnly ? kept.Add(moved) : kept.Place(moved);
                triangles.Add(place);
            }
        }

        var coarse = new Geometry(kept.ToArray(), [.. triangles]);
        if (shapeOnly) coarse.RoundNormals();
        return coarse;
    }

    public void Dispose() => _uploaded?.Dispose();

    // The outermost vertex leads its cell, so that eyes and labels stay in front of the surface that they lie on.
    private int[] FindLeaders(float cellSize, Vector3 centre)
    {
        var byCell = new Dictionary<Vector3, int>();
        for (var i = 0; i < vertices.Length; i++)
        {
            ref var leader = ref CollectionsMarshal.GetValueRefOrAddDefault(byCell, CellOf(vertices[i]), out var taken);
            if (!taken || Reach(i) > Reach(leader)) leader = i;
        }

        return Array.ConvertAll(vertices, vertex => byCell[CellOf(vertex)]);

        Vector3 CellOf(Vertex vertex) => Vector3.Round((vertex.Position - centre) / cellSize);

        float Reach(int index) => Vector3.DistanceSquared(vertices[index].Position, centre);
    }

    private void RoundNormals()
    {
        var sums = new Vector3[vertices.Length];
        for (var i = 0; i < indices.Length; i += 3)
        {
            var origin = vertices[indices[i]].Position;
            var normal = Vector3.Cross(vertices[indices[i + 1]].Position - origin, vertices[indices[i + 2]].Position - origin);
            foreach (var corner in indices.AsSpan(i, 3)) sums[corner] += (normal * 1e4f).Normalized;
        }

        for (var i = 0; i < sums.Length; i++) vertices[i].Normal = PackedNormal.From(sums[i]);
    }
}
