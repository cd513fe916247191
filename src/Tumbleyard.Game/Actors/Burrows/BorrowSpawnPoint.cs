namespace Pelarvo.Ruskwind;

/// <summary>Where a burrow starts, under the ground.</summary>
public sealed class BorrowSpawnPoint : Component
{
    /// <summary>Where it comes to rest.</summary>
    public Transform EndPoint = null!;
}
