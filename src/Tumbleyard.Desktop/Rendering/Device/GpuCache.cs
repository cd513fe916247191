namespace Tumbleyard.Desktop.Rendering;

/// <summary>Keeps what has been made for the graphics card from an asset, until it has not been drawn for a while.</summary>
internal sealed class GpuCache<TAsset, TCopy>(Func<TAsset, TCopy> create) where TAsset : notnull where TCopy : IDisposable
{
    private const int FramesBetweenSweeps = 1200;

    private Dictionary<TAsset, TCopy> _recent = [];
    private Dictionary<TAsset, TCopy> _idle = [];
    private int _frames;

    public TCopy this[TAsset asset]
    {
        get
        {
            if (_recent.TryGetValue(asset, out var copy)) return copy;

            return _recent[asset] = _idle.Remove(asset, out copy) ? copy : create(asset);
        }
    }

    public void EndFrame()
    {
        if (++_frames % FramesBetweenSweeps != 0) return;

        foreach (var copy in _idle.Values) copy.Dispose();
        _idle.Clear();
        (_recent, _idle) = (_idle, _recent);
    }
}
