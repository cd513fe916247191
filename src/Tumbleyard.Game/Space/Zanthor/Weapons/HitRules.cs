using Tumbleyard.Actors;

namespace Zanthor.Tarnhollow;

/// <summary>What shots and beams do to fighters, who keep their own health and have no damage receivers.</summary>
internal static class HitRules
{
    /// <summary>Whether a collider is part of a body that lies at or below a root.</summary>
    public static bool BelongsTo(this Collider collider, Transform? root) =>
        root is not null && collider.Body is { } body && body.Transform.IsWithin(root);

    /// <returns>Whether the collider is a fighter's that is marked as an enemy, whichever side it is on now.</returns>
    public static bool HarmEnemy(Collider collider, float damage)
    {
        if (collider.SceneObject.Tag != Tags.Enemy || collider.GetInParents<CombatActorBase>() is not { } actor) return false;

        if (actor.typeOfActor is TypeOfActor.Nextbots or TypeOfActor.Enemies) actor.Health.TakeDamage(damage);
        return true;
    }

    public static void HarmLimb(Collider collider, float damage)
    {
        if (collider.SceneObject.Layer != Layers.Ragdoll || collider.GetInParents<CombatActorHealth>() is not { } health) return;

        health.TakeDamage(damage);
        health.PlayHitReaction();
    }
}
