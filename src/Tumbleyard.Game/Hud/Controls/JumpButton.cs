/*
 * A press either jumps or starts a flight, depending on whether the pack has fuel at that moment;
 * each frame then boosts while both press and fuel last. Running dry in mid-hold ends the boost
 * without a jump.
 */
using Pelarvo.Ruskwind;
using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Hud;

/// <summary>Flies the jet-pack for as long as it is held; with an empty tank, it jumps.</summary>
public sealed class JumpButton : HeldControl
{
    private const float SoundFadeRate = 5f;   // 1/s

    public SoundSource jetpackSound = null!;

    private static JeckPackBahavior? FuelledPack => JeckPackBahavior.Instance is { Fuel: > 0f } pack ? pack : null;

    public override void OnPointerDown(Pointer pointer)
    {
        Hold(pointer, turnsView: PlayerHands.Carried is null);
        if (FuelledPack is null) Character.Instance?.OnTryJump();
    }

    protected override void OnFrame()
    {
        var pack = IsPressed ? FuelledPack : null;
        // A full fade takes 1 / 5 = 0.2 s, and goes on after the release.
        jetpackSound.Volume = Maths.MoveTowards(jetpackSound.Volume, pack is null ? 0f : 1f, SoundFadeRate * Time.Delta);
        if (pack is null) return;

        Character.Instance?.OnTryJeckPack(pack.boostForce);
        pack.UpdateBoost();
    }
}
