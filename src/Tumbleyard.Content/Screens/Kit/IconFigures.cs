/*
 * Describes each icon as an expression that joins, cuts, mirrors and turns a few basic figures. Of
 * picks the expression and builds it anew on each call; IconSprites paints the result and keeps
 * the sprite. The order within a chain matters: a With after a Without fills part of the hole
 * again, and a closing Turned turns everything before it. The short helpers at the end let the
 * shapes be written as flat lists of numbers.
 */
using Tumbleyard.Content.Modelling;
using static Tumbleyard.Content.Modelling.Figure;

namespace Tumbleyard.Content.Screens;

/// <summary>The shape of each icon, on a square of 100 units with y down.</summary>
internal static class IconFigures
{
    /// <summary>
    /// For strokes that share the common thickness. Other paths give their own width as the first
    /// number.
    /// </summary>
    private const float Stroke = 13f;

    /// <summary>
    /// Points right, with its tip at (68, 50). The other directions are turns of it: 90 degrees
    /// gives Down, so positive angles run clockwise on the screen.
    /// </summary>
    private static Figure Chevron => Path(15, 38, 18, 68, 50, 38, 82);
    /// <summary>
    /// An open box along the bottom edge, shared by Download and Upload so that the two match.
    /// </summary>
    private static Figure Tray => Path(11, 14, 66, 14, 86, 86, 86, 86, 66);
    /// <summary>
    /// Runs from y 12 to the tip at 64, so its middle is at 38. Upload turns it about (50, 38),
    /// which puts the tip at 12 and the tail at 64, in the same space above the tray. Move the
    /// arrow and that pivot must move too.
    /// </summary>
    private static Figure ArrowDown => Path(Stroke, 50, 12, 50, 62).With(Path(Stroke, 30, 44, 50, 64, 70, 44));
    /// <summary>
    /// The body with its keyhole already cut out. Lock and Unlock add only the shackle, closed or
    /// open.
    /// </summary>
    private static Figure LockBody => Box(50, 68, 70, 50, 10).Without(Path(11, 50, 62, 50, 74));
    /// <summary>
    /// The left link alone, from x 6 to 54. Mirrored adds its twin from 46 to 94, so the two
    /// overlap in the middle. Chain clears that overlap and bridges it with a bar, while Split
    /// first keeps only what lies left of x 39, which leaves a gap.
    /// </summary>
    private static Figure ChainLink => Box(30, 50, 48, 30, 15).Edge(10);
    /// <summary>
    /// Mirrored keeps the original and adds its reflection about x 50, so the one disc at 35 gives
    /// a second at 65. Skull and Ghost cut both out.
    /// </summary>
    private static Figure Eyes => Disc(35, 46, 10).Mirrored();

