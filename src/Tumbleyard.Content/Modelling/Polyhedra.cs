/*
 * Builds flat-faced shapes as Geometry: the box, wedge and rectangle are centred on the origin, a
 * prism in z alone, and a sheet keeps its corners as given. Each public method starts a new
 * Geometry and gives AddFace the corners of a face with a direction for it to look in. Prism needs
 * more steps: it puts its outline in counter-clockwise order, walls it round, then closes both
 * ends with the triangles that ClipEars cuts.
 */
namespace Tumbleyard.Content.Modelling;

/// <summary>Shapes with flat faces.</summary>
internal static class Polyhedra
{
    private static readonly int[] s_signs = [-1, 1];

    /// <summary>A box whose top is <paramref name="top"/> wide and deep: 12 triangles, or 44 with a bevel.</summary>
    public static Geometry Box(Vector3 size, Vector2 top, float bevel)
    {
        var geometry = new Geometry();
        var half = size / 2f;
        // Held just under the smallest half-extent, so that the flat faces keep some area: in a
        // box 0.2 high, a bevel of 0.5 becomes 0.098.
        bevel = MathF.Min(bevel, 0.98f * MathF.Min(half.X, MathF.Min(half.Y, half.Z)));

        Vector3[] axes = [Vector3.Right, Vector3.Up, Vector3.Forward];
        for (var axis = 0; axis < 3; axis++)
        {
            var (a, b, c) = (axes[axis], axes[(axis + 1) % 3], axes[(axis + 2) % 3]);
            foreach (var sign in s_signs)
            {
                var side = a * sign;
                geometry.AddFace(side, Corner(side, b + c), Corner(side, b - c), Corner(side, -b - c), Corner(side, c - b));
                // Pairing each axis with the next one only, x with y, y with z and z with x,
                // reaches each of the 12 edges once. Without a bevel these strips have no area.
                AddEdge(side, b, c);
                AddEdge(side, -b, c);
            }
        }

        foreach (var (x, y, z) in from x in s_signs from y in s_signs from z in s_signs select (x, y, z))
        {
            var (a, b, c) = (axes[0] * x, axes[1] * y, axes[2] * z);
            geometry.AddFace(a + b + c, Corner(a, b + c), Corner(b, a + c), Corner(c, a + b));
        }

        return geometry;

        void AddEdge(Vector3 a, Vector3 b, Vector3 along) =>
            geometry.AddFace(a + b, Corner(a, b + along), Corner(a, b - along), Corner(b, a - along), Corner(b, a + along));

        // A corner of the face on one side, drawn in by the bevel along the other two axes.
        Vector3 Corner(Vector3 side, Vector3 toward)
        {
            var point = side * half + toward * (half - new Vector3(bevel));
            // The scale runs with height from 1 at the bottom to top / size at the top: with size
            // 2 and top 1, a point halfway up keeps 0.75 of its x.
            var width = Vector2.Lerp(Vector2.One, top / new Vector2(size.X, size.Z), point.Y / size.Y + 0.5f);
            return point * new Vector3(width.X, 1f, width.Y);
        }
    }

    public static Geometry Wedge(Vector3 size)
    {
        var geometry = new Geometry();
        var (x, y, z) = (size.X / 2f, size.Y / 2f, size.Z / 2f);
        geometry.AddFace(Vector3.Down, new(-x, -y, -z), new(x, -y, -z), new(x, -y, z), new(-x, -y, z));
        geometry.AddFace(Vector3.Forward, new(-x, -y, z), new(x, -y, z), new(x, y, z), new(-x, y, z));
        // The slope climbs toward +z, so its true normal leans toward -z; Up only tells which side
        // is out.
        geometry.AddFace(Vector3.Up, new(-x, -y, -z), new(x, -y, -z), new(x, y, z), new(-x, y, z));
        foreach (var sign in s_signs)
        {
            geometry.AddFace(Vector3.Right * sign, new(x * sign, -y, -z), new(x * sign, -y, z), new(x * sign, y, z));
        }

        return geometry;
    }

    /// <summary>One face with these two sides, which looks along their cross product.</summary>
    public static Geometry Rectangle(Vector3 across, Vector3 along)
    {
        var geometry = new Geometry();
        var (a, b) = (across / 2f, along / 2f);
        geometry.AddFace(Vector3.Cross(a, b), -a - b, a - b, a + b, b - a);
        return geometry;
    }

    /// <summary>
    /// The same corners go in with both facings, to give a surface on either side. The first three
    /// set the facing and must not lie on one line, or their cross product is zero.
    /// </summary>
    public static Geometry Sheet(Vector3[] corners)
    {
        var geometry = new Geometry();
        var facing = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
        geometry.AddFace(facing, corners);
        geometry.AddFace(-facing, corners);
        return geometry;
    }

    /// <summary>An outline in x and y, which need not be convex, drawn out along z.</summary>
    public static Geometry Prism(Vector2[] outline, float depth)
    {
        var geometry = new Geometry();
        var points = SignedArea(outline) >= 0f ? outline : [.. outline.AsEnumerable().Reverse()];
        var half = depth / 2f;

        for (var i = 0; i < points.Length; i++)
        {
            var (from, to) = (points[i], points[(i + 1) % points.Length]);
            // The edge turned a quarter clockwise, which points outward only because the outline
            // now runs counter-clockwise: from (0, 0) to (1, 0) it gives (0, -1).
            var outward = new Vector3(to.Y - from.Y, from.X - to.X, 0f);
            geometry.AddFace(outward, new(from, -half), new(to, -half), new(to, half), new(from, half));
        }

        foreach (var (a, b, c) in ClipEars([.. points]))
        {
            geometry.AddFace(Vector3.Forward, new(a, half), new(b, half), new(c, half));
            geometry.AddFace(Vector3.Back, new(a, -half), new(b, -half), new(c, -half));
        }

        return geometry;
    }

    /// <summary>
    /// Cuts off one corner at a time, so n points give n - 2 triangles. It shrinks the list it is
    /// given, so the caller passes a copy.
    /// </summary>
    private static IEnumerable<(Vector2, Vector2, Vector2)> ClipEars(List<Vector2> points)
    {
        while (points.Count >= 3)
        {
            // An outline that crosses itself may have no ear; any corner then does.
            var ear = Enumerable.Range(0, points.Count).FirstOrDefault(IsEar);
            yield return CornerAt(ear);
            points.RemoveAt(ear);
        }

        (Vector2, Vector2, Vector2) CornerAt(int i) =>
            (points[(i + points.Count - 1) % points.Count], points[i], points[(i + 1) % points.Count]);

        // An ear does not bend inward and has no other point in or on its triangle. In the L
        // (0,0), (2,0), (2,1), (1,1), (1,2), (0,2), the corner (1,1) has a Turn of -1 and is
        // refused. Points equal to a corner are passed over, or the triangle would block itself.
        bool IsEar(int i)
        {
            var (a, b, c) = CornerAt(i);
            return Turn(a, b, c) >= 0f && !points.Exists(point =>
                point != a && point != b && point != c
                && Turn(a, b, point) >= 0f && Turn(b, c, point) >= 0f && Turn(c, a, point) >= 0f);
        }
    }

    private static float SignedArea(Vector2[] points) =>
        points.Select((point, i) => Turn(Vector2.Zero, point, points[(i + 1) % points.Length])).Sum() / 2f;

    /// <summary>
    /// Twice the signed area of the triangle, positive where the points run counter-clockwise: (0,
    /// 0), (1, 0), (0, 1) gives 1.
    /// </summary>
    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => Vector2.Cross(b - a, c - a);
}
