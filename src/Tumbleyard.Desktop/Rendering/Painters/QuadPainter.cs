/*
 * Gathers a camera's quads in groups by picture and blending, then streams each group under one
 * material, the additive groups last. Depth is sorted only within a group, not between groups.
 */
using System.Runtime.InteropServices;

namespace Tumbleyard.Desktop.Rendering;

/// <summary>Draws particles, lines and trails, a call for each picture: smoke from back to front, then light.</summary>
internal sealed class QuadPainter(Gpu gpu)
{
    private readonly QuadBatch _batch = new();
    private readonly GeometryStream _stream = new();
    private readonly Dictionary<(Picture?, bool), Material> _materials = [];
    private readonly List<(float Nearness, int Index)> _order = [];

    public void Paint(Camera camera)
    {
        _batch.Gather(camera);
        PaintGroups(additive: false);
        PaintGroups(additive: true);
    }

    private void PaintGroups(bool additive)
    {
        foreach (var (key, quads) in _batch.Groups)
        {
            if (key.Additive != additive || quads.Count == 0) continue;

            // The ref writes a new key's material straight into the dictionary, where later frames
            // find it.
            ref var material = ref CollectionsMarshal.GetValueRefOrAddDefault(_materials, key, out _);
            material ??= (additive ? Material.Additive : Material.Transparent) with { Picture = key.Picture, TwoSided = true };
            gpu.UseSurface(material, seeThrough: true);

            _order.Clear();
            for (var i = 0; i < quads.Count; i++)
            {
                // A and C add up to twice their midpoint, which leaves the order unchanged. The
                // minus puts the farthest first: midpoints 5 and 3 along the view give -10 and -6.
                // Ties fall back on the index.
                _order.Add((-Vector3.Dot(quads[i].A.Position + quads[i].C.Position, _batch.Forward), i));
            }

            // Added light sums to the same in whatever order it is drawn, so sorting it would be
            // wasted.
            if (!additive) _order.Sort();
            foreach (var (_, index) in _order) _stream.Add(quads[index]);
            _stream.Flush(gpu);
        }
    }
}
