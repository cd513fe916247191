namespace Tumbleyard.Tools;

/// <summary>A character or ship: what the detonate button can set rockets off on.</summary>
public interface IRocketCarrier
{
    Transform Transform { get; }

    bool HasStickyRockets { get; }

    void ActivateStickyRockets();

    void ClearRockets();
}
