namespace Tumbleyard.Tanks.Wheeled;

/// <summary>Helps a plain vehicle's wheel over a kerb.</summary>
public sealed class VehiclesAntiStuckSystem : AntiStuckSystem
{
    protected override Component Vehicle => GetInParents<VehicleController>()!;
}
