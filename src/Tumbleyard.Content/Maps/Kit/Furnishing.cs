using Tumbleyard.Content.Weapons;
using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Content.Maps;

/// <summary>Puts the things that are played with into a map as it loads.</summary>
public sealed class Furnishing(Scene scene)
{
    public Scene Scene => scene;

    /// <summary>An empty object at a pose, to build on.</summary>
    public SceneObject Spot(string name, Vector3 position, float yaw = 0f) => Put(new SceneObject(name), position, yaw);

    public SceneObject Put(SceneObject draft, Vector3 position, float yaw = 0f)
    {
        draft.Transform.SetLocalPose(position, Quaternion.Euler(0f, yaw, 0f));
        return scene.Add(draft);
    }

    /// <summary>A loose prop from the catalogue.</summary>
    public SceneObject Prop(GameObjectType type, float x, float z, float yaw = 0f, float y = 0f) =>
        Put(ResourcesManager.GetItemPrefab(GameObjectCategory.Constructions, type)!.Copy(), new(x, y, z), yaw);

    /// <summary>A pyramid of crates, asking to be knocked over.</summary>
    public void CrateStack(float x, float z, int rows, float y = 0f)
    {
        const float spacing = 1.1f;

        for (var row = 0; row < rows; row++)
        {
            var count = rows - row;
            for (var i = 0; i < count; i++) Prop(GameObjectType.Cube_P, x + (i - (count - 1) / 2f) * spacing, z, y: y + row);
        }
    }

    /// <summary>The weapon and fuel pickups, in a row on each side of the way ahead of a point.</summary>
    public void Pickups(Vector3 start)
    {
        const float side = 9f;      // m
        const float first = 11f;    // m ahead
        const float spacing = 4.5f; // m

        int[] left = [WeaponSlots.Pistol, WeaponSlots.MainGun, WeaponSlots.Marksman];
        int[] right = [WeaponSlots.Shotgun, WeaponSlots.MachineGun, WeaponSlots.SingleShot];
        var pickups = Spot("Pickups", start);
        foreach (var (x, slots) in new[] { (-side, left), (side, right) })
        {
            pickups.AddFuelPickup(new(x, 0f, first));
            foreach (var (row, slot) in slots.Index()) pickups.AddWeaponPickup(slot, new(x, 0f, first + (row + 1) * spacing));
        }
    }
}
