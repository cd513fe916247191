namespace Tumbleyard.Engine.Graphics;

/// <summary>An unlit strip through points. Its picture runs from left to right along it.</summary>
public abstract class RibbonRenderer : Renderer, IQuadSource
{
    public float StartWidth = 0.1f;     // m
    public float EndWidth = 0.1f;       // m
    public Colour StartColour = Colour.White;
    public Colour EndColour = Colour.White;

    /// <summary>Makes the strip lie flat across this direction, as a skid mark does, instead of facing the camera.</summary>
    public Vector3? Normal;

    protected RibbonRenderer() => Material = Material.Transparent;

    /// <summary>Sets both ends.</summary>
    public float Width { get => StartWidth; set => StartWidth = EndWidth = value; }

    private protected abstract int PointCount { get; }

    public void AddQuads(QuadBatch batch)
    {
        if (PointCount < 2 || !batch.Layers.Contains(SceneObject.Layer)) return;

        batch.Use(Material);
        var last = CrossSection(0, batch.Eye);
        for (var i = 1; i < PointCount; i++)
        {
            var next = CrossSection(i, batch.Eye);
            batch.Add(new Quad(last.Top, next.Top, next.Bottom, last.Bottom));
            last = next;
        }
    }

    protected override void OnEnable() => Stage.Current.QuadSources.Add(this);

    protected override void OnDisable() => Stage.Current.QuadSources.Remove(this);

    /// <summary>A point in the world, and how far it is from the start to the end, in 0..1.</summary>
    private protected abstract (Vector3 Position, float Along) PointAt(int index);

    private (QuadCorner Top, QuadCorner Bottom) CrossSection(int index, Vector3 eye)
    {
        var (position, along) = PointAt(index);
        var heading = PointAt(Math.Min(index + 1, PointCount - 1)).Position - PointAt(Math.Max(index - 1, 0)).Position;
        var side = Vector3.Cross(heading, Normal ?? eye - position).Normalized * Maths.Blend(StartWidth, EndWidth, along) / 2f;

        var colour = Colour.Blend(StartColour, EndColour, along) * Tint * Material.Colour;
        var offset = Material.PictureOffset + PictureOffset;
        return (
            new QuadCorner(position + side, new Vector2(along, 0f) * Material.PictureTiling + offset, colour),
            new QuadCorner(position - side, new Vector2(along, 1f) * Material.PictureTiling + offset, colour));
    }
}
