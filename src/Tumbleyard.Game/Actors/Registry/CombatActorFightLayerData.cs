namespace Tumbleyard.Actors;

/// <summary>What a side's fight scan looks for, and the layer of its bodies, while healthy and once infected.</summary>
public sealed record FightLayerData(
    TypeOfActor typeOfActor,
    LayerMask standardLayerMask,
    LayerMask virusLayerMask,
    int layer,
    int virusLayer);

/// <summary>The table of fight layers, with a row for every side.</summary>
public sealed class CombatActorFightLayerData : Singleton<CombatActorFightLayerData>
{
    public FightLayerData[] fightLayerData = [];

    public LayerMask GetLayerMask(TypeOfActor side, bool virus) =>
        virus ? RowOf(side).virusLayerMask : RowOf(side).standardLayerMask;

    public int GetLayer(TypeOfActor side, bool virus) => virus ? RowOf(side).virusLayer : RowOf(side).layer;

    private FightLayerData RowOf(TypeOfActor side)
    {
        foreach (var row in fightLayerData)
        {
            if (row.typeOfActor == side) return row;
        }

        throw new InvalidOperationException($"The table of fight layers has no row for {side}.");
    }
}
