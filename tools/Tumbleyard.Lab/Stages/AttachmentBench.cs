using Pelarvo.Ruskwind;
using Tumbleyard.Content.Weapons;

namespace Tumbleyard.Lab.Stages;

/// <summary>Fits the player's weapons with sights, grips and lasers to choose from, and swaps those of the weapon in hand.</summary>
public sealed class AttachmentBench : Component
{
    public const Key SightsKey = Key.B;
    public const Key GripKey = Key.V;
    public const Key LaserKey = Key.L;

    private static WeaponAttachmentManager? InHand => Character.Instance?.GetInventory().GetEquipped()?.GetAttachmentManager();

    /// <summary>The next sight, the last choice being the weapon's own.</summary>
    public void NextSights()
    {
        if (InHand is not { } manager) return;

        manager.scopeIndex = (manager.scopeIndex + 1) % (manager.scopeArray.Length + 1);
        manager.Refit();
    }

    /// <summary>The next fore grip, the last choice being none.</summary>
    public void NextGrip()
    {
        if (InHand is not { } manager) return;

        manager.gripIndex = (manager.gripIndex + 1) % (manager.gripArray.Length + 1);
        manager.Refit();
    }

    /// <summary>The next laser sight, the last choice being none.</summary>
    public void NextLaser()
    {
        if (InHand is not { } manager) return;

        manager.laserIndex = (manager.laserIndex + 1) % (manager.laserArray.Length + 1);
        manager.Refit();
    }

    protected override void OnFirstFrame()
    {
        if (Character.Instance?.GetInventory() is not Inventory inventory) return;

        foreach (var weapon in inventory.Weapons)
        {
            if (weapon is Weapon gun && gun.GetAttachmentManager() is { } manager) AttachmentKit.Fit(gun, manager);
        }
    }
}
