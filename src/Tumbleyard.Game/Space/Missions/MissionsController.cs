/*
 * Plays the missions as one routine, started on the first frame, which waits for the HUD and then
 * takes the missions in turn. For each it clones a start area and waits until that is gone, which
 * MissionTargetArea brings about when a ship enters. Then it shows the mission's enemies and waits
 * until none is alive. GoalFrom reads the same _area and _enemies, so OffScreenIndicator's marker
 * follows the stage that the routine has reached.
 */
using Tumbleyard.Actors;
using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Space;

/// <summary>One mission: its task, the hidden object that holds its enemies, and where it starts.</summary>
public sealed record MissionPreset(string Description, SceneObject PartObject, Transform AreaPoint);

/// <summary>Runs a map's missions in order: fly to the start area, then destroy all who appear.</summary>
public sealed class MissionsController : Component
{
    internal MissionPreset[] _missions = [];

    [Transient] private SceneObject? _area;
    [Transient] private List<CombatActorBase> _enemies = [];

    /// <summary>Where to fly next from a place: the start area, or else the nearest of the enemies who are left.</summary>
    public Transform? GoalFrom(Vector3 place)
    {
        if (_area.Exists) return _area.Transform;

        var (nearest, least) = (default(Transform), float.PositiveInfinity);
        foreach (var enemy in _enemies)
        {
            // A dead enemy gets infinity, which is never less than the least so far, so null comes
            // back when none is left. Squares keep the order of distances: 30 m and 40 m compare
            // as 900 and 1600.
            var distance = IsAlive(enemy) ? Vector3.DistanceSquared(place, enemy.Transform.Position) : float.PositiveInfinity;
            if (distance < least) (nearest, least) = (enemy.Transform, distance);
        }

        return nearest;
    }

    protected override void OnFirstFrame() => Run(PlayMissions());

    /// <summary>
    /// FlyingShipEnemy destroys its holder when it dies, so an enemy that no longer exists must
    /// count as dead too.
    /// </summary>
    private static bool IsAlive(CombatActorBase enemy) => enemy is { Exists: true, dead: false };

    private IEnumerator<Wait> PlayMissions()
    {
        while (!MissionsInterface.Instance.Exists) yield return Wait.NextFrame;

        var hud = MissionsInterface.Instance;
        Log.Info("Missions starts");
        for (var i = 0; i < _missions.Length; i++)
        {
            PlaceArea(_missions[i], hud);
            while (_area.Exists) yield return Wait.NextFrame;

            Log.Info($"Mission {i} started");
            Begin(_missions[i], hud);
            while (CountTheLiving(hud) > 0) yield return Wait.NextFrame;

            // The last mission gets no banner, since ShowCompleteWindow follows and plays the same
            // sound.
            if (i + 1 < _missions.Length) hud.ShowMissionStatus(isStart: false);
            hud.ShowLeftCountHolder(false);
            Log.Info($"Mission {i} complete");
        }

        // PlaceArea hides a finished mission's object when the next one is set up. None follows
        // the last, so it is hidden here.
        _missions[^1].PartObject.Active = false;
        Log.Info("Missions ends");
        hud.SetMissionDescription("Sector clear. Fly where you like");
        hud.ShowCompleteWindow();
    }

    private void PlaceArea(MissionPreset next, MissionsInterface hud)
    {
        foreach (var mission in _missions) mission.PartObject.Active = false;

        _area =
            ResourceLibrary.Load<Template>(MissionTargetArea.TemplatePath).Clone(next.AreaPoint.Position, Quaternion.Identity);
        hud.SetMissionDescription("Go to mission start area");
        Log.Info("Mission area spawned");
    }

    private void Begin(MissionPreset mission, MissionsInterface hud)
    {
        hud.ShowMissionStatus(isStart: true);
        hud.SetMissionDescription(mission.Description);
        hud.ShowLeftCountHolder(true);

        mission.PartObject.Active = true;
        _enemies = mission.PartObject.GetAllInChildren<CombatActorBase>(includeHidden: true);

        // Those on a planet wait until they are visited.
        foreach (var enemy in _enemies.Where(static enemy => !enemy.InsidePlanet))
        {
            enemy.currentTarget = ViewController.Instance?.LastShip?.Transform;
            enemy.Activate();
        }
    }

    private int CountTheLiving(MissionsInterface hud)
    {
        var living = 0;
        foreach (var enemy in _enemies) living += IsAlive(enemy) ? 1 : 0;

        // The dead stay in _enemies, so the total holds steady: with 2 of 5 alive the HUD shows
        // 3/5.
        hud.SetLeftCount(_enemies.Count - living, _enemies.Count);
        return living;
    }
}
