using System.Runtime.InteropServices;

namespace Tumbleyard.Actors;

/// <summary>One buffer for all the fighters' looks around.</summary>
internal static class Nearby
{
    private static readonly PerRun<List<Collider>> s_found = new(() => []);

    /// <summary>The colliders in a sphere, nearest first. The answer lasts until the next call.</summary>
    public static ReadOnlySpan<Collider> Within(Vector3 centre, float radius, LayerMask layers) =>
        CollectionsMarshal.AsSpan(Probe.Overlap(centre, radius, s_found.Value, layers));

    /// <summary>The collider that matters most among those that a moving ball touches.</summary>
    public static Collider? Along(Vector3 from, Vector3 to, float radius) =>
        Probe.OverlapCapsule(from, to, radius, s_found.Value, restingBones: false) is [var first, ..] ? first : null;
}
