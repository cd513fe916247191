/*
 * Fades the attack sound in or out as the power is switched, and on activation plays it and runs
 * Attacking(). Attack() strikes a cone taken from the fighter's AngleAndRadiusHandler. OnCreate
 * can match the attack time to the clip's length before the base class is set up.
 */
namespace Tumbleyard.Actors;

/// <summary>A glare that lasts as long as its sound, and reaches further the bigger the fighter is.</summary>
public sealed class TitanTvManSuperPower : SuperPowerBase
{
    private const float SoundFade = 0.3f;   // s

    public SoundSource attackSound = null!;
    public bool syncAttackTimeWithSoundLenght = true;
    public LayerMask attackLayers;

    [Transient] private Tween? _fade;

    public override void SwitchActive(bool activate, Transform? target)
    {
        base.SwitchActive(activate, target);
        // A fade still running would write the volume against the new one.
        _fade?.Stop();
        _fade = Tween.To(this, () => attackSound.Volume, volume => attackSound.Volume = volume, activate ? 1f : 0f, SoundFade);
        if (!activate) return;

        attackSound.Play();
        Run(Attacking());
    }

    internal override void Rearm()
    {
        base.Rearm();
        _fade = null;
    }

    public override void Attack()
    {
        LoggerHelper.Log("Titan tv attacking with superpower");
        var cone = Require<AngleAndRadiusHandler>();
        // A radius of 5 at a Y scale of 2 reaches 10; the angle is not scaled.
        StrikeCone(cone.attackRadius * CombatActor.Transform.LocalScale.Y, cone.attacklAngle, attackLayers);
    }

    protected override void OnCreate()
    {
        if (syncAttackTimeWithSoundLenght && attackSound.Clip is { } clip) attackTime = clip.Length;
        base.OnCreate();
    }
}
