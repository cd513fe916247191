/*
 * Turns named clip events into attacks, effects and sounds. OnClipEvent picks the method by name
 * and ignores unknown names, and an unset effect or sound is skipped.
 */
namespace Tumbleyard.Actors;

/// <summary>Answers the marked moments of a fighter's clips. It sits beside the animator.</summary>
public sealed class AnimationEventsHandler : Component, IClipListener
{
    public SceneObject? swooshFx;
    public SoundSource? stepsSound;

    private CombatActorBase? actor;

    public void OnClipEvent(ClipEvent moment)
    {
        switch (moment.Name)
        {
            // The event's name is the method's own, so renaming the method means renaming the
            // event in the clips.
            case nameof(CastAttack): CastAttack(); break;
            case nameof(Swoosh): Swoosh(); break;
            case nameof(StepSound): StepSound(); break;
        }
    }

    public void CastAttack()
    {
        if (actor is null) return;

        foreach (var power in actor.superPowers)
        {
            if (power.IsActive) power.OnAnimEventAttack();
        }
    }

    public void Swoosh()
    {
        // Switched off first, so that an effect still active starts afresh.
        swooshFx?.Active = false;
        swooshFx?.Active = true;
    }

    public void StepSound() => stepsSound?.PlayOnce(stepsSound.Clip);

    protected override void OnCreate() => actor = GetInParents<CombatActorBase>();
}
