namespace Torrak;

/// <summary>Keeps its object facing another.</summary>
public sealed class LookAtComponent : Component
{
    public Transform? LookAtTransform;

    /// <summary>The way of the world that the object's top points to.</summary>
    public Vector3 UpWorld = Vector3.Up;

    protected override void OnFrame()
    {
        if (LookAtTransform.Exists) Transform.LookAt(LookAtTransform.Position, UpWorld);
    }
}
