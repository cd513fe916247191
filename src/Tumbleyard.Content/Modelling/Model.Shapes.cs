namespace Tumbleyard.Content.Modelling;

// Sizes are in metres. A shape is centred on its origin, and round ones stand along y, unless its summary says otherwise.
public sealed partial class Model
{
    /// <summary>Spheres and the like are shaded smoothly, however few their sides.</summary>
    private const float NoCrease = 89f;

    public Piece Box(Colour colour, float width, float height, float depth) => Add(colour, Fit.Box,
        detail => Polyhedra.Box(new(width, height, depth), new(width, depth), detail.CutBevel), BevelStrays);

    /// <summary>A box with a top of another size: a roof when one measure is 0, a pyramid when both are.</summary>
    public Piece Taper(Colour colour, float width, float height, float depth, float topWidth, float topDepth) =>
        Add(colour, Fit.Hull,
            detail => Polyhedra.Box(new(width, height, depth), new(topWidth, topDepth), detail.CutBevel), BevelStrays);

    /// <summary>A ramp that rises toward +z.</summary>
    public Piece Wedge(Colour colour, float width, float height, float depth) =>
        Add(colour, Fit.Hull, _ => Polyhedra.Wedge(new(width, height, depth)));

    /// <summary>Two triangles that face up, for markings.</summary>
    public Piece Patch(Colour colour, float width, float depth) =>
        Add(colour, Fit.Box, _ => Polyhedra.Rectangle(Vector3.Forward * depth, Vector3.Right * width));

    /// <summary>Two triangles that face +z.</summary>
    public Piece Panel(Colour colour, float width, float height) =>
        Add(colour, Fit.Box, _ => Polyhedra.Rectangle(Vector3.Right * width, Vector3.Up * height));

    /// <summary>A flat round marking that faces up.</summary>
    public Piece Disc(Colour colour, float radius) => Lathe(colour, new(radius, 0f), Vector2.Zero);

    /// <summary>An outline in the model's x and y, drawn out along z.</summary>
    public Piece Prism(Colour colour, float depth, params Vector2[] outline) =>
        Add(colour, Fit.Hull, _ => Polyhedra.Prism(outline, depth));

    /// <summary>A hull through cross-sections in rising z, such as a car's body. A bevel cuts its two upper edges.</summary>
    public Piece Loft(Colour colour, params Rib[] ribs) =>
        Add(colour, Fit.Hull, detail => Lofting.Loft(ribs, detail.CutBevel), BevelStrays);

    /// <summary>A flat convex outline through points of the model, seen from both sides.</summary>
    public Piece Sheet(Colour colour, params Vector3[] corners) => Add(colour, Fit.Hull, _ => Polyhedra.Sheet(corners));

    /// <summary>Land or road: flat convex faces through points of the model, seen from above.</summary>
    public Piece Ground(Colour colour, Vector3[][] faces) => Add(colour, Fit.Triangles, _ =>
    {
        var geometry = new Geometry();
        foreach (var face in faces) geometry.AddFace(Vector3.Up, face);
        return geometry;
    });

    public Piece Cylinder(Colour colour, float radius, float height, float? topRadius = null) => Add(colour, Fit.Hull,
        detail => Tube(radius, topRadius ?? radius, height, detail),
        detail => TubeStrays(MathF.Max(radius, topRadius ?? 0f), detail));

    public Piece Cone(Colour colour, float radius, float height) => Cylinder(colour, radius, height, topRadius: 0f);

    public Piece Sphere(Colour colour, float radius) =>
        Turned(colour, Fit.Ball, radius, sides => Turning.Arc(Vector2.Zero, radius, -90f, 90f, (sides + 1) / 2), NoCrease);

    /// <summary>An egg, by its three radii.</summary>
    public Piece Sphere(Colour colour, float x, float y, float z)
    {
        var radius = MathF.Max(x, MathF.Max(y, z));
        return Sphere(colour, radius).Scaled(x / radius, y / radius, z / radius);
    }

    /// <summary>Half a sphere, with its flat side on the origin.</summary>
    public Piece Dome(Colour colour, float radius) => Turned(colour, Fit.Hull, radius, sides =>
        [Vector2.Zero, .. Turning.Arc(Vector2.Zero, radius, 0f, 90f, QuarterSteps(sides))], NoCrease);

