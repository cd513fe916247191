namespace Tumbleyard.Engine.Physics;

/// <summary>
/// The faces of the convex shape around a few points, in triangles that face outwards. Every plane through three of the
/// points is tried, which costs little for the few dozen points that a hull keeps exactly.
/// </summary>
internal static class HullFaces
{
    /// <summary>How far a point may lie off a face and still be on it, as a share of the hull's size.</summary>
    private const float Flatness = 1e-4f;

    public static List<Facet> Of(ReadOnlySpan<Vector3> points, Bounds bounds)
    {
        var tolerance = Flatness * MathF.Max(bounds.Size.Length(), Solid.LeastSize);
        var faces = new List<Facet>();
        var planes = new List<(Vector3 Normal, float Offset)>();
        var onPlane = new List<Vector3>();
        for (var i = 0; i < points.Length; i++)
        {
            for (var j = i + 1; j < points.Length; j++)
            {
                for (var k = j + 1; k < points.Length; k++)
                {
                    var normal = Vector3.Cross(points[j] - points[i], points[k] - points[i]).Normalized;
                    if (normal == Vector3.Zero) continue;

                    var offset = Vector3.Dot(normal, points[i]);
                    if (!IsOutward(points, ref normal, ref offset, tolerance) || IsKnown(planes, normal, offset, tolerance))
                    {
                        continue;
                    }

                    planes.Add((normal, offset));
                    onPlane.Clear();
                    foreach (var point in points)
                    {
                        if (MathF.Abs(Vector3.Dot(normal, point) - offset) <= tolerance) onPlane.Add(point);
                    }

                    Fan(onPlane, normal, faces);
                }
            }
        }

        return faces;
    }

    /// <summary>Whether no point lies beyond the plane on one side; if so, the plane is turned to face away from them.</summary>
    private static bool IsOutward(ReadOnlySpan<Vector3> points, ref Vector3 normal, ref float offset, float tolerance)
    {
        var (above, below) = (false, false);
        foreach (var point in points)
        {
            var height = Vector3.Dot(normal, point) - offset;
            above |= height > tolerance;
            below |= height < -tolerance;
            if (above && below) return false;
        }

        if (above) (normal, offset) = (-normal, -offset);
        return true;
    }

    private static bool IsKnown(List<(Vector3 Normal, float Offset)> planes, Vector3 normal, float offset, float tolerance)
    {
        foreach (var plane in planes)
        {
            if (Vector3.Dot(plane.Normal, normal) > 1f - Flatness && MathF.Abs(plane.Offset - offset) <= tolerance) return true;
        }

        return false;
    }

    /// <summary>Fans triangles over the outline of one face, leaving out points inside it or along its edges.</summary>
    private static void Fan(List<Vector3> corners, Vector3 normal, List<Facet> faces)
    {
        var across = (corners[^1] - corners[0]).Normalized;
        if (across == Vector3.Zero) return;

        var up = Vector3.Cross(normal, across);
        corners.Sort((a, b) => Vector3.Dot(a, across) != Vector3.Dot(b, across)
            ? Vector3.Dot(a, across).CompareTo(Vector3.Dot(b, across))
            : Vector3.Dot(a, up).CompareTo(Vector3.Dot(b, up)));

        // Both chains of the outline, from the leftmost point round to it again, anticlockwise seen from outside.
        var outline = new List<Vector3>(corners.Count + 1);
        for (var pass = 0; pass < 2; pass++)
        {
            var start = outline.Count;
            for (var n = 0; n < corners.Count; n++)
            {
                var corner = corners[pass == 0 ? n : corners.Count - 1 - n];
                while (outline.Count >= start + 2 && Turn(outline[^2], outline[^1], corner) <= 0f) outline.RemoveAt(outline.Count - 1);
                outline.Add(corner);
            }

            outline.RemoveAt(outline.Count - 1);
        }

        for (var i = 1; i + 1 < outline.Count; i++) faces.Add(new Facet(outline[0], outline[i], outline[i + 1]));

        float Turn(Vector3 a, Vector3 b, Vector3 c) => Vector3.Dot(Vector3.Cross(b - a, c - a), normal);
    }
}
