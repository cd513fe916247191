namespace Zanthor.Tarnhollow;

/// <summary>
/// Makes a pilot and a vehicle, once, and puts the pilot in it. Spawning it again brings both back as they began: the pilot
/// alive, the vehicle whole, at rest at the spawn's pose.
/// </summary>
public class PilotedVehicleSpawn : Component
{
    public readonly Signal onSpawned = new();
    public readonly Signal onDestroyed = new();

    public bool createOnStart = true;
    public bool enterVehicleOnCreated = true;

    /// <summary>Where the vehicle starts; its own transform when none is given.</summary>
    public Transform? spawnTransform;

    public GameAgent? pilotReference;
    public bool instantiatePilot = true;
    public Vehicle? vehicleReference;
    public bool instantiateVehicle = true;

    protected bool created;
    protected GameAgent? spawnedPilot;
    protected Vehicle? spawnedVehicle;
    protected bool spawned;
    protected bool destroyed;

    public virtual Transform SpawnTransform => spawnTransform ?? Transform;
    public virtual bool Destroyed => destroyed;
    public GameAgent? Pilot => spawnedPilot;
    public Vehicle? Vehicle => spawnedVehicle;
    public bool Spawned => spawned;

    public virtual void Create()
    {
        if (created) return;

        spawnedPilot = instantiatePilot ? Instantiate(pilotReference) : pilotReference;
        spawnedVehicle = instantiateVehicle ? Instantiate(vehicleReference) : vehicleReference;
        if (enterVehicleOnCreated && spawnedVehicle.Exists) spawnedPilot?.EnterVehicle(spawnedVehicle);
        spawnedVehicle?.onDestroyed.Add(OnVehicleDestroyed);
        created = true;
    }

    public virtual void Spawn()
    {
        Create();
        if (spawned) ResetSpawn();
        spawned = true;
        onSpawned.Raise();
    }

    /// <summary>For a spawn that brings its vehicle in over time, to bring it in at once.</summary>
    public virtual void FinishSpawn() { }

    public virtual void ResetSpawn()
    {
        if (!spawned) return;

        if (spawnedPilot is { isDead: true }) spawnedPilot.Revive();
        if (spawnedVehicle is { Destroyed: true }) spawnedVehicle.Restore();
        if (spawnedVehicle.Exists)
        {
            spawnedPilot?.EnterVehicle(spawnedVehicle);
            PutBack(SpawnTransform.Position, SpawnTransform.Rotation);
        }

        destroyed = false;
    }

    protected override void OnFirstFrame()
    {
        if (createOnStart) Create();
    }

    protected virtual void OnVehicleDestroyed()
    {
        destroyed = true;
        onDestroyed.Raise();
    }

    /// <summary>Sets the vehicle at a pose, at rest.</summary>
    protected void PutBack(Vector3 position, Quaternion rotation)
    {
        spawnedVehicle!.Transform.SetPose(position, rotation);
        if (spawnedVehicle.Rigidbody is not { } body) return;

        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    private T? Instantiate<T>(T? reference) where T : Component
    {
        if (!reference.Exists) return null;

        var copy = reference.SceneObject.Clone(Transform.Position, Transform.Rotation, Transform);
        return copy.Get<T>();
    }
}
