/*
 * Feeds lines of the shape script to its reader and checks the meshes that result, their coarser
 * versions and the errors for bad lines; a last test checks the painter's pixels. Meshes are
 * judged by geometry: triangles must face the way their normals point, and the enclosed volume
 * must fit the shape. Volume, Area and Triangles serve the test of the rough cuts, which follows
 * the chain from the fine mesh to ever lighter ones.
 */
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Game.Tests.Content;

public class ModellingTests
{
    // The signed volume is only right when the surface is closed and every triangle faces outward.
    [Theory]
    [InlineData("box red 1 2 3", 6f)]
    [InlineData("box red 1 2 3 bevel .02 turn 20 30 40 at 5 1 2 mirror", 12f)]
    [InlineData("taper red 3 1 3 0 0", 3f)]
    [InlineData("wedge red 1 2 3 at 0 0 4 mirrorz", 6f)]
    [InlineData("prism red 2 0 0 0 2 1 2 1 1 2 1 2 0", 6f)]
    [InlineData("cylinder red 1 2 sides 32 repeat 2 3 0 0", 4f * MathF.PI)]
    [InlineData("cone red 1 3 sides 32 facets", MathF.PI)]
    [InlineData("sphere red 1 2 3 sides 32", 8f * MathF.PI)]
    [InlineData("dome red 1 sides 32 at 4 0 0 around 3", 2f * MathF.PI)]
    [InlineData("capsule red 1 4 sides 32", 10f / 3f * MathF.PI)]
    [InlineData("torus red 3 1 sides 32", 6f * MathF.PI * MathF.PI)]
    [InlineData("rod red 1 0 0 0 3 4 0 sides 32", 5f * MathF.PI)]
    public void Shapes_are_closed_and_face_outward(string line, float expectedVolume)
    {
        // The expected volumes count the copies: a cylinder of radius 1 and height 2 holds 2 pi,
        // and repeated twice it holds 4 pi.
        var mesh = ShapeScript.Read([line]).Mesh;

        var volume = 0f;
        foreach (var corners in mesh.Indices.ToArray().Chunk(3))
        {
            var (a, b, c) = (mesh.Positions[corners[0]], mesh.Positions[corners[1]], mesh.Positions[corners[2]]);
            // The cross product gives the side the winding faces, and it must agree with the
            // normal stored at the first corner.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), mesh.Normals[corners[0]]) > 0f);
            // Adds the signed volume of the tetrahedron between the triangle and the origin. Over
            // a closed surface the parts outside the shape cancel, so the place of the shape does
            // not matter.
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
        }

        // Six per cent leaves room for bevels and for round shapes made of flat sides; a circle of
        // 32 sides has about 0.6 per cent less area than a true one.
        Assert.Equal(expectedVolume, volume, tolerance: 0.06f * expectedVolume);
    }

