namespace Tumbleyard.Content.Characters.Motions;

/// <summary>How a character gets about. Every gait moves whichever bones its wearer happens to have.</summary>
internal enum Gait
{
    /// <summary>On two legs.</summary>
    Walk,

    /// <summary>Rattling along on a pedestal, wheels or tentacles.</summary>
    Scoot,

    /// <summary>On four legs or more.</summary>
    Trot,

    Hop,
    Hover,
}
