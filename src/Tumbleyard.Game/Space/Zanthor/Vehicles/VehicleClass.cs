namespace Zanthor.Tarnhollow;

/// <summary>A kind of vehicle, such as a fighter or a capital ship, by which inputs and cameras tell what they can serve.</summary>
public sealed class VehicleClass(string name) : IShared
{
    public string Name => name;

    public override string ToString() => name;
}
