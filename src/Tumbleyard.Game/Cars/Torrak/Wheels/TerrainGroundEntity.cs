/*
 * Turns a point on a terrain into a ground config by way of the dominant layer there. OnCreate
 * must run first, since it fetches the layers and indexes the list by layer number. A result of
 * null is allowed, and the wheel then takes the usual ground.
 */
namespace Torrak;

/// <summary>The ground that one of a terrain's layers stands for.</summary>
public readonly record struct TerrainGroundConfig(byte TextureIndex, GroundConfig GroundConfig);

/// <summary>Ground that follows the layers of the terrain collider beside it.</summary>
public sealed class TerrainGroundEntity : IGroundEntity
{
    public GroundConfig? DefaultConfig;
    public List<TerrainGroundConfig> GroundConfigs = [];

    [Transient] private readonly Dictionary<byte, GroundConfig> GroundConfigsDictionary = [];
    private TerrainLayers? _layers;

    public override GroundConfig? GetGroundConfig(Vector3 position) => _layers is null
        ? DefaultConfig
        : GroundConfigsDictionary.GetValueOrDefault(_layers.DominantAt(Transform.ToLocalPoint(position))) ?? DefaultConfig;

    protected override void OnCreate()
    {
        _layers = Get<TerrainCollider>()?.Layers;
        foreach (var (layer, ground) in GroundConfigs)
        {
            // The first entry for a layer wins: if layer 3 is listed twice, the second config is
            // logged and dropped.
            if (GroundConfigsDictionary.TryAdd(layer, ground)) continue;

            Log.Error($"[TerrainGroundDetection.GroundConfigs] The value [{layer}] is already in the dictionary");
        }
    }
}
