namespace Torrak;

/// <summary>Keeps its object facing another.</summary>
public sealed class LookAtComponent : Component
{
    // In the order of the directions.
    private static readonly Vector3[] s_ways =
        [Vector3.Up, Vector3.Down, Vector3.Left, Vector3.Right, Vector3.Forward, Vector3.Back];

    public Transform? LookAtTransform;

    /// <summary>The way of the world that the object's top points to.</summary>
    public Direction UpWorld;

    protected override void OnFrame()
    {
        if (LookAtTransform.Exists) Transform.LookAt(LookAtTransform.Position, s_ways[(int)UpWorld]);
    }
}
