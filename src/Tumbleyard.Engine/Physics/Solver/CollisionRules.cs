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

    /// <summary>Asked only when two shapes come near, so a collider is housed anew whenever the answer may change.</summary>
    public bool MayCollide(IDynamicTreeProxy first, IDynamicTreeProxy second)
    {
        // By far the commonest question in a heap of bodies, and asked anew in every step.
        if (first is SolverPart { Ragdoll: { } ragdoll } && second is SolverPart other && other.Ragdoll == ragdoll) return false;

        var (bodyA, bodyB) = (((RigidBodyShape)first).RigidBody, ((RigidBodyShape)second).RigidBody);
        if (bodyA == bodyB || (bodyA.MotionType != MotionType.Dynamic && bodyB.MotionType != MotionType.Dynamic)) return false;

        var (a, b) = (((IColliderPart)first).Collider, ((IColliderPart)second).Collider);
        return _masks[a.Layer].Contains(b.Layer) && !AreExempt(a, b) && !AreJointed(a.Owner, b.Owner);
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
