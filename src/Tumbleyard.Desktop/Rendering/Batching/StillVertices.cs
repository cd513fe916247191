using System.Buffers;
using System.Runtime.InteropServices;

namespace Tumbleyard.Desktop.Rendering;

/// <summary>
/// The vertices, placed in the world, of what was drawn in the same pose in the last frame: a heap of the fallen and the ground
/// are not moved into the world afresh each frame. A thing that has moved is not found, so it is placed anew at once.
/// </summary>
internal sealed class StillVertices
{
    // What was drawn only once in a pose has none yet: most things that move never draw twice in one.
    private Dictionary<Placed, Vertex[]?> _now = [];
    private Dictionary<Placed, Vertex[]?> _before = [];

    /// <returns>The geometry's vertices in the world, all of them; null if it was not drawn in this pose in the last frame.</returns>
    public Vertex[]? Find(Geometry geometry, in Matrix4x4 pose, in Matrix4x4 normalPose)
    {
        var placed = new Placed(geometry, pose);
        ref var world = ref CollectionsMarshal.GetValueRefOrAddDefault(_now, placed, out var drawnNow);
        if (drawnNow || !_before.Remove(placed, out world)) return world;

        return world ??= Place(geometry.Vertices, pose, normalPose);
    }

    /// <summary>Forgets what was not drawn in the frame that has ended.</summary>
    public void EndFrame()
    {
        foreach (var world in _before.Values)
        {
            if (world is not null) ArrayPool<Vertex>.Shared.Return(world);
        }

        _before.Clear();
        (_now, _before) = (_before, _now);
    }

    /// <summary>One vertex placed in the world, exactly as every stream places it.</summary>
    public static Vertex Place(in Vertex vertex, in Matrix4x4 pose, in Matrix4x4 normalPose)
    {
        var normal = PackedNormal.From(Vector3.TransformNormal(vertex.Normal.Direction, normalPose), vertex.Normal.Glow);
        return new Vertex(Vector3.Transform(vertex.Position, pose), normal, vertex.Colour, vertex.Uv);
    }

    private static Vertex[] Place(Vertex[] source, in Matrix4x4 pose, in Matrix4x4 normalPose)
    {
        var world = ArrayPool<Vertex>.Shared.Rent(source.Length);
        for (var i = 0; i < source.Length; i++) world[i] = Place(source[i], pose, normalPose);
        return world;
    }

    private readonly record struct Placed(Geometry Geometry, Matrix4x4 Pose);
}
