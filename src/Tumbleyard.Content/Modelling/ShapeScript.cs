/*
 * Turns lines of text into a Model within fixed bounds, or throws a FormatException. Read has
 * Words.ReadEach take the lines in turn: ReadShape adds a shape to the model from the first words,
 * then ReadSetting changes that piece until the line is used up. Only then is the piece placed, so
 * that the checks see it with its copies and settings in force. Triangles and solids add up over
 * the whole model, while copies and size are judged line by line.
 */
namespace Tumbleyard.Content.Modelling;

/// <summary>
/// Reads a model from a record, one shape a line: its kind, colour and measures, then how it is placed, as in
/// "box red 1 .2 1 bevel .05 at .6 1 0 mirror solid". The words follow the methods of <see cref="Model"/> and
/// <see cref="Piece"/>.
/// </summary>
public static class ShapeScript
{
    // Records come from strangers, so that what one can make us build is bounded.
    private const int MostLines = 200;
    /// <summary>
    /// Bounds each count word by itself, and also the product of all the copying words on a line.
    /// </summary>
    private const int MostCopies = 128;
    private const int MostSides = 32;
    private const int MostSolids = 64;
    private const int MostTriangles = 12_000;
    private const float LargestSize = 5000f;       // m
    private const float ThinnestSolid = 0.002f;    // m

    /// <param name="lines">One shape each.</param>
    /// <param name="palette">The record's own colour names, which hide those of <see cref="Palette"/>.</param>
    /// <exception cref="FormatException">A line is wrong; the message says which, and why.</exception>
    public static Model Read(IReadOnlyList<string> lines, IReadOnlyDictionary<string, string>? palette = null)
    {
        var model = new Model();
        var (triangles, solids) = (0, 0);

        Words.ReadEach(lines, MostLines, palette, words =>
        {
            var piece = ReadShape(model, words);
            while (!words.AtEnd) ReadSetting(piece, words);

            // Place returns a lazy query, so it is run once here for the passes below. It yields
            // an entry for every copy: a box of 44 triangles repeated 128 times adds 5632, two
            // such lines make 11264, and a third passes the limit.
            var shapes = piece.Place().ToArray();
            triangles += shapes.Sum(shape => shape.Geometry.Indices.Count / 3);
            solids += shapes.Count(shape => shape.IsSolid);
            if (triangles > MostTriangles) throw new FormatException($"the model passes {MostTriangles} triangles");
            if (solids > MostSolids) throw new FormatException($"the model passes {MostSolids} solid shapes");

            foreach (var shape in shapes) CheckSize(shape);
        });
        return model;
    }

    private static void CheckSize(PlacedShape shape)
    {
        var bounds = shape.Bounds;
        // Comes before the size tests, since a shape without corners leaves its bounds at
        // Bounds.Empty.
        if (shape.Geometry.Indices.Count == 0) throw new FormatException("it has no surface");
        // Taking in the origin bounds how far away a shape is as well as how big: a small box 5001
        // m off fails too.
        if (bounds.Including(Vector3.Zero).Size.Length() > LargestSize) throw new FormatException("it is too large");
        // One thin axis is enough to fail, measured along the model's axes after scaling and
        // turning. A shape that is only drawn may be flat.
        if (shape.IsSolid && Vector3.LessThanAny(bounds.Size, new Vector3(ThinnestSolid)))
        {
            throw new FormatException("it is too thin to be solid");
        }
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so their order here is the order of the words in
    /// a line, and changing it changes the format. Measures read by Number may be zero or negative,
    /// those read by Size may not. Lists of points come last because they take all the numbers that
    /// follow.
    /// </summary>
    private static Piece ReadShape(Model model, Words words)
    {
        var (kind, colour) = (words.Word(), words.Colour());
        return kind switch
        {
            "box" => model.Box(colour, words.Size(), words.Size(), words.Size()),
            "taper" => model.Taper(colour, words.Size(), words.Size(), words.Size(), words.Number(), words.Number()),
            "wedge" => model.Wedge(colour, words.Size(), words.Size(), words.Size()),
            "patch" => model.Patch(colour, words.Size(), words.Size()),
            "panel" => model.Panel(colour, words.Size(), words.Size()),
            "disc" => model.Disc(colour, words.Size()),
            "prism" => model.Prism(colour, words.Size(), words.FlatPoints(least: 3)),
            "loft" => model.Loft(colour, words.Ribs()),
            "sheet" => model.Sheet(colour, words.SpacePoints(least: 3)),
            "cylinder" => model.Cylinder(colour, words.Size(), words.Size(), words.OptionalSize()),
            "cone" => model.Cone(colour, words.Size(), words.Size()),
            "sphere" => ReadSphere(model, colour, words),
            "dome" => model.Dome(colour, words.Size()),
            "capsule" => model.Capsule(colour, words.Size(), words.Size()),
            "torus" => model.Torus(colour, words.Size(), words.Size()),
            "lathe" => model.Lathe(colour, words.FlatPoints(least: 2)),
            "rod" => model.Rod(colour, words.Size(), words.SpacePoints(least: 2)),
            _ => throw new FormatException($"\"{kind}\" is not a shape"),
        };
    }

    /// <summary>
    /// One number is enough, but a second makes a third compulsory: "sphere red 1 .5 at 0 1 0"
    /// fails on "at".
    /// </summary>
    private static Piece ReadSphere(Model model, Colour colour, Words words)
    {
        var radius = words.Size();
        return words.OptionalSize() is { } y ? model.Sphere(colour, radius, y, words.Size()) : model.Sphere(colour, radius);
    }

    /// <summary>
    /// The methods of Piece change the piece itself and return it, so the result of the switch is
    /// dropped. A placing word given twice keeps its last values, while copying words multiply:
    /// "repeat 3 1 0 0 mirror" makes 6.
    /// </summary>
    private static void ReadSetting(Piece piece, Words words)
    {
        _ = words.Word() switch
        {
            "at" => piece.At(words.Vector3()),
            "on" => piece.On(words.Number(), words.Number(), words.Number()),
            "turn" => piece.Turned(Quaternion.Euler(words.Vector3())),
            "scale" => piece.Scaled(words.Size(), words.Size(), words.Size()),
            "bevel" => piece.Bevel(words.Size()),
            "sides" => piece.Sides(words.Count(3, MostSides)),
            "facets" => piece.Faceted(),
            "fade" => piece.Fading(words.Colour()),
            "glow" => piece.Glowing(),
            "solid" => piece.Solid(),
            "hidden" => piece.Hidden(),
            "mirror" => piece.Mirrored(),
            "mirrorz" => piece.MirroredZ(),
            "repeat" => piece.Repeated(words.Count(1, MostCopies), words.Number(), words.Number(), words.Number()),
            "around" => piece.Around(words.Count(1, MostCopies)),
            "aroundx" => piece.Around(words.Count(1, MostCopies), Vector3.Right, words.Vector3()),
            "aroundz" => piece.Around(words.Count(1, MostCopies), Vector3.Forward, words.Vector3()),
            var word => throw new FormatException($"\"{word}\" is not a setting of a shape"),
        };

        // Checked after every setting, because counts multiply: two words of 128 already make
        // 16384 copies, and a third would make 128 times as many.
        if (piece.Copies > MostCopies) throw new FormatException($"it makes more than {MostCopies} copies");
    }
}
