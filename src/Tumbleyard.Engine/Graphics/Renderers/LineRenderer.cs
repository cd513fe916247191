using System.Runtime.InteropServices;

namespace Tumbleyard.Engine.Graphics;

/// <summary>A strip through given points: a beam, a rope, a tracer.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    /// <summary>Whether the points are in the world, or move with the object.</summary>
    public bool InWorldSpace = true;

    public List<Vector3> Points { get; } = [];

    /// <summary>The number of points. New ones lie at the origin.</summary>
    public int Count
    {
        get => Points.Count;
        set
        {
            while (Points.Count < value) Points.Add(Vector3.Zero);
            CollectionsMarshal.SetCount(Points, value);
        }
    }

    private protected override int PointCount => Points.Count;

    public void SetPoints(params ReadOnlySpan<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    private protected override (Vector3 Position, float Along) PointAt(int index) =>
        (InWorldSpace ? Points[index] : Transform.ToWorldPoint(Points[index]), index / (Points.Count - 1f));
}