    /// <summary>
    /// Plus and Run call back into this method for Minus and Jump, which do not refer back, so the
    /// recursion ends. Eye shows why order counts: two large discs overlap in a lens from y 20 to
    /// 80, a disc of radius 21 is cut out, and only then is the pupil of 12 put into the hole. A
    /// new Icon member needs an arm here, or reading its Sprite throws.
    /// </summary>
    public static Figure Of(Icon icon) => icon switch
    {
        Icon.Close => Path(15, 22, 22, 78, 78).Mirrored(),
        Icon.Check => Path(15, 16, 54, 40, 76, 84, 26),
        Icon.Plus => Path(15, 50, 16, 50, 84).With(Of(Icon.Minus)),
        Icon.Minus => Path(15, 16, 50, 84, 50),
        Icon.Left => Chevron.Turned(180),
        Icon.Right => Chevron,
        Icon.Up => Chevron.Turned(-90),
        Icon.Down => Chevron.Turned(90),
        Icon.Play => Shape(30, 18, 82, 50, 30, 82).Grown(7),
        Icon.Pause => Box(33, 50, 20, 66, 5).Mirrored(),
        Icon.Home => Shape(50, 12, 92, 50, 78, 50, 78, 86, 22, 86, 22, 50, 8, 50).Grown(3).Without(Box(50, 80, 20, 40, 6)),
        Icon.Gear => Around(Box(50, 50, 19, 94, 5), 4, 45).With(Disc(50, 50, 35)).Without(Disc(50, 50, 15)),
        Icon.Restart => Arc(Stroke, 50, 53, 33, 10, 305).With(Shape(88, 8, 88, 42, 54, 42).Grown(2)),
        Icon.Trash => All(Shape(24, 38, 76, 38, 71, 88, 29, 88).Grown(4), Path(11, 16, 22, 84, 22), Box(50, 13, 28, 14, 5))
            .Without(Path(7, 40, 48, 41, 78).Mirrored()),
        Icon.Save => Shape(16, 16, 70, 16, 84, 30, 84, 84, 16, 84).Grown(6)
            .Without(Box(45, 30, 40, 18, 3).With(Disc(50, 65, 13))),
        Icon.Folder => Box(50, 57, 88, 58, 8).With(Box(27, 28, 42, 26, 8)),
        Icon.Download => ArrowDown.With(Tray),
        Icon.Upload => ArrowDown.Turned(180, 50, 38).With(Tray),
        Icon.Pencil => Shape(37, 24, 63, 24, 63, 80, 50, 104, 37, 80).With(Box(50, 8, 26, 18, 5)).Turned(45),
        Icon.Picture => All(Box(50, 50, 82, 68, 10).Edge(9), Shape(12, 80, 38, 48, 54, 66, 66, 56, 88, 80), Disc(66, 36, 8)),
        Icon.Star => Star(50, 53, 44, 21, 5).Grown(4),
        Icon.Heart => Disc(31, 36, 24).Mirrored().With(Shape(13, 52, 50, 34, 87, 52, 50, 90)),
        Icon.Lock => LockBody.With(Box(50, 38, 40, 52, 20).Edge(11).Within(Box(50, 22, 100, 46))),
        Icon.Unlock => LockBody.With(Arc(11, 50, 29, 20, 180, 345)).With(Path(11, 30, 29, 30, 46)),
        Icon.Advert => Box(50, 50, 92, 70, 16).Without(Shape(40, 33, 68, 50, 40, 67).Grown(2)),
        Icon.Link => All(Path(11, 40, 20, 16, 20, 16, 84, 80, 84, 80, 60),
            Path(11, 46, 54, 84, 16), Path(11, 62, 14, 86, 14, 86, 38)),
        Icon.Sound => All(Shape(8, 38, 26, 38, 48, 18, 48, 82, 26, 62, 8, 62).Grown(3),
            Arc(9, 50, 50, 20, -40, 40), Arc(9, 50, 50, 39, -45, 45)),
        Icon.Info => Disc(50, 50, 46).Without(Path(12, 50, 48, 50, 73).With(Disc(50, 28, 8))),
        Icon.Warning => Shape(50, 14, 89, 83, 11, 83).Grown(7).Without(Path(11, 50, 36, 50, 58).With(Disc(50, 75, 7))),
        Icon.Clock => All(Disc(50, 57, 34).Edge(10), Path(10, 50, 39, 50, 58, 62, 66), Path(11, 38, 9, 62, 9)),
        Icon.Box => Shape(50, 8, 88, 28, 88, 72, 50, 93, 12, 72, 12, 28).Grown(3)
            .Without(Path(7, 4, 24, 50, 48, 50, 99).Mirrored()),
        Icon.Broom => All(Path(11, 50, 0, 50, 44), Box(50, 50, 38, 14, 6), Shape(31, 63, 69, 63, 78, 96, 22, 96))
            .Without(Path(5, 42, 80, 40, 99).Mirrored()).Turned(35),
        Icon.Hand => All(
            Box(55, 68, 56, 50, 22), Path(12, 33, 22, 33, 60), Path(12, 48, 12, 48, 60), Path(12, 63, 16, 63, 60),
            Path(12, 77, 30, 77, 64), Path(13, 12, 54, 34, 78)),
        Icon.Magnet => Box(50, 20, 56, 120, 28).Edge(24).Within(Box(50, 55, 100, 90)).Without(Box(50, 32, 100, 7)),
        Icon.Crosshair => All(Disc(50, 50, 31).Edge(9), Around(Path(9, 50, 7, 50, 28), 4, 90), Disc(50, 50, 7)),
        Icon.Jump => Path(14, 22, 44, 50, 18, 78, 44).With(Path(14, 22, 80, 50, 54, 78, 80)),
        Icon.Run => Of(Icon.Jump).Turned(90),
        Icon.Crouch => Path(14, 22, 26, 50, 52, 78, 26).With(Path(Stroke, 20, 80, 80, 80)),
        Icon.Eye => Disc(50, 74, 54).Within(Disc(50, 26, 54)).Without(Disc(50, 50, 21)).With(Disc(50, 50, 12)),
        Icon.Bullets => All(Bullet.Moved(-29, 0), Bullet, Bullet.Moved(29, 0)),
        Icon.Gun => All(Box(52, 35, 86, 26, 6), Shape(16, 40, 42, 40, 35, 82, 10, 82).Grown(2), Arc(7, 44, 48, 14, 0, 100)),
        Icon.Rocket => All(Oval(50, 40, 19, 44).Within(Box(50, 30, 100, 84)), Shape(34, 48, 18, 78, 40, 70).Mirrored(),
            Shape(41, 79, 59, 79, 50, 102)).Without(Disc(50, 34, 8)).Turned(45),
        Icon.Flame => Blob(48, 4, 48, 4, 74, 36, 83, 66, 66, 91, 34, 91, 17, 66, 27, 36, 27, 36, 39, 44, 39, 44)
            .Without(Blob(50, 56, 50, 56, 62, 76, 50, 87, 38, 76)),
        Icon.Drop => Disc(50, 63, 31).With(Shape(50, 5, 76, 46, 24, 46)),
        Icon.Bolt => Shape(60, 6, 20, 56, 46, 56, 40, 94, 80, 42, 54, 42).Grown(3),
        Icon.Skull => Disc(50, 45, 40).With(Box(50, 76, 46, 36, 8))
            .Without(All(Eyes, Shape(50, 58, 56, 69, 44, 69), Path(5, 42, 82, 42, 99).Mirrored())),
        Icon.Ghost => Box(50, 66, 74, 120, 37).Within(Shape(0, 0, 99, 0, 87, 94, 69, 80, 50, 94, 31, 80, 13, 94)).Without(Eyes),
        Icon.Shield => Blob(50, 5, 50, 5, 87, 18, 87, 18, 80, 64, 50, 95, 50, 95, 20, 64, 13, 18, 13, 18)
            .Without(Path(10, 35, 48, 47, 60, 66, 37)),
        Icon.Paw => All(Blob(50, 48, 76, 76, 68, 90, 50, 86, 32, 90, 24, 76),
            Oval(36, 25, 11, 16).With(Oval(14, 49, 10, 14)).Mirrored()),
        Icon.Bricks => All(Box(27, 23, 40, 22, 4).Mirrored(), Box(50, 50, 40, 22, 4), Box(16, 50, 18, 22, 4).Mirrored(),
            Box(27, 77, 40, 22, 4).Mirrored()),
        Icon.Car => Box(50, 57, 94, 26, 9).With(Shape(22, 48, 33, 26, 65, 26, 78, 48).Edge(9))
            .Without(Disc(27, 71, 16).Mirrored()).With(Disc(27, 71, 12).Mirrored()),
        Icon.Planet => Disc(50, 50, 29).With(Oval(50, 50, 46, 15).Edge(7).Turned(-24)),
        Icon.Syringe => All(Box(50, 48, 26, 46, 4), Path(8, 31, 24, 69, 24), Path(8, 50, 4, 50, 24), Path(8, 39, 3, 61, 3),
            Path(5, 50, 70, 50, 102)).Without(Path(4, 36, 42, 49, 42).With(Path(4, 36, 55, 49, 55))).Turned(45),
        Icon.Flask => Shape(42, 14, 58, 14, 58, 40, 84, 86, 16, 86, 42, 40).Grown(5).With(Path(9, 33, 11, 67, 11))
            .Without(Disc(42, 73, 7).With(Disc(57, 60, 5))),
        Icon.Wrench => Disc(50, 22, 24).Without(Box(50, 8, 19, 36, 4)).With(Path(19, 50, 44, 50, 94)).Turned(45),
        Icon.Rotate => Around(Arc(11, 50, 50, 33, 195, 315).With(Shape(88, 12, 88, 42, 58, 42)), 2, 180),
        Icon.Chain => ChainLink.Mirrored().Without(Box(50, 50, 10, 20)).With(Path(10, 35, 50, 65, 50)).Turned(-45),
        Icon.Split => All(ChainLink.Within(Box(18, 50, 42, 100)), Path(7, 50, 14, 50, 26), Path(7, 50, 74, 50, 86))
            .Mirrored().Turned(-45),
        Icon.Person => Disc(50, 28, 20).With(Box(50, 86, 72, 62, 28).Within(Box(50, 50, 100, 84))),
        Icon.Door => All(Path(11, 44, 14, 14, 14, 14, 86, 44, 86), Path(12, 40, 50, 86, 50), Path(12, 68, 30, 88, 50, 68, 70)),
        Icon.Lamp => Oval(50, 50, 42, 33).Within(Box(74, 50, 52, 100))
            .With(All(Path(10, 10, 27, 34, 27), Path(10, 10, 50, 34, 50), Path(10, 10, 73, 34, 73))),
        Icon.HandBrake => Disc(50, 50, 32).Without(Path(9, 50, 33, 50, 52).With(Disc(50, 66, 6)))
            .With(Arc(8, 50, 50, 45, -42, 42).Mirrored()),
        _ => throw new ArgumentOutOfRangeException(nameof(icon)),
    };

