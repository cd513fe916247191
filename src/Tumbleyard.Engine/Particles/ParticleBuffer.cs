using System.Buffers;

namespace Tumbleyard.Engine.Particles;

/// <summary>An emitter's particles, in an array that is borrowed only while there are any.</summary>
internal struct ParticleBuffer
{
    private const int SmallestArray = 16;

    private Particle[]? _items;

    public int Count { get; private set; }

    public readonly Span<Particle> Live => _items.AsSpan(0, Count);

    public void Add(in Particle particle)
    {
        if (_items is null || Count == _items.Length) Grow();
        Count++;
        Live[^1] = particle;
    }

    /// <summary>Keeps the order, since overlapping puffs would flicker if they changed places.</summary>
    public void RemoveAt(int index)
    {
        Live[(index + 1)..].CopyTo(Live[index..]);
        Count--;
    }

    public void Release()
    {
        if (_items is not null) ArrayPool<Particle>.Shared.Return(_items);
        this = default;
    }

    private void Grow()
    {
        var larger = ArrayPool<Particle>.Shared.Rent(Math.Max(SmallestArray, 2 * Count));
        Live.CopyTo(larger);
        if (_items is not null) ArrayPool<Particle>.Shared.Return(_items);
        _items = larger;
    }
}
