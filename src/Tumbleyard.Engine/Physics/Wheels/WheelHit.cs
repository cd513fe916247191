namespace Tumbleyard.Engine.Physics;

/// <summary>Where a wheel stood in the last step, and how it fared there.</summary>
public readonly record struct WheelHit(Collider Collider, Vector3 Point, Vector3 Normal, Vector3 Forward, Vector3 Sideways)
{
    /// <summary>The load on the tyre, in newtons.</summary>
    public float Force { get; init; }

    /// <summary>How much faster the tread runs than the ground, as a share of the speed: -1 for a locked wheel.</summary>
    public float ForwardSlip { get; init; }

    /// <summary>How fast the tyre slides to its right, as a share of the speed.</summary>
    public float SidewaysSlip { get; init; }
}
