namespace Tumbleyard.Content.Modelling;

/// <summary>What kind of collider fits a shape.</summary>
internal enum Fit
{
    Box,
    Ball,
    Hull,
    Triangles,
}

/// <summary>
/// How finely a shape is cut. No sides means as many as suit its size. A rough cut, for things seen from afar, has no bevels
/// and fewer sides where none were asked for.
/// </summary>
internal readonly record struct Detail(int? Sides, float Bevel, bool Faceted, bool Rough = false)
{
    /// <summary>The bevel that is cut.</summary>
    public float CutBevel => Rough ? 0f : Bevel;

    public int SidesFor(float radius) => Sides ?? Turning.SidesFor(radius, Rough);

    /// <summary>
    /// How far a round shape of this radius, cut rough, may stray from the fine cut: both have their corners on the circle, and
    /// the rough one's flats lie further inside it.
    /// </summary>
    public float StraysRound(float radius) => Sides is null ? Turning.Sagitta(radius, Turning.SidesFor(radius, rough: true)) : 0f;
}

/// <summary>One copy of a piece, ready to be merged.</summary>
internal sealed record PlacedShape(Geometry Geometry, Fit Fit, Colour Colour, Colour TopColour)
{
    public Matrix4x4 Matrix { get; init; } = Matrix4x4.Identity;
    public float Glow { get; init; }
    public bool IsSolid { get; init; }
    public bool IsHidden { get; init; }

    /// <summary>The most by which a rough cut of the shape strays from the fine one, in the geometry's own units.</summary>
    public float Strays { get; init; }

    public bool IsGlass => Colour.A < 1f;
    public IEnumerable<Vector3> Corners => Geometry.Positions.Select(point => Vector3.Transform(point, Matrix));
    public Bounds Bounds => Corners.Aggregate(Bounds.Empty, (bounds, corner) => bounds.Including(corner));
}

/// <summary>
/// A shape, or a whole model, within a <see cref="Model"/>. It is scaled, turned and put in place, in that order whatever
/// the order of the calls; then it is copied, in the order of the calls.
/// </summary>
public sealed class Piece
{
    private readonly Func<Detail, IEnumerable<PlacedShape>> _cut;
    private Matrix4x4[] _copies = [Matrix4x4.Identity];
    private Detail _detail;
    private Vector3 _scale = Vector3.One;
    private Quaternion _rotation = Quaternion.Identity;
    private Vector3 _position;
    private bool _stands;
    private Colour? _topColour;
    private float _glow;
    private bool _isSolid;
    private bool _isHidden;
    private Fit? _fit;

    internal Piece(Func<Detail, IEnumerable<PlacedShape>> cut) => _cut = cut;

    internal int Copies => _copies.Length;

    /// <summary>Puts the piece's own origin at a point.</summary>
    public Piece At(float x, float y, float z) => At(new Vector3(x, y, z));

    /// <inheritdoc cref="At(float, float, float)"/>
    public Piece At(Vector3 position) => With(ref _position, position);

    /// <summary>Stands the piece on a point: its lowest corner comes to that height.</summary>
    public Piece On(float x, float y, float z) => At(x, y, z).With(ref _stands, true);

    public Piece Turned(float x, float y, float z) => Turned(Quaternion.Euler(x, y, z));

    public Piece Turned(Quaternion rotation) => With(ref _rotation, rotation);

    public Piece Scaled(float factor) => Scaled(factor, factor, factor);

    public Piece Scaled(float x, float y, float z) => With(ref _scale, new Vector3(x, y, z));

    /// <summary>Cuts the edges of a box or cylinder back by this many metres.</summary>
    public Piece Bevel(float width) => With(ref _detail, _detail with { Bevel = width });

    public Piece Sides(int count) => With(ref _detail, _detail with { Sides = count });

    /// <summary>Shades a round shape flat, like a cut stone.</summary>
    public Piece Faceted() => With(ref _detail, _detail with { Faceted = true });

    /// <summary>Blends the colour into another toward the shape's own top.</summary>
    public Piece Fading(Colour top) => With(ref _topColour, top);

    /// <summary>Shows the colour in full, whatever the light.</summary>
    public Piece Glowing(float amount = 1f) => With(ref _glow, amount);

    /// <summary>Gives the piece a collider: a box, a sphere or its convex hull.</summary>
    public Piece Solid() => With(ref _isSolid, true);

    /// <summary>Gives a piece that never moves a collider with all its hollows.</summary>
    public Piece SolidAsDrawn() => Solid().With(ref _fit, Fit.Triangles);

    /// <summary>Makes the piece a collider that is not drawn.</summary>
    public Piece Hidden() => Solid().With(ref _isHidden, true);

    /// <summary>Adds the mirror image on the other side of x = 0.</summary>
    public Piece Mirrored() => Copy(2, i => Matrix4x4.CreateScale(1 - 2 * i, 1f, 1f));

    /// <summary>Adds the mirror image on the other side of z = 0.</summary>
    public Piece MirroredZ() => Copy(2, i => Matrix4x4.CreateScale(1f, 1f, 1 - 2 * i));

    /// <summary>Makes a row of <paramref name="count"/> in all, each a step on from the last.</summary>
    public Piece Repeated(int count, float x, float y, float z) =>
        Copy(count, i => Matrix4x4.CreateTranslation(i * x, i * y, i * z));

    /// <summary>Makes a ring of <paramref name="count"/> in all about the model's y axis.</summary>
    public Piece Around(int count) => Around(count, Vector3.Up, Vector3.Zero);

    /// <summary>Makes a ring of <paramref name="count"/> in all about an axis through a point.</summary>
    public Piece Around(int count, Vector3 axis, Vector3 through) => Copy(count, i => Matrix4x4.CreateTranslation(-through)
        * Matrix4x4.CreateFromQuaternion(Quaternion.About(axis, 360f * i / count)) * Matrix4x4.CreateTranslation(through));

    /// <param name="rough">Cuts it as <see cref="Detail.Rough"/> says, to be seen from afar.</param>
    internal IEnumerable<PlacedShape> Place(bool rough = false)
    {
        var shapes = _cut(_detail with { Rough = rough }).ToArray();
        var pose = Matrix4x4.CreateScale(_scale) * Matrix4x4.CreateFromQuaternion(_rotation);
        pose.Translation = _position - Vector3.Up * (_stands ? LowestPoint(shapes, pose) : 0f);

        return _copies.SelectMany(copy => shapes.Select(shape => shape with
        {
            Matrix = shape.Matrix * pose * copy,
            TopColour = _topColour ?? shape.TopColour,
            Fit = _fit ?? shape.Fit,
            Glow = MathF.Max(_glow, shape.Glow),
            IsSolid = _isSolid || shape.IsSolid,
            IsHidden = _isHidden || shape.IsHidden,
        }));
    }

    private static float LowestPoint(PlacedShape[] shapes, Matrix4x4 pose) => shapes
        .SelectMany(shape => shape.Corners.Select(corner => Vector3.Transform(corner, pose).Y))
        .DefaultIfEmpty()
        .Min();

    private Piece Copy(int count, Func<int, Matrix4x4> move) =>
        With(ref _copies, [.. Enumerable.Range(0, count).SelectMany(i => _copies.Select(copy => copy * move(i)))]);

    private Piece With<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}
