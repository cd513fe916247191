using Kessrin.Vornelle.Scripts.Charachter;

namespace Tumbleyard.Actors;

/// <summary>Hands a fighter over to its ragdoll when it goes limp, and takes it back when it gets up.</summary>
public sealed class FighterLegs : Component, IKessrinRagdollCharacter
{
    private bool _isStanding = true;

    public Vector3 CharacterVelocity => Require<CombatActorBase>() switch
    {
        { MyRigidbody: { IsKinematic: false } body } => body.Velocity,
        { MeshAgent: { } agent } => agent.Velocity,
        _ => Vector3.Zero,
    };

    public void CharacterEnable(bool on)
    {
        if (on == _isStanding) return;

        _isStanding = on;
        var actor = Require<CombatActorBase>();
        actor.MyRigidbody?.IsKinematic = true;
        actor.interactableCollider?.Enabled = on;
        actor.deathCollider?.Enabled = !on;
        actor.MeshAgent?.Enabled = on;
    }
}
