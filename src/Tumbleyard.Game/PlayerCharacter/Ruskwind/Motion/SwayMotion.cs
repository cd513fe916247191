/*
 * Turns look and movement input into one spring target, scaled by the equipped scope.
 */
namespace Pelarvo.Ruskwind;

/// <summary>Lets the camera or the item trail behind looking and walking.</summary>
public sealed class SwayMotion : SpringMotion
{
    private SwayData? _sway;

    protected override (SpringSettings, SpringSettings)? Settings =>
        _sway is null ? null : (_sway.springSettings, _sway.springSettings);

    public override void Tick()
    {
        if (!this.HasReferences(feelManager, characterAnimator, inventoryBehaviour, characterBehaviour)) return;
        if (feelManager.Preset?.GetFeel(motionType) is not { } feel) return;

        _sway = feel.GetState(characterAnimator).swayData;
        // Without sway data the layer rests at zero; without a scope the springs keep their last
        // target.
        if (_sway is null || inventoryBehaviour.GetEquippedScope() is not { } scope) return;

        // Caps a fast flick but leaves smaller input alone: (3, 4) has length 5 and becomes (0.6,
        // 0.8).
        var look = characterBehaviour.GetInputLook().ClampLength(1f);
        var movement = characterBehaviour.GetInputMovement().ClampLength(1f);
        Target(
            (_sway.look.Location(look) + _sway.movement.Location(movement)) * scope.GetSwayMultiplier(),
            (_sway.look.Rotation(look) + _sway.movement.Rotation(movement)) * scope.GetSwayMultiplier());
    }
}
