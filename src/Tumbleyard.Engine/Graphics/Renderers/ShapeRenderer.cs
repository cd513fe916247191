namespace Tumbleyard.Engine.Graphics;

/// <summary>A renderer that shows a mesh, and so can cast a shadow, be outlined and sit for a portrait.</summary>
public abstract class ShapeRenderer : Renderer
{
    /// <summary>Added to the material's emission: a hit flash, a lamp switched on.</summary>
    public Colour Emission = Colour.Black;

    public bool CastsShadows = true;
    public bool ReceivesShadows = true;

    /// <summary>The mesh to draw, if there is anything to show.</summary>
    public abstract Mesh? Shape { get; }

    /// <summary>The material to draw it with.</summary>
    public virtual Material Surface => Material;

    /// <summary>In the world.</summary>
    public Bounds Bounds =>
        Shape?.Bounds.Transformed(PoseSeenAlong(Transform.Rotation)) ?? new(Transform.Position, Transform.Position);

    /// <summary>The box round all that an object and its children show, live or draft; empty if they show nothing.</summary>
    public static Bounds BoundsOf(SceneObject root) =>
        ShownBy(root).Aggregate(Bounds.Empty, (all, part) => all.Including(part.Bounds));

    /// <summary>The renderers that an object and its children show, live or draft.</summary>
    public static IEnumerable<ShapeRenderer> ShownBy(SceneObject root) =>
        root.GetAllInChildren<ShapeRenderer>().Where(part => part is { Enabled: true, Shape: not null });

    /// <summary>From the mesh's space to the world, for a viewer who is turned this way.</summary>
    public virtual Matrix4x4 PoseSeenAlong(Quaternion view) => Transform.Matrix;

    protected override void OnEnable() => Stage.Current.Shapes.Add(this);

    protected override void OnDisable() => Stage.Current.Shapes.Remove(this);
}
