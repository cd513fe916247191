/*
 * Casts up to two rays for each shot: the first looks for a character's bone, and only if that
 * ties nothing does the second look for a whole body. Both paths work out a power from the mass
 * they will lift and end in Tie, which clones the balloon and sets it up.
 */
using Tumbleyard.Actors;

namespace Tumbleyard.Tools;

/// <summary>Ties a balloon to the character or prop under the crosshair. The heavier that is, the harder it pulls.</summary>
public sealed class WeaponBalloonGun : AimedTool
{
    private const float BonePower = 1f;
    private const float BodyPower = 20f;

    internal LayerMask _ragdollLayers;
    internal LayerMask _nonRagdollLayers;

    public override void Fire(float spreadMultiplier = 1f)
    {
        if (!TryTieToBone()) TieToBody();
    }

    private static bool TakesBalloons(CombatActorBase actor) =>
        actor.typeOfActor is TypeOfActor.Allias or TypeOfActor.Enemies or TypeOfActor.Animals or TypeOfActor.Monsters;

    private static float MassBelow(SceneEntity root) => root.GetAllInChildren<Body>().Sum(body => body.Mass);

    private bool TryTieToBone()
    {
        if (!TryGetHit(_ragdollLayers, out var hit) || hit.Body is null) return false;
        if (hit.Collider.GetInParents<CombatActorBase>() is not { } actor || !TakesBalloons(actor)) return false;
        if (actor.InteractableGravyObject is not { Exists: true, RootBone: { } hips } carrier) return false;

        // Balloon turns each unit of power into 1.5 to 3 N. A prop of 10 kg gets 20 + 10 = 30
        // units, so 45 to 90 N; bones of the same mass get 11.
        Tie(hit, BonePower + MassBelow(hips), carrier);
        return true;
    }

    private void TieToBody()
    {
        if (!TryGetHit(_nonRagdollLayers, out var hit) || hit.Body is null) return;
        if (hit.Collider.GetInParents<InteractableGravyObject>() is not { } carrier) return;

        // A character with bones takes balloons on those alone: its own body stays behind when it goes limp.
        var isFit = carrier.CombatActorBase is { } actor
            ? TakesBalloons(actor) && carrier.RootBone is null
            : hit.Collider.SceneObject.Tag == Tags.Buildings;

        if (!isFit) return;

        // Asked before Tie lists the new balloon with its carrier.
        if (carrier.BalloonsActive) carrier.SetGravity(false);
        Tie(hit, BodyPower + MassBelow(carrier), carrier);
    }

    private void Tie(in RayHit hit, float power, InteractableGravyObject carrier)
    {
        var balloon = ResourceLibrary.Load<Template>(Balloon.TemplatePath).Clone(hit.Point, Quaternion.Identity);
        // Both callers have already turned away a hit without a body.
        balloon.Require<Balloon>().Set(hit.Body!, power, hit.Point, carrier);
        ShowShot(hit.Point);
    }
}
