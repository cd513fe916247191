/*
 * Sums three offsets into one spring target: the feel state's own, the item's for the present
 * stance, and the item's action offset weighted by an animator float. The springs then carry the
 * item from stance to stance.
 */
namespace Pelarvo.Ruskwind;

/// <summary>Holds the item where the stance wants it: at the hip, before the eye, or across the chest.</summary>
public sealed class OffsetMotion : SpringMotion
{
    private FeelStateOffset? offset;

    protected override (SpringSettings, SpringSettings)? Settings =>
        offset is null ? null : (offset.springSettingsLocation, offset.springSettingsRotation);

    public override void Tick()
    {
        if (!this.HasReferences(feelManager, characterAnimator, characterBehaviour, inventoryBehaviour)) return;
        if (feelManager.Preset?.GetFeel(motionType) is not { } feel) return;
        // Leaving here or at the other early returns above the assignment keeps the last settings
        // and target, so the item stays where it was heading; a null offset below rests it at
        // zero.
        if (inventoryBehaviour.GetEquippedScope() is not { } scope) return;
        if (inventoryBehaviour.GetEquippedAnimationData()?.GetItemOffsets() is not { } item) return;

        offset = feel.GetState(characterAnimator).offset;
        if (offset is null) return;

        var (location, rotation) = StanceOf(item, scope);
        var action = characterAnimator.GetFloat(AHashes.AlphaActionOffset);
        Target(
            offset.offsetLocation + location + item.actionLocation * action,
            offset.offsetRotation + rotation + item.actionRotation * action);
    }

    /// <summary>
    /// The order of the tests is the precedence: running hides aiming, and aiming hides crouching.
    /// Only the aiming stance adds the scope's offsets.
    /// </summary>
    private (Vector3 Location, Vector3 Rotation) StanceOf(ItemOffsets item, ScopeBehaviour scope)
    {
        if (characterAnimator.GetBool(AHashes.Running)) return (item.runningLocation, item.runningRotation);

        if (characterAnimator.GetBool(AHashes.Aim))
        {
            return (item.aimingLocation + scope.GetOffsetAimingLocation(), item.aimingRotation + scope.GetOffsetAimingRotation());
        }

        return characterAnimator.GetBool(AHashes.Crouching)
            ? (item.crouchingLocation, item.crouchingRotation)
            : (item.standingLocation, item.standingRotation);
    }
}
