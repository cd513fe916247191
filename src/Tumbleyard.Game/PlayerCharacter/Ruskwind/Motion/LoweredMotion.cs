/*
 * Targets the equipped item's lowered offsets while it is lowered and zero otherwise, leaving the
 * spring to ease both ways.
 */
namespace Pelarvo.Ruskwind;

/// <summary>Brings the item down while <see cref="LowerWeapon"/> says so.</summary>
public sealed class LoweredMotion : SpringMotion
{
    public LowerWeapon lowerWeapon = null!;

    private LowerData? lowerData;

    protected override (SpringSettings, SpringSettings)? Settings
    {
        get
        {
            if (lowerData is not null) return (lowerData.interpolation, lowerData.interpolation);

            Log.ReferenceError(this, SceneObject);
            return null;
        }
    }

    public override void Tick()
    {
        if (!this.HasReferences(lowerWeapon, characterBehaviour, inventoryBehaviour)) return;

        // Stored before the null check on purpose: an item without the data clears the old
        // settings, so both getters return zero instead of holding the last item's pose.
        lowerData = inventoryBehaviour.GetEquippedAnimationData()?.GetLowerData();
        if (lowerData is null) return;

        if (lowerWeapon.IsLowered()) Target(lowerData.locationOffset, lowerData.rotationOffset);
        else Target(Vector3.Zero, Vector3.Zero);
    }
}
