using Torrak;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Vehicles;

namespace Tumbleyard.Content.Maps;

/// <summary>All of a map that never moves: a model for each finish. It is laid out once, and shared by every load.</summary>
public sealed class Scenery
{
    /// <summary>Metres across the middle chunk. Scenery is cut up so that what is out of view is not drawn.</summary>
    private const float ChunkSize = 60f;

    /// <summary>Metres under painted paving at which the soil may lie.</summary>
    private const float PavingDepth = 0.15f;

    private readonly OrderedDictionary<Finish, Model> _models = [];
    private readonly Lazy<(Finish Finish, Model Model)[]> _chunks;

    public Scenery() => _chunks = new(() =>
        [.. _models.SelectMany(pair => pair.Value.Split(ChunkSize).Select(chunk => (pair.Key, chunk)))]);

    public int TriangleCount => _chunks.Value.Sum(chunk => chunk.Model.TriangleCount);

    /// <summary>The model to add shapes of that finish to.</summary>
    public Model this[Finish finish] => _models.TryGetValue(finish, out var model) ? model : _models[finish] = new Model();

    /// <summary>Stands a piece on level ground, with its front turned by <paramref name="yaw"/> degrees from +z.</summary>
    public Piece Put(Model piece, float x, float z, float yaw = 0f, float y = 0f, Finish? finish = null) =>
        this[finish ?? Finish.Plain].Add(piece).At(x, y, z).Turned(0f, yaw, 0f);

    /// <summary>Strews copies between two circles, each with a turn and size of its own, the same on every run.</summary>
    public void Scatter(Model piece, int count, float innerRadius, float outerRadius, Predicate<Vector3>? where = null)
    {
        var seed = piece.TriangleCount + count;
        for (var i = 0; i < count; i++)
        {
            var bearing = 360f * (i + Noise.Hash(seed, i)) / count;
            var position = Compass.Point(bearing, float.Lerp(innerRadius, outerRadius, Noise.Hash(seed + 1, i)));
            if (where?.Invoke(position) == false) continue;

            Put(piece, position.X, position.Z, 360f * Noise.Hash(seed + 2, i)).Scaled(0.75f + 0.55f * Noise.Hash(seed + 3, i));
        }
    }

    /// <summary>Cuts the scenery into chunks and works out their meshes and colliders, ahead of the map's first load.</summary>
    public void Prepare()
    {
        foreach (var (_, model) in _chunks.Value) model.Prepare();
    }

    internal void BuildUnder(SceneObject root)
    {
        foreach (var (finish, model) in _chunks.Value)
        {
            var chunk = root.AddChild("Scenery");
            chunk.Tag = finish.Tag;
            if (finish.Tag == Tags.Dirt) chunk.Add(SoilOf(model));
            if (!finish.IsWalkable) chunk.Add(new NavAreaMarker { Area = NavAreas.None });

            var renderer = model.ShowOn(chunk, finish.Material);
            renderer.CastsShadows = renderer.ReceivesShadows = finish.HasShadows;
            model.AddCollidersTo(chunk);
        }
    }

    private IGroundEntity SoilOf(Model chunk)
    {
        var paving = _models.GetValueOrDefault(Finish.Paving)?.Shapes.Where(shape => !shape.IsSolid) ?? [];
        Bounds[] paved = [.. paving.Select(shape => shape.Bounds.Grown(PavingDepth)).Where(chunk.Bounds.Overlaps)];
        return paved.Length == 0 ? new ObjectGroundEntity { GroundConfig = Grounds.Dirt } : new PartlyPavedGround(paved);
    }
}
