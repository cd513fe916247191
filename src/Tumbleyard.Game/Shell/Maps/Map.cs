using Tumbleyard.Hud;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Space;

namespace Tumbleyard.Shell;

/// <summary>Names the loaded map, says where the player starts, and sets up what is special to it.</summary>
public sealed class Map : Singleton<Map>
{
    internal MapType _type;
    internal Transform _playerSpawnPoint = null!;

    /// <summary>How far beyond its scenery the map reaches, in metres.</summary>
    private const float Margin = 250f;

    /// <summary>What its scenery stands in: all that is fixed and solid.</summary>
    [Transient] private Bounds _reach = Bounds.Empty;

    /// <summary>A member's name is also its scene's name and the preference key of its start counter.</summary>
    public enum MapType
    {
        Galaxy = 0,
        PlanetarySystem = 1,
        BlackHole = 2,
        Portal = 3,
        Brinvast = 4,
        Bears = 5,
        GRAVNOK2 = 6,
    }

    public MapType Type => _type;
    public Transform PlayerSpawnPoint => _playerSpawnPoint;

    /// <summary>Whether a place is on the map, or near enough to it that the player could stand there.</summary>
    public bool Holds(Vector3 place)
    {
        if (_reach.IsEmpty)
        {
            foreach (var part in Find.All<Collider>())
            {
                if (part is { Body: null, IsTrigger: false } && part.SceneObject.Scene == SceneObject.Scene)
                {
                    _reach = _reach.Including(part.Bounds);
                }
            }
        }

        return _reach.Grown(Margin).Contains(place) && place.Y > CharacterHealth.LethalDepth;
    }

    public void PrepareMap()
    {
        switch (_type)
        {
            case MapType.Portal:
                foreach (var marker in Find.All<ShowOnPortalMap>(includeHidden: true)) marker.Active();
                Find.First<ChangeWeaponPanel>(includeHidden: true)?.SelectPortalGun();
                break;
            case MapType.BlackHole:
                foreach (var marker in Find.All<ShowOnBlackHoleMap>(includeHidden: true)) marker.Active();
                Find.First<ChangeWeaponPanel>(includeHidden: true)?.SelectBlackHoleGun();
                break;
            case MapType.Brinvast:
                Run(RefreshTargetIndicator());
                break;
        }
    }

    protected override void OnCreate()
    {
        if (_type != MapType.Brinvast) return;

        ResourcesManager.GetItemPrefab(GameObjectCategory.Ships, GameObjectType.SpaceShip_0)
            ?.Clone(_playerSpawnPoint.Position, _playerSpawnPoint.Rotation);
    }

    protected override void OnFirstFrame()
    {
        PrepareMap();
        SoundManager.Required?.GlobalSettings_OnMainVolumeChanged();
    }

    /// <summary>Restarts the goal marker once the view has passed from the walker to the ship.</summary>
    private static IEnumerator<Wait> RefreshTargetIndicator()
    {
        yield return Wait.NextFrame;
        var indicator = Find.First<OffScreenIndicator>();
        indicator?.Enabled = false;

        yield return Wait.NextFrame;
        indicator?.Enabled = true;
    }
}
