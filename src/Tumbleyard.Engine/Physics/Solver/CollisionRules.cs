using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Tumbleyard.Engine.Physics;

/// <summary>Which colliders meet. The solver may ask from several threads at once.</summary>
internal sealed class CollisionRules
{
    private readonly LayerMask[] _masks = [.. Enumerable.Repeat(LayerMask.All, 32)];

    /// <summary>Whether two colliders pass through each other whatever their layers.</summary>
    public static bool AreExempt(Collider a, Collider b)
    {
        if (a == b || a.Ignores(b)) return true;
        if (a.Owner is not { } first || b.Owner is not { } second) return false;

        return first.Character == second.Character;
    }

    public LayerMask MaskOf(int layer) => _masks[layer];

    public void SetLayers(int first, int second, bool collide)
    {
        _masks[first] = collide ? _masks[first] | LayerMask.Of(second) : _masks[first] & ~LayerMask.Of(second);
        _masks[second] = collide ? _masks[second] | LayerMask.Of(first) : _masks[second] & ~LayerMask.Of(first);
    }

    /// <summary>
    /// Asked about every pair of shapes near each other in every step, so it reads only what the shapes took in when they
    /// were made, and looks further only for the few that ignore others or belong to characters.
    /// </summary>
    public bool MayCollide(IDynamicTreeProxy first, IDynamicTreeProxy second)
    {
        ref readonly var a = ref Pairing.Of(first);
        ref readonly var b = ref Pairing.Of(second);

        // By far the commonest question in a heap of ragdolls.
        if (a.Ragdoll is { } ragdoll && b.Ragdoll == ragdoll) return false;
        if (!(a.IsDynamic || b.IsDynamic) || ((RigidBodyShape)first).RigidBody == ((RigidBodyShape)second).RigidBody) return false;
        if (!_masks[a.Layer].Contains(b.Layer)) return false;

        var exempt = a.IsPlain && b.IsPlain ? a.Owner == b.Owner : AreExempt(a.Collider, b.Collider);
        return !exempt && !AreJointed(a.Owner, b.Owner);
    }

    private static bool AreJointed(Body? first, Body? second)
    {
        if (first is null || second is null) return false;

        foreach (var joint in first.Joints)
        {
            if (!joint.CollideConnected && joint.OtherEnd(first) == second) return true;
        }

        return false;
    }
}
