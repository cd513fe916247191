namespace Tumbleyard.Engine.Widgets;

/// <summary>An upright rectangle between a lower-left and an upper-right corner.</summary>
public readonly record struct Area(Vector2 Min, Vector2 Max)
{
    public Area(float left, float bottom, float right, float top) : this(new Vector2(left, bottom), new Vector2(right, top)) { }

    public Vector2 Size => Max - Min;
    public Vector2 Centre => (Min + Max) / 2f;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;
    public bool IsEmpty => Width <= 0f || Height <= 0f;

    public static Area Around(Vector2 centre, Vector2 size) => new(centre - size / 2f, centre + size / 2f);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    /// <summary>The point at a fraction of the width and of the height.</summary>
    public Vector2 At(Vector2 fraction) => Min + Size * fraction;

    public Area Intersect(Area other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Area Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public Area Inside(Insets insets) =>
        new(Min.X + insets.Left, Min.Y + insets.Bottom, Max.X - insets.Right, Max.Y - insets.Top);

    public Area Moved(Vector2 offset) => new(Min + offset, Max + offset);

    /// <summary>The smallest area that holds this one after a transformation.</summary>
    public Area Transformed(in Matrix3x2 matrix)
    {
        var across = Vector2.Abs(Vector2.TransformNormal(new Vector2(Width, 0f), matrix));
        var up = Vector2.Abs(Vector2.TransformNormal(new Vector2(0f, Height), matrix));
        return Around(Vector2.Transform(Centre, matrix), across + up);
    }
}

/// <summary>Distances in from each edge. A single number stands for all four.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float sides, float ends) : this(sides, ends, sides, ends) { }

    public float Across => Left + Right;
    public float Along => Top + Bottom;

    public static implicit operator Insets(float all) => new(all, all, all, all);
}

/// <summary>Named fractions of an area, for anchors, pivots and alignment.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
}
