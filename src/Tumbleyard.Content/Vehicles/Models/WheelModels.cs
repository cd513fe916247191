/*
 * Builds wheels, steering wheels and brake callipers as shared models, keyed by the values that
 * shape or colour them. A wheel is made lying flat, with its axle along y, where LayFlat puts a
 * rim from AddRim on either face of the tyre. Of then stands it up to turn about x.
 */
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Vehicles;

/// <summary>Wheels that turn about x, and look the same from either side.</summary>
internal static class WheelModels
{
    private const int Sides = 14;
    private const int Spokes = 5;
    private const int Knobs = 9;
    private const float Proud = 0.004f;     // m between one flat face and the next

    /// <summary>
    /// The key must hold each axle field that the build reads. Were one left out, axles that differ
    /// only in it would share one wheel.
    /// </summary>
    public static Model Of(Axle axle) => Model.Shared(("Wheel", axle.Radius, axle.Width, axle.Rim, axle.Knobbly), model =>
    {
        model.Group(wheel => LayFlat(wheel, axle)).Turned(0f, 0f, 90f);
        model.Cylinder(Palette.Ink, axle.Radius, axle.Width).Turned(0f, 0f, 90f).Sides(10).Hidden();
    });

    /// <summary>It faces along z.</summary>
    public static Model SteeringWheel => Model.Shared("Steering wheel", wheel =>
    {
        wheel.Torus(Palette.Ink, 0.14f, 0.025f).Turned(90f, 0f, 0f);
        wheel.Box(Palette.Silver, 0.26f, 0.05f, 0.02f);
    });

    /// <summary>It grips the back of the rim, and shows on both sides.</summary>
    public static Model CalliperOf(Axle axle, Colour colour) =>
        Model.Shared(("Calliper", axle.Radius, axle.Width, colour), calliper => calliper
            .Box(colour, axle.Width + 6f * Proud, 0.56f * axle.Radius, 0.2f * axle.Radius)
            .At(0f, 0f, -0.46f * axle.Radius));

    private static void LayFlat(Model wheel, Axle axle)
    {
        var (radius, width) = (axle.Radius, axle.Width);
        // A knobbly tyre's core shrinks to 0.94 of the radius to leave room for the knobs, which
        // bring it back to about full size.
        wheel.Cylinder(Palette.Charcoal, axle.Knobbly ? 0.94f * radius : radius, width).Bevel(0.16f * radius).Sides(Sides);
        if (axle.Knobbly) wheel.Wedge(Palette.Charcoal, 0.9f * width, 0.3f * radius, 0.16f * radius)
            .At(0f, 0f, 0.93f * radius).Turned(0f, 0f, 90f).Around(Knobs);

        var cap = Model.Of(face => AddRim(face, Palette.Parse(axle.Rim), radius * (axle.Knobbly ? 0.54f : 0.66f)));
        wheel.Add(cap).At(0f, width / 2f + Proud, 0f);
        // The same cap serves both faces; half a turn about x makes this one face outward too.
        wheel.Add(cap).At(0f, -width / 2f - Proud, 0f).Turned(180f, 0f, 0f);
    }

    private static void AddRim(Model face, Colour colour, float radius)
    {
        face.Disc(colour, radius).Sides(Sides);
        // The dark patches are gaps, and the rim's colour left between them forms the spokes. They
        // and the hub sit Proud above the disc, since faces in one plane would flicker.
        face.Patch(Palette.Ink, 0.36f * radius, 0.4f * radius).At(0f, Proud, 0.58f * radius).Around(Spokes);
        face.Disc(colour.Darker(0.3f), 0.22f * radius).At(0f, Proud, 0f).Sides(Spokes);
    }
}
