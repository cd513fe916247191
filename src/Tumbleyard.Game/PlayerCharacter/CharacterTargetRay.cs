namespace Tumbleyard.PlayerCharacter;

/// <summary>Keeps a marker on the ground under the player: the point that hostile fighters chase.</summary>
public sealed class CharacterTargetRay : Component
{
    public SceneObject targetObj = null!;
    public float raycastDistance = 10000f;  // m
    public LayerMask checkLayer;

    public Transform CurrentTargetPoint => targetObj.Transform;

    protected override void OnFrame()
    {
        var down = new Ray(Transform.Position, Vector3.Down);
        if (Probe.Ray(down, out var hit, raycastDistance, checkLayer, triggers: false)) CurrentTargetPoint.Position = hit.Point;
    }
}
