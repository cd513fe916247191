using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tumbleyard.Desktop.Rendering;

/// <summary>Solid things to draw in few calls: a much repeated mesh is instanced, and the rest share a stream.</summary>
internal sealed unsafe class DrawList(Gpu gpu)
{
    private const int WorthInstancing = 24;     // copies

    // Each hand-over ends a batch of the software driver's work, and starting the next costs its thread about a third of a
    // millisecond. Until the first, the driver's thread waits with nothing to do, and the rasteriser's threads wait for it: a
    // pass hands over early once, and then about once more in a close-up fight.
    private const int FirstHandOver = 16_000;   // vertices
    private const int LaterHandOvers = 48_000;  // vertices

    private readonly Dictionary<Key, Batch> _byKey = [];
    private readonly List<Batch> _batches = [];
    private readonly Stack<Batch> _spare = [];
    private readonly GeometryStream _stream = new(gpu.StillVertices);
    private int _drawnSinceHandOver;    // vertices, besides those in the stream
    private bool _handedOver;           // in this pass

    public void Add(Geometry geometry, Material material, in Instance instance)
    {
        if (geometry.Indices.Length == 0) return;

        var key = new Key(geometry, material, instance.IsPlain, Mirrored: instance.Pose.GetDeterminant() < 0f);
        ref var batch = ref CollectionsMarshal.GetValueRefOrAddDefault(_byKey, key, out _);
        if (batch is null)
        {
            batch = _spare.TryPop(out var spare) ? spare : new Batch();
            batch.Place(key, _batches.Count);
            _batches.Add(batch);
        }

        batch.Instances.Add(instance);
    }

    /// <summary>Draws everything and empties the list.</summary>
    /// <param name="use">Makes the shader for a material current.</param>
    public void Flush(in Viewer viewer, Action<Gpu, Material> use)
    {
        _batches.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));

        Material? current = null;
        foreach (var batch in _batches)
        {
            if (current is null || batch.Key.Material != current)
            {
                FlushStream();
                use(gpu, current = batch.Key.Material);
            }

            Draw(batch, current.TwoSided ? viewer with { Place = default } : viewer);
            batch.Instances.Clear();
            _spare.Push(batch);
        }

        FlushStream();
        (_drawnSinceHandOver, _handedOver) = (0, false);
        _batches.Clear();
        _byKey.Clear();
    }

    private void Draw(Batch batch, in Viewer viewer)
    {
        var (geometry, _, plain, mirrored) = batch.Key;
        var instances = CollectionsMarshal.AsSpan(batch.Instances);
        if (plain && !mirrored && instances.Length < WorthInstancing)
        {
            foreach (ref readonly var instance in instances) _stream.Add(geometry, instance.Pose, viewer);
        }
        else
        {
            if (mirrored) Gl.SetMirrored(true);
            gpu.Draw(geometry.Uploaded, instances);
            if (mirrored) Gl.SetMirrored(false);
            _drawnSinceHandOver += geometry.Vertices.Length * instances.Length;
        }

        if (_drawnSinceHandOver + _stream.VertexCount > (_handedOver ? LaterHandOvers : FirstHandOver)) HandOver();
    }

    private void FlushStream()
    {
        _drawnSinceHandOver += _stream.VertexCount;
        _stream.Flush(gpu);
    }

    // The driver's threads fill in these triangles while this thread prepares the next.
    private void HandOver()
    {
        _stream.Flush(gpu);
        (_drawnSinceHandOver, _handedOver) = (0, true);
        Gl.Flush();
    }

    private readonly record struct Key(Geometry Geometry, Material Material, bool Plain, bool Mirrored)
    {
        // Hashing a whole material costs more than the few collisions do.
        public override int GetHashCode() => HashCode.Combine(Geometry, Material.Picture);
    }

    private sealed class Batch
    {
        public List<Instance> Instances { get; } = [];

        public Key Key { get; private set; }

        /// <summary>
        /// Keeps a material's batches together, in the order in which they were begun, and patterned ground last, where much of it
        /// is hidden already.
        /// </summary>
        public (bool Patterned, int Material, int Begun) Rank { get; private set; }

        public void Place(Key key, int begun)
        {
            Key = key;
            Rank = (key.Material.Pattern.Kind != PatternKind.None, RuntimeHelpers.GetHashCode(key.Material), begun);
        }
    }
}
