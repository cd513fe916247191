using Pelarvo.Ruskwind;
using Tumbleyard.Hud;

namespace Tumbleyard.Tools;

/// <summary>A tool with a jet, whose sound swells while the fire button is held.</summary>
public abstract class SprayingTool : Weapon
{
    private const float SoundFade = 5f;     // full volume a second
    private const float AimDistance = 8f;   // m at which the jet meets the line of sight

    public SoundSource audioSource = null!;

    /// <summary>Is kept pointing at the crosshair, however the hands sway.</summary>
    public Transform Nozzle = null!;

    protected static bool IsTriggerHeld => ShootButton.instance is { IsPressed: true };

    protected override void OnFrame() =>
        audioSource.Volume = Maths.MoveTowards(audioSource.Volume, IsTriggerHeld ? 1f : 0f, SoundFade * Time.Delta);

    protected override void OnLateFrame()
    {
        if (playerCamera is { } eye) Nozzle.LookAt(eye.Position + eye.Forward * AimDistance);
    }

    protected override void OnDisable() => audioSource.Volume = 0f;
}
