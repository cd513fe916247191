namespace Tumbleyard.Space;

/// <summary>Where a mission starts. It vanishes when a ship flies in.</summary>
public sealed class MissionTargetArea : Component
{
    public const string TemplatePath = "Prefabs/Missions/MissionTargetArea";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == Tags.Ship) SceneObject.Destroy();
    }
}
