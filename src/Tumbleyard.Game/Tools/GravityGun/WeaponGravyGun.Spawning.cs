using Pelarvo.Ruskwind;
using Tumbleyard.Saves;
using Tumbleyard.Shell;

namespace Tumbleyard.Tools;

// Firing puts a copy of the spawn menu's choice on the floor under the crosshair.
public sealed partial class WeaponGravyGun
{
    private const float SpawnReach = 40f;       // m
    private const float LevelEnough = 0.8f;     // upward part of the floor's normal

    /// <summary>The surfaces that take spawns. Building pieces may also be put on each other.</summary>
    public LayerMask layerMask = LayerMask.Of(Layers.Default, Layers.Walls);

    public BeamFlash laser = null!;

    /// <summary>Cloned where something appears.</summary>
    public Template? spawnEffect;

    /// <summary>Whether a shot has placed something yet.</summary>
    public bool HasSpawned { get; private set; }

    public override void Fire(float spreadMultiplier = 1f)
    {
        if (GameObjectManager.Instance is not { CurrentGoForSpawn: { } template, CurrentKind: { } kind } manager) return;

        var eye = manager.MainCamera.Transform;
        if (!TryGetHit(new Ray(eye.Position, eye.Forward), kind, out var position))
        {
            Log.Info("No target within 40 units");
            return;
        }

        Log.Info($"Spawn pos: {position}");
        ConstructionModeData.Required?.InstantiatedObjectPosition = position;
        var towardsPlayer = (Character.Instance?.Transform ?? eye).Position - position;
        var placed = Spawning.Place(template, position, Quaternion.Facing(towardsPlayer.Flat), kind, FitsBetweenWalls);
        if (placed is null) return;

        ShowSpawn(position);
        HasSpawned = true;
    }

    private static bool FitsBetweenWalls(SceneObject spawned) =>
        spawned.GetInChildren<SpawnWallsDetector>() is not { } detector || detector.IsNotTouchWalls();

    private bool TryGetHit(Ray aim, SpawnKind kind, out Vector3 position)
    {
        var isConstruction = kind.Category == GameObjectCategory.Constructions;
        var mask = isConstruction ? layerMask | LayerMask.Of(Layers.GravyGunObject) : layerMask;
        var found = Probe.Ray(aim, out var hit, SpawnReach, mask, triggers: false);
        position = hit.Point;
        return found && hit.Normal.Y > LevelEnough;
    }

    private void ShowSpawn(Vector3 position)
    {
        laser.Flash(position);
        spawnEffect?.Clone(position, Quaternion.Identity);
        GetAnimator().Play(AStates.Fire);
        muzzleBehaviour?.Effect();
    }
}
