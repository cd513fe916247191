namespace Tumbleyard.Desktop.Rendering;

/// <summary>
/// A buffer that stays open for the program to write into, so that what it holds never passes through the short queue of calls
/// to the driver's own thread. What is written stays put until the driver is known to have read it; then writing starts from
/// the beginning again.
/// </summary>
internal sealed unsafe class OpenBuffer<T> : IDisposable where T : unmanaged
{
    private const uint Mapping = Gl.MapWrite | Gl.MapPersistent | Gl.MapCoherent;

    private readonly uint _target;
    private T* _memory;
    private int _capacity;
    private int _used;
    private int _usedSinceRewind;

    /// <summary>Binds it, to the layout that is bound if it holds indices.</summary>
    public OpenBuffer(uint target, int capacity)
    {
        _target = target;
        Open(capacity);
    }

    public uint Buffer { get; private set; }

    /// <summary>Makes room for some more items, in a new buffer if need be, which is then bound as the first one was.</summary>
    /// <returns>Whether the buffer is new, and so whether a layout that reads it must be told again.</returns>
    public bool MakeRoom(int count)
    {
        if (_used + count <= _capacity) return false;

        // The driver keeps the old buffer for as long as it has calls to read it.
        Gl.Delete(Gl.DeleteBuffers, Buffer);
        Open(Math.Max(_capacity, 2 * (_usedSinceRewind + count)));
        return true;
    }

    /// <returns>Where they begin, counted in items.</returns>
    public int Write(ReadOnlySpan<T> items)
    {
        items.CopyTo(new Span<T>(_memory + _used, items.Length));
        var at = _used;
        _used += items.Length;
        _usedSinceRewind += items.Length;
        return at;
    }

    /// <summary>Call once the driver has done all that it was asked.</summary>
    public void Rewind() => (_used, _usedSinceRewind) = (0, 0);

    public void Dispose() => Gl.Delete(Gl.DeleteBuffers, Buffer);

    private void Open(int capacity)
    {
        var bytes = (nint)capacity * sizeof(T);
        Buffer = Gl.Create(Gl.GenBuffers);
        Gl.BindBuffer(_target, Buffer);
        Gl.BufferStorage(_target, bytes, null, Mapping);
        _memory = (T*)Gl.MapBufferRange(_target, 0, bytes, Mapping);
        (_capacity, _used) = (capacity, 0);
    }
}
