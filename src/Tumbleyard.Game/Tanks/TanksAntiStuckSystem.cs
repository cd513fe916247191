namespace Tumbleyard.Tanks;

/// <summary>Helps a tank's wheel over a kerb.</summary>
public sealed class TanksAntiStuckSystem : AntiStuckSystem
{
    protected override Component Vehicle => GetInParents<TanksController>()!;
}
