/*
 * Picks the walking or running clip each frame from the animator's flag, and stops the sound when
 * the player is off the ground or too slow.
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

    protected override void OnFrame()
    {
        // Speed is compared squared, so a limit of 4 means 2 m/s.
        if (!movementBehaviour.IsGrounded() || movementBehaviour.GetVelocity().LengthSquared() <= minVelocityMagnitude)
        {
            if (audioSource.IsPlaying) audioSource.Stop();
            return;
        }

        var clip = characterAnimator.GetBool(AHashes.Running) ? audioClipRunning : audioClipWalking;
        // Starting a clip that already plays would send it back to its beginning each frame.
        if (audioSource.IsPlaying && audioSource.Clip == clip) return;

        audioSource.Clip = clip;
        audioSource.Play();
    }
}
