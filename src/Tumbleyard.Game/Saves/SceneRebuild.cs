using Pelarvo.Ruskwind;
using Tumbleyard.Hud;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Shell;

namespace Tumbleyard.Saves;

/// <summary>
/// Brings a save back onto its freshly loaded map. It removes itself when that is done, or when the map is left.
/// </summary>
internal sealed class SceneRebuild(SavedData save) : Component
{
    /// <summary>What the map and the player take to set themselves up.</summary>
    private const int SettlingFrames = 3;

    private readonly LoadBudget _budget = new();
    private List<(ObjectRebuild Object, Routine Steps)>? _objects;
    private int _lost;

    /// <summary>While what is coming back has yet to take its saved states. A download may take longer, and is not waited for.</summary>
    public bool IsSettling => _objects is null || _objects.Exists(static one => one.Steps.IsRunning && !one.Object.IsDownloading);

    /// <summary>The records of what waits for its download, which a save made meanwhile must keep.</summary>
    public IEnumerable<ActorData> Awaited =>
        _objects?.Where(static one => one.Steps.IsRunning && one.Object.IsDownloading).Select(static one => one.Object.Record) ?? [];

    protected override void OnCreate() => Run(Rebuild());

    private IEnumerator<Wait> Rebuild()
    {
        while (SceneLoader.IsLoading) yield return Wait.NextFrame;

        // The objects' routines run on the map, so that none outlives it.
        var map = Map.Instance;
        for (var frame = 0; frame < SettlingFrames; frame++) yield return Wait.NextFrame;

        if (map.Exists)
        {
            _objects = [.. save.ActorsData.Where(IsSound).Select(record => Start(map, new ObjectRebuild(record!, _budget)))];
            RestorePlayer(map);
            while (_objects.Exists(static one => one.Steps.IsRunning) && map.Exists) yield return Wait.NextFrame;
        }

        if (_lost > 0 && map.Exists)
        {
            MessageOnTheScreen.Required?.ShowMesage($"{_lost} of {save.ActorsData.Count} saved things could not be brought back");
        }

        DestroyComponent();
    }

    private bool IsSound(ActorData? record)
    {
        var fault = SaveLimits.Fault(record);
        if (fault is not null) Lose(record, fault);
        return fault is null;
    }

    private (ObjectRebuild, Routine) Start(Map map, ObjectRebuild thing) => (thing, map.Run(thing.Steps(Lose)));

    private void Lose(ActorData? record, string reason)
    {
        _lost++;
        Log.Warning($"A saved {record?.GameObjectType.ToString() ?? "object"} is skipped: {reason}");
    }

    private void RestorePlayer(Map map)
    {
        if (Character.Instance is not { } player) return;

        // In open space the player starts in a ship, which takes the character along.
        var saved = save.PlayerPosition.ToVector3();
        var place = map.Holds(saved) ? saved + Vector3.Up : map.PlayerSpawnPoint.Position;
        if (map.Type == MapType.Brinvast) ViewController.Required?.Ride?.SceneObject.Transform.Position = place;
        player.Transform.Position = place;
        if (save.PlayerRotation is { } look) player.axisLook = new Vector2(look.x, look.y);

        // A tool in the weapon slot is drawn, but the main-gun button keeps its gun.
        if (WeaponSlots.Of(save.EqWeapon)?.IsTool == false) WeaponHolder.OnWeaponTaken.Raise(save.EqWeapon);
        MainUIManager.Required?.SelectWeapon(save.EqWeapon);
        player.SetAmmunitionFull();
    }
}
