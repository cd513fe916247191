/*
 * Finds the first stop at or past the position and blends from the one before; positions before
 * the first stop take its colour, because Fraction clamps.
 */
namespace Tumbleyard.Engine.Mathematics;

/// <summary>Colours blended between stops in rising order.</summary>
public sealed class Gradient(params (float At, Colour Colour)[] stops) : IShared
{
    public Gradient(Colour from, Colour to) : this((0f, from), (1f, to)) { }

    public Colour Evaluate(float at)
    {
        for (var i = 1; i < stops.Length; i++)
        {
            var (from, to) = (stops[i - 1], stops[i]);
            if (at <= to.At) return Colour.Blend(from.Colour, to.Colour, Maths.Fraction(from.At, to.At, at));
        }

        // Reached past the last stop, or with a single stop; at least one is required.
        return stops[^1].Colour;
    }
}
