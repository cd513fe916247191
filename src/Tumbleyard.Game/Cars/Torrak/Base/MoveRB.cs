namespace Torrak;

/// <summary>Moves a body back and forth between two points of its parent's space.</summary>
public sealed class MoveRB : Component
{
    public Vector3 StartPosition;
    public Vector3 EndPosition;
    public float Speed = 10f;   // m/s

    /// <summary>Lets the solver carry a kinematic body to each next point, so that it shoves what is in its way.</summary>
    public bool UseRBMovePosition;

    private Vector3 GlobalStartPosition;
    private Vector3 GlobalEndPosition;
    private Vector3 TargetPosition;
    private Body? RB;

    /// <summary>The body's own place, which its drawn transform trails between steps.</summary>
    private Vector3 Position => RB.Exists ? RB.Position : Transform.Position;

    protected override void OnFirstFrame()
    {
        GlobalStartPosition = Transform.Parent?.ToWorldPoint(StartPosition) ?? StartPosition;
        GlobalEndPosition = Transform.Parent?.ToWorldPoint(EndPosition) ?? EndPosition;
        RB = Get<Body>();
        MoveTo(GlobalStartPosition);
        TargetPosition = GlobalEndPosition;
    }

    protected override void OnFixedStep()
    {
        const float Arrived = 1e-4f;    // m

        if (Vector3.Distance(Position, TargetPosition) < Arrived)
        {
            TargetPosition = TargetPosition == GlobalStartPosition ? GlobalEndPosition : GlobalStartPosition;
        }

        MoveTo(Vector3.MoveTowards(Position, TargetPosition, Speed * Time.Delta));
    }

    private void MoveTo(Vector3 position)
    {
        if (UseRBMovePosition && RB.Exists) RB.Position = position;
        else Transform.Position = position;
    }
}
