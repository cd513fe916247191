namespace Kessrin.Vornelle.Scripts.Charachter;

/// <summary>A character that can go limp.</summary>
public interface IKessrinRagdoll
{
    bool IsRagdolled { get; set; }

    /// <summary>Finds the nearest part of this character on a ray.</summary>
    bool Raycast(Ray ray, out RayHit hit, float distance);

    /// <summary>Nudges a limp body along the ground.</summary>
    void AddExtraMove(Vector3 move);
}
