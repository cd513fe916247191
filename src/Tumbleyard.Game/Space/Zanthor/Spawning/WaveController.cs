namespace Zanthor.Tarnhollow;

/// <summary>
/// Releases its piloted spawns one after another, a moment apart or all at once, placed ahead of the camera and facing it,
/// and says when every ship of the wave has been destroyed.
/// </summary>
public class WaveController : Component
{
    public readonly Signal onWaveDestroyed = new();

    public List<PilotedVehicleSpawn> spawners = [];

    /// <summary>What is moved to place the wave; its own transform when none is given.</summary>
    public Transform? spawnsParent;

    public bool spawnOnEnable;
    public float minSpawnInterval = 0.25f;   // s of game time
    public float maxSpawnInterval = 0.5f;    // s of game time
    public bool spawnInCameraView = true;
    public Camera? viewCamera;
    public float spawnDistanceFromCamera = 250f;   // m

    protected bool spawningWave;
    protected int nextSpawnIndex;
    protected float delayStartTime;
    protected float nextSpawnInterval;
    protected bool destroyed;

    public List<PilotedVehicleSpawn> Spawners => spawners;
    public bool Destroyed => destroyed;
    public bool SpawningWave => spawningWave;

    private Transform SpawnsParent => spawnsParent ?? Transform;

    public virtual void Spawn()
    {
        ResetWave();
        PositionSpawnsInCameraView();
        nextSpawnIndex = 0;
        spawningWave = true;
        GetSpawnInterval();
    }

    /// <summary>Sets the wave out ahead of the camera, turned roughly toward it.</summary>
    public virtual void PositionSpawnsInCameraView()
    {
        if (!spawnInCameraView || viewCamera is null || spawners.Count == 0) return;

        var view = viewCamera.Transform;
        var back = (-view.Forward).Flat;
        var facing = back.Length() < 0.01f ? Vector3.Forward : back.Normalized;
        var turn = Quaternion.Euler(0f, Rand.Range(-90, 90), 0f);
        SpawnsParent.SetPose(view.Position + view.Forward * spawnDistanceFromCamera, turn * Quaternion.Facing(facing));
    }

    public virtual void GetSpawnInterval()
    {
        delayStartTime = Time.Now;
        nextSpawnInterval = Rand.Range(minSpawnInterval, maxSpawnInterval);
    }

    public virtual void Spawn(int listIndex) => spawners[listIndex].Spawn();

    public virtual void ResetWave()
    {
        foreach (var spawner in spawners) spawner.ResetSpawn();
        destroyed = false;
    }

    protected override void OnCreate()
    {
        viewCamera ??= Camera.Main;
        foreach (var spawner in spawners) spawner.onDestroyed.Add(OnWaveMemberDestroyed);
    }

    protected override void OnEnable()
    {
        if (spawnOnEnable) Spawn();
    }

    protected override void OnFrame()
    {
        if (!spawningWave) return;

        // Every spawn that is due goes now, not one a frame, so that a wing given no interval arrives together.
        while (nextSpawnIndex < spawners.Count && Time.Now - delayStartTime >= nextSpawnInterval)
        {
            Spawn(nextSpawnIndex);
            nextSpawnIndex++;
            GetSpawnInterval();
        }

        if (nextSpawnIndex >= spawners.Count) spawningWave = false;
    }

    protected virtual void OnWaveMemberDestroyed()
    {
        if (destroyed || !spawners.TrueForAll(spawner => spawner.Destroyed)) return;

        destroyed = true;
        onWaveDestroyed.Raise();
    }
}
