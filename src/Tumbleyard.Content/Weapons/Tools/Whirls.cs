namespace Tumbleyard.Content.Weapons;

/// <summary>Paints the round, swirling pictures of portals and black holes.</summary>
internal static class Whirls
{
    private const int Pixels = 160;
    private const float Twist = 13f;    // radians that the arms wind through from the middle to the rim

    /// <param name="colours">From the middle to the rim.</param>
    /// <param name="gapOpacity">What is left of the colour between the arms.</param>
    public static Sprite Paint(Gradient colours, int arms, float gapOpacity = 0.4f) => new(Picture.Paint(Pixels, Pixels, uv =>
    {
        var point = 2f * uv - Vector2.One;
        var radius = point.Length();
        var onArm =
            arms == 0 ? 1f : Maths.Fraction(-0.35f, 0.35f, MathF.Sin(arms * MathF.Atan2(point.Y, point.X) + Twist * radius));

        var colour = colours.Evaluate(radius);
        return colour with { A = radius > 1f ? 0f : colour.A * Maths.Blend(gapOpacity, 1f, onArm) };
    }));
}
