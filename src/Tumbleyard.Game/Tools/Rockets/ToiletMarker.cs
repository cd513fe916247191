namespace Tumbleyard.Tools;

/// <summary>Marks a character that sticky rockets send spinning like a top.</summary>
public sealed class ToiletMarker : Component
{
    /// <summary>A flying saucer, which they drive much harder.</summary>
    public bool UFO;
}
