using Tumbleyard.Desktop.Rendering;

namespace Tumbleyard.Window.Tests;

/// <summary>How a mesh is packed for drawing. Each vertex packed is shaded once a frame, so no two may be alike.</summary>
public sealed class GeometryTests
{
    [Fact]
    public void Corners_alike_after_packing_or_gathering_are_one_vertex_and_every_triangle_keeps_its_corners()
    {
        // A row of four squares given as loose triangles, as a model often comes: every corner has a vertex of its own. The
        // second square is black, so its corners stay apart from the white squares' beside it.
        var (positions, colours) = (new List<Vector3>(), new List<Colour>());
        for (var square = 0; square < 4; square++)
        {
            Vector3[] corners = [new(square, 0f, 0f), new(square + 1, 0f, 0f), new(square + 1, 1f, 0f), new(square, 1f, 0f)];
            foreach (var corner in (int[])[0, 1, 2, 0, 2, 3])
            {
                positions.Add(corners[corner]);
                colours.Add(square == 1 ? Colour.Black : Colour.White);
            }
        }

        var mesh = new Mesh(
            [.. positions], [.. positions.Select(_ => Vector3.Back)], [.. colours], [.. Enumerable.Range(0, positions.Count)]);

        var packed = Geometry.Of(mesh);
        Assert.Equal(4 + 4 + 4 + 2, packed.Vertices.Length);
        Assert.Equal(positions, packed.Indices.Select(index => packed.Vertices[index].Position));
        Assert.Equal(colours.Select(Pixel.From), packed.Indices.Select(index => packed.Vertices[index].Colour));

        // Cells of 1.5 m gather the row's ten points into six, and flatten some squares; the rest keep their gathered corners.
        var coarse = packed.Coarsened(1.5f, Vector3.Zero, shapeOnly: false);
        Assert.NotEmpty(coarse.Indices);
        Assert.Equal(coarse.Vertices.Length, coarse.Vertices.Distinct().Count());
        Assert.All(coarse.Indices.Chunk(3), triangle => Assert.Equal(3, triangle.Distinct().Count()));
    }
}
