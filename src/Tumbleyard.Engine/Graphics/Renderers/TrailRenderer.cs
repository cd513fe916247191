namespace Tumbleyard.Engine.Graphics;

/// <summary>A strip that its object leaves behind. It starts at the object and ends where its points have grown old.</summary>
[RunsLate]
public sealed class TrailRenderer : RibbonRenderer
{
    public float Lifetime = 0.5f;       // s of game time
    public float PointSpacing = 0.2f;   // m
    public bool Emitting = true;

    // Oldest first. The newest rides on the object until it is far enough from the one before.
    [Transient] private readonly List<(Vector3 Position, float Born)> _points = [];

    public TrailRenderer() => EndColour = Colour.White with { A = 0f };

    private protected override int PointCount => _points.Count;

    public void Clear() => _points.Clear();

    /// <summary>The trail's points in world space, oldest first.</summary>
    public List<Vector3> GetPositions(List<Vector3> positions)
    {
        positions.Clear();
        foreach (var point in _points) positions.Add(point.Position);
        return positions;
    }

    /// <summary>Moves the trail's points, oldest first, each keeping its age. Points beyond the trail's own are ignored.</summary>
    public void SetPositions(List<Vector3> positions)
    {
        for (var i = 0; i < Math.Min(positions.Count, _points.Count); i++) _points[i] = _points[i] with { Position = positions[i] };
    }

    protected override void OnLateFrame()
    {
        while (_points.Count > 0 && Time.Now - _points[Math.Min(1, _points.Count - 1)].Born > Lifetime) _points.RemoveAt(0);
        if (!Emitting) return;

        var head = (Transform.Position, Time.Now);
        var isRiding = _points is [.., var before, var last] && Vector3.Distance(before.Position, last.Position) < PointSpacing;
        if (isRiding) _points[^1] = head;
        else _points.Add(head);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    private protected override (Vector3 Position, float Along) PointAt(int index) =>
        (_points[index].Position, Maths.Fraction(0f, Lifetime, Time.Now - _points[index].Born));
}
