namespace Dravo;

/// <summary>The trigger around a ladder, which puts a climber onto it, and the heights at which the climb ends.</summary>
public sealed class LadderArea : Component
{
    private const float BottomTolerance = 0.05f;    // m
    private const float ProbeOffset = 0.1f;         // m along the ladder's right

    public Transform LadderTransform = null!;
    public Vector3 BottomLadderPosition;
    public Vector3 StartLadderPosition;
    public Vector3 EndLadderPosition;
    public Vector3 EndCenterCornerPosition;

    public bool IsBottomPosition(Vector3 position) => MathF.Abs(position.Y - BottomLadderPosition.Y) <= BottomTolerance;

    public bool IsStartLadderPosition(Vector3 position) => position.Y <= StartLadderPosition.Y;

    public bool IsEndLadderPosition(Vector3 position) => position.Y >= EndLadderPosition.Y;

    protected override void OnCreate()
    {
        LadderTransform = Transform;
        var bounds = ShapeRenderer.BoundsOf(SceneObject);
        (StartLadderPosition, EndLadderPosition) = (bounds.Min, bounds.Max);
        EndCenterCornerPosition = new Vector3(bounds.Centre.X, bounds.Max.Y, bounds.Centre.Z);

        // Where the climber hangs: straight down from the top, just off the rungs, onto whatever the ladder stands on.
        var probe = Transform.ToWorldPoint(new Vector3(0.5f, 0.5f, 0f)) + Transform.Right * ProbeOffset;
        var from = probe with { Y = EndLadderPosition.Y };
        BottomLadderPosition =
            Probe.Ray(new Ray(from, -Transform.Up), out var ground, triggers: false) ? ground.Point : probe;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Get<DravoLadderMovement>() is { } climber) climber.ClimbUp(this);
    }
}