    // Whatever strays by no more than d from a surface lies in a shell d deep round it, which holds about d times its area.
    [Theory]
    [InlineData("sphere red .4")]
    [InlineData("box red 1 .5 .8 bevel .1 turn 10 20 30")]
    [InlineData("cylinder red .3 1 bevel .05 scale 2 1 2")]
    [InlineData("capsule red .1 .6")]
    [InlineData("torus red 1 .2")]
    [InlineData("rod red .05 0 0 0 0 1 1")]
    [InlineData("cone red .5 1")]
    public void Each_rough_cut_is_lighter_closed_and_strays_no_further_than_it_says(string line)
    {
        var fine = ShapeScript.Read([line]).Mesh;
        var (cuts, triangles) = (0, fine.TriangleCount);

        // The pattern does not match null, so the loop ends at the mesh that has no coarser
        // version.
        for (var cut = fine.RoughCut; cut is var (rough, strays); cut = rough.RoughCut, cuts++)
        {
            // The limit is the count of the cut before, so the chain must get lighter at every
            // step and cannot run on for ever.
            Assert.InRange(rough.TriangleCount, 1, triangles - 1);
            foreach (var corners in rough.Indices.ToArray().Chunk(3))
            {
                var (a, b, c) = (rough.Positions[corners[0]], rough.Positions[corners[1]], rough.Positions[corners[2]]);
                Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), rough.Normals[corners[0]]) > 0f);
            }

            // Compared with the fine mesh, not with the cut before. The sphere of radius 0.4 has
            // an area of about 2, so a cut that strays by 0.01 may differ by about 0.02 in volume.
            Assert.InRange(Volume(rough) - Volume(fine), -strays * Area(fine), strays * Area(fine));
            triangles = rough.TriangleCount;
        }

        // Without this a shape with no rough cut would pass, as the loop would never run.
        Assert.True(cuts > 0, "no rough cut");
    }

    [Fact]
    public void A_shape_whose_sides_are_given_keeps_them_from_afar() =>
        Assert.Null(ShapeScript.Read(["sphere red .4 sides 8", "cylinder red .3 1 sides 6"]).Mesh.RoughCut);

    private static float Volume(Mesh mesh) => Triangles(mesh).Sum(t => Vector3.Dot(t.A, Vector3.Cross(t.B, t.C)) / 6f);

    /// <summary>
    /// The cross product of two sides is twice the triangle's area.
    /// </summary>
    private static float Area(Mesh mesh) => Triangles(mesh).Sum(t => Vector3.Cross(t.B - t.A, t.C - t.A).Length() / 2f);

    private static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Triangles(Mesh mesh) => mesh.Indices.ToArray().Chunk(3)
        .Select(corners => (mesh.Positions[corners[0]], mesh.Positions[corners[1]], mesh.Positions[corners[2]]));

    /// <summary>
    /// The limits also apply to what a line amounts to: 900 scaled by 900 is 810,000 long, and 100
    /// repeats around 100 make 10,000 copies.
    /// </summary>
    [Theory]
    [InlineData("blob red 1", "not a shape")]
    [InlineData("box puce 1 1 1", "not a colour")]
    [InlineData("box red 1 1", "too soon")]
    [InlineData("box red 1 0 1", "too small")]
    [InlineData("box red 1 1 1 at NaN 0 0", "out of range")]
    [InlineData("patch red 1 1 solid", "too thin")]
    [InlineData("lathe red 0 0 0 1 solid", "no surface")]
    [InlineData("box red 900 1 1 scale 900 1 1", "too large")]
    [InlineData("box red 1 1 1 repeat 100 1 0 0 around 100", "copies")]
    [InlineData("sphere red 1 sides 32 around 100", "triangles")]
    public void A_faulty_line_is_refused_by_number(string line, string reason)
    {
        // A good line goes first, so the message must count from one and name the second line, not
        // just the first it was given.
        var fault = Assert.Throws<FormatException>(() => ShapeScript.Read(["sphere red 1", line]));

        Assert.StartsWith("line 2", fault.Message);
        Assert.Contains(reason, fault.Message);
    }

    [Fact]
    public void A_painted_figure_is_filled_outlined_and_soft_at_its_edge()
    {
        var picture = new Painter(100).Fill(Figure.Oval(50, 30, 40, 10), Colour.White).Outline(5, Colour.Black).ToPicture();

        // The oval reaches 10 up and down from its centre at y 30. So y 30 is inside, y 42 lies 2
        // beyond the edge and within the outline, and y 70 is far outside and must stay
        // transparent.
        Assert.Equal(Colour.White, picture[50, 30]);
        Assert.Equal(Colour.Black, picture[50, 42]);
        Assert.Equal(0f, picture[50, 70].A);
        // Partly transparent pixels are what makes the edge soft; a hard edge would have none
        // between the two bounds.
        Assert.Contains(picture.Pixels.ToArray(), pixel => pixel.A is > 40 and < 215);
    }
}