    /// <summary>The height includes the round ends.</summary>
    public Piece Capsule(Colour colour, float radius, float height)
    {
        var end = new Vector2(0f, MathF.Max(height / 2f - radius, 1e-3f));
        return Turned(colour, Fit.Hull, radius, sides =>
        [
            .. Turning.Arc(-end, radius, -90f, 0f, QuarterSteps(sides)),
            .. Turning.Arc(end, radius, 0f, 90f, QuarterSteps(sides)),
        ], NoCrease);
    }

    /// <summary>A ring that lies flat.</summary>
    public Piece Torus(Colour colour, float radius, float tubeRadius)
    {
        int RingSteps(Detail detail) => Turning.SidesFor(tubeRadius, detail.Rough) * 3 / 4;
        return Add(colour, Fit.Hull, detail =>
        {
            var profile = Turning.Arc(new(radius, 0f), tubeRadius, 0f, 360f, RingSteps(detail));
            return Turning.Turn(profile, detail.SidesFor(radius + tubeRadius), detail.Faceted, creaseDegrees: 91f);
        }, detail => MathF.Max(detail.StraysRound(radius + tubeRadius), Turning.Sagitta(tubeRadius, RingSteps(detail))));
    }

    /// <summary>
    /// A profile of (radius, height) points, from the bottom up the outside, turned about y. Radius 0 closes an end.
    /// </summary>
    public Piece Lathe(Colour colour, params Vector2[] profile)
    {
        var radius = profile.Max(point => point.X);
        return Add(colour, Fit.Hull,
            detail => Turning.Turn(profile, detail.SidesFor(radius), detail.Faceted), detail => detail.StraysRound(radius));
    }

    /// <summary>A bar through two or more points of the model.</summary>
    public Piece Rod(Colour colour, float radius, params Vector3[] points) => Add(new Piece(detail =>
        points.Zip(points.Skip(1), (from, to) =>
            new PlacedShape(Tube(radius, radius, Vector3.Distance(from, to), detail), Fit.Hull, colour, colour)
            {
                Strays = TubeStrays(radius, detail with { Rough = true }),
                Matrix = Matrix4x4.CreateFromQuaternion(Quaternion.Between(Vector3.Up, to - from))
                    * Matrix4x4.CreateTranslation((from + to) / 2f),
            })));

    private static int QuarterSteps(int sides) => Math.Max(2, sides / 4);

    private static Geometry Tube(float radius, float topRadius, float height, Detail detail)
    {
        var half = height / 2f;
        var bevel = MathF.Min(detail.CutBevel, 0.98f * MathF.Min(half, MathF.Min(radius, topRadius)));
        Vector2[] profile =
        [
            new(0f, -half), new(radius - bevel, -half), new(radius, bevel - half),
            new(topRadius, half - bevel), new(topRadius - bevel, half), new(0f, half),
        ];
        var sides = detail.SidesFor(MathF.Max(radius, topRadius));
        return Turning.Turn([.. profile.Distinct()], sides, detail.Faceted, creaseDegrees: 1f);
    }

    private static float TubeStrays(float radius, Detail detail) => MathF.Max(BevelStrays(detail), detail.StraysRound(radius));

    // A bevelled corner lies 2/√3 of the bevel inside the sharp one.
    private static float BevelStrays(Detail detail) => detail.Bevel * 1.155f;

    private Piece Turned(Colour colour, Fit fit, float radius, Func<int, Vector2[]> profile, float creaseDegrees) =>
        Add(colour, fit, detail =>
        {
            var sides = detail.SidesFor(radius);
            return Turning.Turn(profile(sides), sides, detail.Faceted, creaseDegrees);
        }, detail => detail.StraysRound(radius));

    /// <param name="strays">How far a rough cut strays from the fine one, given the rough cut's detail.</param>
    private Piece Add(Colour colour, Fit fit, Func<Detail, Geometry> cut, Func<Detail, float>? strays = null) =>
        Add(new Piece(detail =>
        [
            new PlacedShape(cut(detail), fit, colour, colour) { Strays = strays?.Invoke(detail with { Rough = true }) ?? 0f },
        ]));
}
