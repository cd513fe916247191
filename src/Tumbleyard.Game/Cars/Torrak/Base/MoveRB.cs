namespace Torrak;

/// <summary>Moves a body back and forth between two points of its parent's space.</summary>
public sealed class MoveRB : Component
{
    public Vector3 StartPosition;
    public Vector3 EndPosition;
    public float Speed = 10f;   // m/s

    private Vector3 GlobalStartPosition;
    private Vector3 GlobalEndPosition;
    private Vector3 TargetPosition;

    protected override void OnFirstFrame()
    {
        GlobalStartPosition = Transform.Parent?.ToWorldPoint(StartPosition) ?? StartPosition;
        GlobalEndPosition = Transform.Parent?.ToWorldPoint(EndPosition) ?? EndPosition;
        (Transform.Position, TargetPosition) = (GlobalStartPosition, GlobalEndPosition);
    }

    protected override void OnFixedStep()
    {
        const float Arrived = 1e-4f;    // m

        if (Vector3.Distance(Transform.Position, TargetPosition) < Arrived)
        {
            TargetPosition = TargetPosition == GlobalStartPosition ? GlobalEndPosition : GlobalStartPosition;
        }

        Transform.Position = Vector3.MoveTowards(Transform.Position, TargetPosition, Speed * Time.Delta);
    }
}
