using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tumbleyard.Engine.Physics;

/// <summary>A shape in the solver that stands for a collider, or for a piece of one.</summary>
internal interface IColliderPart
{
    Collider Collider { get; }
}

/// <summary>A convex collider in the solver, at some place on the solver's body.</summary>
internal sealed class SolverPart(Collider collider, RigidPose place) : RigidBodyShape, IColliderPart
{
    private readonly Solid _solid = collider.Shape.Solid;
    private RigidPose _place = place;
    private bool _isTurned = !place.Rotation.IsIdentity;

    public Collider Collider => collider;

    /// <summary>The topmost bone, if this is part of a ragdoll.</summary>
    public Body? Ragdoll { get; } = collider.Owner is { IsBone: true } bone ? bone.TopBone : null;

    /// <summary>Follows a collider that moves on its body, such as a turret's.</summary>
    public void MoveTo(in RigidPose place)
    {
        const float Noticeable = 1e-3f;

        var turned = 1f - MathF.Abs(Quaternion.Dot(place.Rotation, _place.Rotation)) > Noticeable * Noticeable;
        var moved = Vector3.Distance(place.Position, _place.Position) > Noticeable;
        if (RigidBody is not { IsValid: true } body || !(turned || moved)) return;

        (_place, _isTurned) = (place, true);
        body.World.DynamicTree.Update(this);
        body.SetActivationState(true);
    }

    public override void SupportMap(in JVector direction, out JVector result) => result = _isTurned
        ? _place.ToWorld(_solid.FarthestAlong(_place.Rotation.Inverted * (Vector3)direction))
        : _place.Position + _solid.FarthestAlong(direction);

    public override void GetCenter(out JVector point) => point = _place.ToWorld(_solid.Middle);

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var bounds = (new RigidPose(position, orientation) * _place).Enclose(_solid.Core.Bounds).Grown(_solid.Radius);
        box = new JBoundingBox(bounds.Min, bounds.Max);
    }
}

/// <summary>One triangle of a concave collider in the solver.</summary>
internal sealed class SolverFacet(Collider collider, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IColliderPart
{
    public Collider Collider => collider;
}
