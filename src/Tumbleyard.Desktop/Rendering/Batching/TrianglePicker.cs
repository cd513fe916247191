namespace Tumbleyard.Desktop.Rendering;

/// <summary>Picks the triangles that will show. Leaving one out is far quicker than having it drawn in software.</summary>
internal static class TrianglePicker
{
    private static readonly Vector4 s_roundingMargin = new(0.01f);  // pixels

    /// <returns>The part of <paramref name="room"/> that has been filled with their indices.</returns>
    public static Span<int> Pick(Geometry geometry, in Matrix4x4 pose, in Matrix4x4 inverse, in Viewer viewer, Span<int> room)
    {
        var facing = PickFacing(geometry, pose, Vector4.Transform(viewer.Place, inverse), viewer.View, room);
        return viewer.ToPixels is { } toPixels ? KeepThoseOnPixels(geometry.Vertices, pose * toPixels, facing) : facing;
    }

    private static Span<int> PickFacing(Geometry geometry, in Matrix4x4 pose, Vector4 seenFrom, in View? view, Span<int> room)
    {
        var (planes, runs, indices) = (geometry.Facets.Planes, geometry.Facets.Runs, geometry.Indices);
        var scale = Placing.LargestScale(pose);
        var count = 0;
        for (var run = 0; run < runs.Length; run++)
        {
            if (view?.Sees(Vector3.Transform(runs[run].Centre, pose), runs[run].Radius * scale) == false) continue;

            var end = Math.Min((run + 1) * Facets.RunLength, planes.Length);
            for (var i = run * Facets.RunLength; i < end; i++)
            {
                // Written always and kept sometimes: a branch here would be guessed wrong half the time.
                (room[count], room[count + 1], room[count + 2]) = (indices[3 * i], indices[3 * i + 1], indices[3 * i + 2]);
                count += 3 * Convert.ToInt32(Vector4.Dot(planes[i], seenFrom) >= 0f);
            }
        }

        return room[..count];
    }

    /// <summary>Most of a distant crowd's triangles fall between the centres of the pixels.</summary>
    private static Span<int> KeepThoseOnPixels(Vertex[] vertices, Matrix4x4 toPixels, Span<int> indices)
    {
        var count = 0;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = Vector4.Transform(vertices[indices[i]].Position, toPixels);
            var b = Vector4.Transform(vertices[indices[i + 1]].Position, toPixels);
            var c = Vector4.Transform(vertices[indices[i + 2]].Position, toPixels);
            var reachesBehind = a.W <= 0f | b.W <= 0f | c.W <= 0f;

            (a, b, c) = (a / a.W, b / b.W, c / c.W);
            var spare = Vector4.Truncate(Vector4.MaxNative(a, Vector4.MaxNative(b, c)) + s_roundingMargin)
                - (Vector4.MinNative(a, Vector4.MinNative(b, c)) - s_roundingMargin);

            (indices[count], indices[count + 1], indices[count + 2]) = (indices[i], indices[i + 1], indices[i + 2]);
            count += 3 * Convert.ToInt32(reachesBehind | spare.X >= 0f & spare.Y >= 0f);
        }

        return indices[..count];
    }
}
