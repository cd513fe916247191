/*
 * A hit on a body clones a rocket, parents it to the struck collider and passes SetActor whatever
 * character or ship is found there. A miss is only logged.
 */
using Pelarvo.Ruskwind;
using Tumbleyard.Actors;

namespace Tumbleyard.Tools;

/// <summary>Sticks a rocket onto the body under the crosshair, to be set off later.</summary>
public sealed class StickyRocketGun : AimedTool
{
    public LayerMask layerMask;
    public float distanceToPoint;   // m short of the surface

    public override void Fire(float spreadMultiplier = 1f)
    {
        if (!TryGetHit(layerMask, out var hit))
        {
            Log.Info(MissMessage);
            return;
        }

        // SetActor reads the body at once, so this must return before a rocket is cloned.
        if (hit.Body is null) return;

        var direction = GetDirection(Transform.Position, hit.Point);
        // Backs off along the shot: with a distance of 0.2, a hit 10 m away puts the rocket at 9.8
        // m.
        var rocket = ResourceLibrary.Load<Template>(StickyRocket.TemplatePath)
            .Clone(hit.Point - direction * distanceToPoint, Quaternion.Facing(direction));

        rocket.Transform.SetParent(hit.Collider.Transform);
        rocket.Require<StickyRocket>()
            .SetActor(hit.Collider.GetInParents<CombatActorBase>(), hit.Collider.Get<ShipRef>()?.StartShipVehicle, hit.Body);

        ShowShot(hit.Point);
        Character.Instance?.CheckActors();
    }

    private static Vector3 GetDirection(Vector3 from, Vector3 to) => (to - from).Normalized;
}
