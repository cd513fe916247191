/*
 * Aims the springs at the equipped item's lowered offsets, or at zero to bring it back up. Tick
 * stores the item's data, and Settings then reads its one interpolation for both springs.
 */
namespace Pelarvo.Ruskwind;

/// <summary>Brings the item down while <see cref="LowerWeapon"/> says so.</summary>
public sealed class LoweredMotion : SpringMotion
{
    public LowerWeapon lowerWeapon = null!;

    private LowerData? _lowerData;

    protected override (SpringSettings, SpringSettings)? Settings
    {
        get
        {
            if (_lowerData is not null) return (_lowerData.interpolation, _lowerData.interpolation);

            Log.ReferenceError(this, SceneObject);
            return null;
        }
    }

    public override void Tick()
    {
        if (!this.HasReferences(lowerWeapon, characterBehaviour, inventoryBehaviour)) return;

        _lowerData = inventoryBehaviour.GetEquippedAnimationData()?.GetLowerData();
        // With no data the target is left as it was, and Settings logs an error and gives null.
        if (_lowerData is null) return;

        if (lowerWeapon.IsLowered()) Target(_lowerData.locationOffset, _lowerData.rotationOffset);
        else Target(Vector3.Zero, Vector3.Zero);
    }
}
