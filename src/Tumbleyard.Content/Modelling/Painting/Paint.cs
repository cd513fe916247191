namespace Tumbleyard.Content.Modelling;

/// <summary>What a figure is filled with: a colour for each point of the picture. A plain colour converts to one.</summary>
public sealed class Paint(Func<Vector2, Colour> colourAt)
{
    public static implicit operator Paint(Colour colour) => new(_ => colour);

    public Colour At(Vector2 point) => colourAt(point);

    public static Paint Linear(Gradient gradient, Vector2 from, Vector2 to) => new(point =>
        gradient.Evaluate(Vector2.Dot(point - from, to - from) / MathF.Max(Vector2.DistanceSquared(from, to), 1e-6f)));

    /// <summary>Blends from one height of the picture to another.</summary>
    public static Paint Vertical(Colour top, Colour bottom, float fromY = 0f, float toY = Painter.Width) =>
        Linear(new Gradient(top, bottom), new(0f, fromY), new(0f, toY));

    /// <summary>Runs through the gradient from a centre outward.</summary>
    public static Paint Radial(Gradient gradient, float x, float y, float radius) =>
        new(point => gradient.Evaluate(Vector2.Distance(point, new(x, y)) / radius));
}
