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
