namespace Tumbleyard.Actors;

/// <summary>A shout: the cone is struck again and again for as long as it lasts.</summary>
public sealed class SimonSuperPower : SimpleSuperPower
{
    private const float SoundDelay = 0.2f;   // s

    public ParticleEmitter[] particleSystems = [];
    public SoundSource? superPowerAudioSource;

    public override void SwitchActive(bool activate, Transform? target)
    {
        var isStarting = activate && !IsActive;
        base.SwitchActive(activate, target);
        if (!isStarting) return;

        superPowerAudioSource?.Play(SoundDelay);
        Run(Attacking());
    }

    protected override void PlayFx()
    {
        foreach (var particles in particleSystems) particles.Play();
    }
}
