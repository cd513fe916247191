/*
 * Picks a clip and an emitter independently on each call; an empty array skips only its own half.
 */
namespace Tumbleyard.Actors;

/// <summary>The sound and the particles of one blow.</summary>
public sealed class FightSoundsManager : Component
{
    public SoundClip[] fightSounds = [];
    public ParticleEmitter[] shootPs = [];
    public SoundSource audioSource = null!;

    public void PlayRandomSound()
    {
        if (fightSounds.Length > 0) audioSource.PlayOnce(Rand.Pick(fightSounds));
        if (shootPs.Length > 0) Rand.Pick(shootPs).Play();
    }

    /// <summary>
    /// Drops any offset from the parent that it was placed with.
    /// </summary>
    protected override void OnFirstFrame() => Transform.LocalPosition = Vector3.Zero;
}
