namespace Torrak;

/// <summary>Moves a body back and forth between two points of its parent's space.</summary>
public sealed class MoveRB : Component
{
    public Vector3 StartPosition;
    public Vector3 EndPosition;
    public float Speed = 10f;   // m/s

    private Vector3 _origin;
    private Vector3 _target;

    protected override void OnFirstFrame()
    {
        _origin = Transform.Parent?.ToWorldPoint(StartPosition) ?? StartPosition;
        _target = Transform.Parent?.ToWorldPoint(EndPosition) ?? EndPosition;
        Transform.Position = _origin;
    }

    protected override void OnFixedStep()
    {
        const float Arrived = 1e-4f;    // m

        if (Vector3.Distance(Transform.Position, _target) < Arrived) (_origin, _target) = (_target, _origin);
        Transform.Position = Vector3.MoveTowards(Transform.Position, _target, Speed * Time.Delta);
    }
}
