using Tumbleyard.Hud;
using Tumbleyard.Space;

namespace Tumbleyard.Shell;

/// <summary>Names the loaded map, says where the player starts, and sets up what is special to it.</summary>
public sealed class Map : Singleton<Map>
{
    internal MapType _type;
    internal Transform _playerSpawnPoint = null!;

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
        SoundManager.Instance?.GlobalSettings_OnMainVolumeChanged();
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
