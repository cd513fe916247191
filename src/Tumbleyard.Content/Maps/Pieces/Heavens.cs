/*
 * Models planets as stacks of lathed bands, coloured by a repeatable hash, and adds flat rings
 * sized in planet radii.
 */
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Maps;

/// <summary>Bodies that hang in a map's sky, about their origins.</summary>
public static class Heavens
{
    private const int Bands = 14;
    private const float OwnLight = 0.35f;

    /// <summary>A ball striped in two colours.</summary>
    public static Model Planet(float radius, Colour dark, Colour light) => Model.Of(m =>
    {
        for (var band = 0; band < Bands; band++)
        {
            // Bands run from pole to pole, -90° to 90°, each 180 / 14 = 12.9° tall.
            var from = 180f * band / Bands - 90f;
            // With a hash between 0 and 1, even bands stay in the darker half of the blend and odd
            // ones in the lighter. Planets of the same whole radius get the same pattern.
            var colour = Colour.Blend(dark, light, band % 2 * 0.5f + 0.5f * Noise.Hash(band, (int)radius));
            m.Lathe(colour, Turning.Arc(Vector2.Zero, radius, from, from + 180f / Bands, steps: 1)).Sides(32).Glowing(OwnLight);
        }
    });

    public static Model RingedPlanet(float radius, Colour dark, Colour light) => Model.Of(m =>
    {
        m.Add(Planet(radius, dark, light));
        AddRing(1.35f, 1.6f, Colour.Blend(dark, light, 0.4f));
        AddRing(1.66f, 2f, light);
        AddRing(2.08f, 2.16f, dark);

        // The profile goes out and back, which gives the ring both an upper and a lower face.
        void AddRing(float inner, float outer, Colour colour) =>
            m.Lathe(colour, new(inner, 0f), new(outer, 0f), new(inner, 0f)).Sides(48).Scaled(radius).Glowing(0.8f);
    });
}
