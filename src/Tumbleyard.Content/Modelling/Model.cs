using System.Collections.Concurrent;

namespace Tumbleyard.Content.Modelling;

/// <summary>
/// Coloured shapes that merge into one mesh. Add the shapes, then use it: from its first use on, a model does not change,
/// and any number of runs may share it.
/// </summary>
public sealed partial class Model
{
    private static readonly ConcurrentDictionary<object, Lazy<Model>> s_shared = new();

    private readonly List<Piece> _pieces = [];
    private readonly Lazy<PlacedShape[]> _shapes;
    private readonly Lazy<Mesh> _mesh;
    private readonly Lazy<Mesh> _glass;

    public Model()
    {
        _shapes = new(() => [.. _pieces.SelectMany(piece => piece.Place())]);
        _mesh = new(() => MeshMerger.Merge(Shapes.Where(shape => !shape.IsGlass)));
        _glass = new(() => MeshMerger.Merge(Shapes.Where(shape => shape.IsGlass)));
        _colliders = new(() => [.. Shapes.Where(shape => shape.IsSolid).Select(FitCollider)]);
    }

    /// <summary>Everything that cannot be seen through.</summary>
    public Mesh Mesh => _mesh.Value;

    public Bounds Bounds => _glass.Value.TriangleCount == 0 ? Mesh.Bounds : Mesh.Bounds.Including(_glass.Value.Bounds);

    public int TriangleCount => Mesh.TriangleCount + _glass.Value.TriangleCount;

    internal IReadOnlyList<PlacedShape> Shapes => _shapes.Value;

    public static Model Of(Action<Model> build)
    {
        var model = new Model();
        build(model);
        return model;
    }

    /// <summary>The model of that key, built once for the process. The key must hold all that the build depends on.</summary>
    public static Model Shared(object key, Action<Model> build) => s_shared.GetOrAdd(key, _ => new(() => Of(build))).Value;

    /// <summary>Takes in a whole model, to be placed and copied as one piece.</summary>
    public Piece Add(Model part) => Add(new Piece(_ => part.Shapes));

    /// <inheritdoc cref="Add(Model)"/>
    public Piece Group(Action<Model> build) => Add(Of(build));

    /// <summary>Gives an object the model's look. Any glass goes on a child of its own.</summary>
    public MeshRenderer ShowOn(SceneObject thing, Material? material = null)
    {
        if (_glass.Value.TriangleCount > 0)
        {
            thing.AddChild("Glass")
                .Add(new MeshRenderer { Mesh = _glass.Value, Material = Material.Glass, CastsShadows = false });
        }

        return thing.Add(new MeshRenderer { Mesh = Mesh, Material = material ?? Material.Default });
    }

    /// <summary>Deals the shapes out to nine models: a square in the middle, and what lies beyond each side and corner.</summary>
    internal IEnumerable<Model> Split(float middleSize) => Shapes
        .GroupBy(shape => Vector3.Clamp(
            Vector3.Round(shape.Matrix.Translation.Flat / middleSize), -Vector3.One, Vector3.One))
        .Select(cell => Of(model => model.Add(new Piece(_ => cell))));

    private Piece Add(Piece piece)
    {
        if (_shapes.IsValueCreated) throw new InvalidOperationException("A model cannot change once it is in use.");

        _pieces.Add(piece);
        return piece;
    }
}
