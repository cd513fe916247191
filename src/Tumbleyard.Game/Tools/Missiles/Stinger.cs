using Pelarvo.Ruskwind;
using Tumbleyard.Hud;

namespace Tumbleyard.Tools;

/// <summary>Launches a missile, and hands it the view.</summary>
public sealed class Stinger : Weapon
{
    private const float LaunchDistance = 2f;    // m ahead

    public SoundClip? fireSound;

    public override void Fire(float spreadMultiplier = 1f)
    {
        ShootButton.instance?.CancellPress();
        GetAnimator().Play(AStates.Fire);

        // Not from the launcher itself, which is hidden with the player for as long as the missile flies.
        Speakers.Play(fireSound);

        var aim = playerCamera ?? Transform;
        var missile = ResourceLibrary.Load<Template>(GuidedMissile.TemplatePath)
            .Clone(aim.Position + aim.Forward * LaunchDistance, aim.Rotation);

        missile.Require<GuidedMissile>().ActivateMissile();
    }
}
