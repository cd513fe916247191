using Tumbleyard.Actors;

namespace Tumbleyard.Tools;

/// <summary>Rides for a moment on what the push gun has hurled, and bowls over whatever that hits.</summary>
public sealed class PushGunThrowObject : Component
{
    private const float Lifetime = 2f;          // s
    private const float KnockImpulse = 100f;    // N·s on each body
    private const float FastestKnock = 10f;     // m/s

    /// <summary>An impulse meant for a torso would tear off a hand, so it is held to a change of speed.</summary>
    public static void Shove(Body body, Vector3 impulse, float fastest) =>
        body.AddImpulse(impulse.ClampLength(fastest * body.Mass));

    public void DestroyMe()
    {
        SetLayer(Layers.Ragdoll);
        DestroyComponent();
    }

    protected override void OnFirstFrame()
    {
        // In flight a hurled character is as solid as the scenery.
        SetLayer(Layers.Default);
        RunAfter(Lifetime, DestroyMe);
    }

    protected override void OnContactEnter(in Contact contact)
    {
        // An animated character's bones are out of the solver's reach, so it is the character's own body that is hit.
        var other = contact.Other;
        var struck = other.Layer is Layers.GravyGunObject or Layers.Ragdoll || other.Get<CombatActorBase>() is not null;
        if (!struck || other.GetInChildren<InteractableGravyObject>() is not { } victim) return;

        victim.ActivatRagdoll();
        foreach (var body in victim.GetAllInChildren<Body>())
        {
            body.UseGravity = true;
            Shove(body, contact.Normal * -KnockImpulse, FastestKnock);
        }
    }

    private void SetLayer(int layer)
    {
        if (GetInParents<InteractableGravyObject>() is not { KessrinRagdoll.Exists: true } grabbable) return;

        foreach (var body in grabbable.Rigidbodies)
        {
            if (body.Exists && body != grabbable.rb) body.SceneObject.Layer = layer;
        }
    }
}
