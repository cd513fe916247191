/*
 * Holds the cells behind PerRun values for one run. Slot numbers are shared by all runs, while
 * each run has its own array, which PerRun.Value fills on first read.
 */
namespace Tumbleyard.Engine.Scenes;

/// <summary>One run's values of every <see cref="PerRun{T}"/>.</summary>
internal sealed class RunSlots : IDisposable
{
    private static int s_reserved;

    private ICell?[] _cells = new ICell?[256];

    internal interface ICell
    {
        object? Content { get; }

        void Clear();
    }

    public int ListenerCount => _cells.Sum(cell => (cell?.Content as Delegate[])?.Count(listener => !listener.IsOrphaned) ?? 0);

    public ICell? this[int slot]
    {
        // Null tells PerRun.Value to make the cell.
        get => slot < _cells.Length ? _cells[slot] : null;
        set
        {
            // Slot 256 grows the array from 256 to 512 cells.
            if (slot >= _cells.Length) Array.Resize(ref _cells, 2 * slot);
            _cells[slot] = value;
        }
    }

    public static int Reserve() => Interlocked.Increment(ref s_reserved);

    /// <summary>One remembered component would keep the whole of its unloaded scene in memory.</summary>
    public void ForgetTheDestroyed()
    {
        foreach (var cell in _cells)
        {
            // The emptied cell stays in place, so PerRun.Value then gives null without calling its
            // create function again.
            if (cell?.Content is Component { Exists: false }) cell.Clear();
        }
    }

    public void Dispose()
    {
        foreach (var cell in _cells) (cell?.Content as IDisposable)?.Dispose();
    }
}