    /// <summary>
    /// One cartridge: a rounded tip, a case down to y 73 and a rim from 78.5, with a gap between
    /// case and rim. It is 22 wide, so the copies that Bullets moves by 29 stand 7 apart.
    /// </summary>
    private static Figure Bullet => Oval(50, 40, 11, 28).With(Box(50, 56, 22, 34)).With(Box(50, 83, 22, 9, 2));

    /// <summary>
    /// Joins the figures from first to last. There is no seed value, so an empty list throws.
    /// </summary>
    private static Figure All(params Figure[] figures) => figures.Aggregate((all, next) => all.With(next));

    /// <summary>
    /// Turns copies by 0, 1, 2 and more steps and joins them, so count must be at least 1. Gear
    /// needs only 4 bars at 45 degrees for its 8 teeth, because each bar sticks out on both sides
    /// of the centre.
    /// </summary>
    private static Figure Around(Figure figure, int count, float degrees) =>
        All([.. Enumerable.Range(0, count).Select(i => figure.Turned(i * degrees))]);

    /// <summary>
    /// An open line through the points, with the width first. In Check, 15 is the width and (16,
    /// 54), (40, 76) and (84, 26) are the points.
    /// </summary>
    private static Figure Path(float width, params float[] xy) => Line(width, Points(xy));

    /// <summary>
    /// A closed outline: the last point joins the first and is not repeated, so Play needs just
    /// three.
    /// </summary>
    private static Figure Shape(params float[] xy) => Polygon(Points(xy));

    /// <summary>
    /// The class name is needed in the call, because the bare name would find this method and not
    /// the imported one.
    /// </summary>
    private static Figure Blob(params float[] xy) => Figure.Blob(Points(xy));

    /// <summary>
    /// Takes the numbers two by two: 16, 54, 40, 76 becomes (16, 54) and (40, 76). The count must
    /// be even, as an odd one leaves a last chunk with an x and no y.
    /// </summary>
    private static Vector2[] Points(float[] xy) => [.. xy.Chunk(2).Select(pair => new Vector2(pair))];
}
