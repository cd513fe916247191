using Torrak;
using Tumbleyard.Content.Vehicles;

namespace Tumbleyard.Content.Maps;

/// <summary>Paving is only painted on the soil, so it is the soil that must tell a tyre where the paving lies.</summary>
internal sealed class PartlyPavedGround(Bounds[] paved) : IGroundEntity
{
    public override GroundConfig GetGroundConfig(Vector3 position)
    {
        foreach (var area in paved)
        {
            if (area.Contains(position)) return Grounds.Asphalt;
        }

        return Grounds.Dirt;
    }
}
