/*
 * Tints a renderer for a moment on each named event, then restores the colour it had at creation.
 * The base class finds the marked private methods and calls them.
 */
namespace Tumbleyard.Actors;

/// <summary>An example of <see cref="AnimationEventsBase"/>: each event flashes a colour.</summary>
public sealed class ZombieAnimationEvents : AnimationEventsBase
{
    private const float AttackFlash = 0.5f;   // s
    private const float IdleFlash = 0.1f;     // s

    public MeshRenderer attackRenderer = null!;
    public MeshRenderer idleRenderer = null!;

    /// <summary>
    /// Read once at the start, because a tint read during a flash could be the flash's own colour.
    /// </summary>
    private Colour _attackColour;
    private Colour _idleColour;

    protected override void OnCreate()
    {
        // Needed to subscribe to the animator and to find the marked methods; without it no event
        // arrives.
        base.OnCreate();
        (_attackColour, _idleColour) = (attackRenderer.Tint, idleRenderer.Tint);
    }

    [AnimationEventHandler("FastAttack")]
    private void OnFastAttack() => Flash(attackRenderer, new Colour(1f, 0f, 1f), AttackFlash, _attackColour);

    [AnimationEventHandler("HeavyAttack")]
    private void OnHeavyAttack() => Flash(attackRenderer, new Colour(0f, 1f, 1f), AttackFlash, _attackColour);

    [AnimationEventHandler("Idle")]
    private void OnIdle() => Flash(idleRenderer, new Colour(1f, 0f, 0f), IdleFlash, _idleColour);

    private void Flash(MeshRenderer renderer, Colour colour, float seconds, Colour afterwards)
    {
        renderer.Tint = colour;
        RunAfter(seconds, () => renderer.Tint = afterwards);
    }
}
