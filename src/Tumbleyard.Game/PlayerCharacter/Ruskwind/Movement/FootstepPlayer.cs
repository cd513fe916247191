/*
 * Plays one-off jump and landing sounds from the time spent in the air, and keeps a looping source
 * in step with running, walking or standing still.
 */
namespace Pelarvo.Ruskwind;

/// <summary>Plays a loop of footsteps while the player is moving on the ground.</summary>
public sealed class FootstepPlayer : Component
{
    public MovementBehaviour movementBehaviour = null!;
    public Animator characterAnimator = null!;
    public SoundSource audioSource = null!;
    public float minVelocityMagnitude = 1f;     // (m/s)²
    public SoundClip? audioClipWalking;
    public SoundClip? audioClipRunning;
    public SoundClip? audioClipJump;
    public SoundClip? audioClipLand;

    private float _airTime;

    protected override void OnFrame()
    {
        SoundTakeOffAndLanding();
        SoundSteps();
    }

    /// <summary>
    /// The air time still holds the last frame's value during both tests: zero marks the first
    /// frame off the ground, and more than 0.2 s makes a landing heard. It is updated last for that
    /// reason.
    /// </summary>
    private void SoundTakeOffAndLanding()
    {
        const float shortestFall = 0.2f;    // s

        var grounded = movementBehaviour.IsGrounded();
        if (grounded && _airTime > shortestFall) Speakers.Play(audioClipLand);
        if (!grounded && _airTime == 0f && movementBehaviour.IsJumping()) Speakers.Play(audioClipJump);
        _airTime = grounded ? 0f : _airTime + Time.UnscaledDelta;
    }

    private void SoundSteps()
    {
        if (!movementBehaviour.IsGrounded() || movementBehaviour.GetVelocity().LengthSquared() <= minVelocityMagnitude)
        {
            if (audioSource.IsPlaying) audioSource.Stop();
            return;
        }

        var clip = characterAnimator.GetBool(AHashes.Running) ? audioClipRunning : audioClipWalking;
        // Calling Play each frame would keep restarting the loop, so it is called only when the
        // source is silent or the clip changes.
        if (audioSource.IsPlaying && audioSource.Clip == clip) return;

        audioSource.Clip = clip;
        audioSource.Play();
    }
}
