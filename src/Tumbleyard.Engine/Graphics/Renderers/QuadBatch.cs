using System.Runtime.InteropServices;

namespace Tumbleyard.Engine.Graphics;

/// <summary>Something drawn as loose quads. It is asked for them once for each camera, never in a headless run.</summary>
public interface IQuadSource
{
    void AddQuads(QuadBatch batch);
}

public readonly record struct QuadCorner(Vector3 Position, Vector2 Uv, Pixel Colour)
{
    public QuadCorner(Vector3 position, Vector2 uv, Colour colour) : this(position, uv, Pixel.From(colour)) { }
}

/// <summary>Four corners in the world, in order round the edge.</summary>
public readonly record struct Quad(QuadCorner A, QuadCorner B, QuadCorner C, QuadCorner D);

/// <summary>The unlit, two-sided, see-through quads that one camera sees in one frame: particles, lines and trails.</summary>
public sealed class QuadBatch
{
    private readonly Dictionary<(Picture? Picture, bool Additive), List<Quad>> _groups = [];
    private List<Quad> _current = [];

    public Vector3 Eye { get; private set; }
    public Vector3 Right { get; private set; }
    public Vector3 Up { get; private set; }
    public Vector3 Forward { get; private set; }

    /// <summary>The layers that the camera sees. A source on another layer adds nothing.</summary>
    public LayerMask Layers { get; private set; }

    /// <summary>The quads so far, by how they are drawn.</summary>
    public Dictionary<(Picture? Picture, bool Additive), List<Quad>> Groups => _groups;

    /// <summary>Empties the batch and fills it for a camera.</summary>
    public void Gather(Camera camera)
    {
        var pose = camera.Transform;
        (Eye, Right, Up, Forward, Layers) = (pose.Position, pose.Right, pose.Up, pose.Forward, camera.CullingMask);

        foreach (var quads in _groups.Values) quads.Clear();
        foreach (var source in Stage.Current.QuadSources) source.AddQuads(this);
    }

    /// <summary>Chooses the picture and the blending of the quads that follow.</summary>
    public void Use(Material material) => Use(material.Picture, material.Blending == Blending.Additive);

    /// <inheritdoc cref="Use(Material)"/>
    public void Use(Picture? picture, bool additive) =>
        _current = CollectionsMarshal.GetValueRefOrAddDefault(_groups, (picture, additive), out _) ??= [];

    public void Add(in Quad quad) => _current.Add(quad);

    /// <summary>Adds the whole picture, reaching from a centre by two half sides.</summary>
    public void Add(Vector3 centre, Vector3 halfRight, Vector3 halfUp, Colour colour) =>
        Add(centre, halfRight, halfUp, colour, Vector2.Zero, Vector2.One);

    /// <summary>Adds a part of the picture, from its top left to its bottom right.</summary>
    public void Add(Vector3 centre, Vector3 halfRight, Vector3 halfUp, Colour colour, Vector2 uvMin, Vector2 uvMax)
    {
        var pixel = Pixel.From(colour);
        Add(new Quad(
            new(centre - halfRight + halfUp, uvMin, pixel),
            new(centre + halfRight + halfUp, new Vector2(uvMax.X, uvMin.Y), pixel),
            new(centre + halfRight - halfUp, uvMax, pixel),
            new(centre - halfRight - halfUp, new Vector2(uvMin.X, uvMax.Y), pixel)));
    }
}
