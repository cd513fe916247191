using Kessrin.Vornelle.Scripts.Charachter;

namespace Tumbleyard.Actors;

/// <summary>Hands a fighter over to its ragdoll when it goes limp, and takes it back when it gets up.</summary>
public sealed class FighterLegs : Component, IKessrinRagdollCharacter
{
    private bool _isStanding = true;

    // Asked for in every step, and perhaps before this component has been created.
    private CombatActorBase Actor => field ??= Require<CombatActorBase>();

    public Vector3 CharacterVelocity => Actor switch
    {
        { MyRigidbody: { IsKinematic: false } body } => body.Velocity,
        { MeshAgent: { } agent } => agent.Velocity,
        _ => Vector3.Zero,
    };

    public void CharacterEnable(bool on)
    {
        if (on == _isStanding) return;

        _isStanding = on;
        Actor.MyRigidbody?.IsKinematic = true;
        Actor.interactableCollider?.Enabled = on;
        Actor.deathCollider?.Enabled = !on;
        Actor.MeshAgent?.Enabled = on;
    }
}
