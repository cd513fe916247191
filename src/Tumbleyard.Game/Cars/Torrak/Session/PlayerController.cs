namespace Torrak;

/// <summary>The root of the driving rig, which binds its parts in order.</summary>
public sealed class PlayerController : InitializePlayer
{
    public List<InitializePlayer> InitializeObjects = [];

    public override bool Initialize(VehicleController? vehicle)
    {
        if (!base.Initialize(vehicle))
        {
            SceneObject.Destroy();
            return false;
        }

        foreach (var part in InitializeObjects) part.Initialize(vehicle);
        return true;
    }
}
