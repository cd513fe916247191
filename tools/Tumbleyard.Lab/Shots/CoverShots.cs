/*
 * Sets a crowd of fighters before the player, who aims the main gun over them and fires. The mouse
 * button is still held when the method ends, 0.95 seconds into the shooting.
 */
using Tumbleyard.PlayerCharacter;
using static Tumbleyard.Common.GameObjectType;

namespace Tumbleyard.Lab.Shots;

/// <summary>The picture at the top of the README.</summary>
internal static class CoverShots
{
    /// <summary>
    /// X and Z are places on the map at height 0. The player stands at z -26, so the lowest Z is
    /// the nearest.
    /// </summary>
    private static readonly (GameObjectType Type, float X, float Z)[] s_cast =
    [
        (SimpleToilet, -2.5f, -16f), (SCP096, 1.5f, -15f), (GToilet, -6f, -13f), (Bill_glorvex_Toilet, 5f, -16f),
        (Chica, -4.5f, -17f), (ToiletHelicopter, 3f, -11f), (Godzilla, -7f, 0f), (Banana, 7.5f, -13f),
        (CameraMan, -4.2f, -23f), (Sonic_1, 4.5f, -22f), (TitanTVMan, 9f, -4f),
    ];

    [Shot("cover")]
    private static void Cover(Studio studio)
    {
        studio.Resize(1600, 900);
        studio.EnterMap(MapType.Galaxy);
        studio.StandAt(new Vector3(0f, 0f, -26f));
        studio.Equip(WeaponSlots.MainGun);
        foreach (var (type, x, z) in s_cast) studio.PlaceFighter(type, new Vector3(x, 0f, z), heading: 180f);

        studio.ShowsWidgets = false;
        studio.AimAt(new Vector3(0f, 3.4f, -10f));
        studio.Hold(Key.LeftMouse);
        studio.Play(0.95f);
    }
}
