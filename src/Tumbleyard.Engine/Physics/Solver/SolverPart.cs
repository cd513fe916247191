using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tumbleyard.Engine.Physics;

/// <summary>A shape in the solver that stands for a collider, or for a piece of one.</summary>
internal interface IColliderPart
{
    Collider Collider { get; }
}

/// <summary>A convex collider in the solver, at some place on the solver's body.</summary>
internal sealed class SolverPart(Collider collider, RigidPose place, Compound? compound) : RigidBodyShape, IColliderPart
{
    public readonly Pairing Pairing = new(collider, compound);

    private readonly Solid _solid = collider.Shape.Solid;
    private RigidPose _place = place;
    private Vector3 _centre = place.ToWorld(collider.Shape.Solid.Middle);
    private bool _isTurned = !place.Rotation.IsIdentity;

    public Collider Collider => collider;

    /// <summary>Follows a collider that moves on its body, such as a turret's.</summary>
    public void MoveTo(in RigidPose place)
    {
        const float Noticeable = 1e-3f;

        var turned = 1f - MathF.Abs(Quaternion.Dot(place.Rotation, _place.Rotation)) > Noticeable * Noticeable;
        var moved = Vector3.Distance(place.Position, _place.Position) > Noticeable;
        if (RigidBody is not { IsValid: true } body || !(turned || moved)) return;

        (_place, _centre, _isTurned) = (place, place.ToWorld(_solid.Middle), true);
        body.World.DynamicTree.Update(this);
        body.SetActivationState(true);
    }

    // The solver asks this dozens of times for each pair in each step, and most parts are boxes square on their bodies.
    public override void SupportMap(in JVector direction, out JVector result)
    {
        if (_isTurned)
        {
            result = _place.ToWorld(_solid.FarthestAlong(_place.Rotation.Inverted * (Vector3)direction));
        }
        else if (_solid.IsBox)
        {
            var (half, at) = (_solid.Half, _place.Position);
            result = new JVector(
                at.X + MathF.CopySign(half.X, direction.X),
                at.Y + MathF.CopySign(half.Y, direction.Y),
                at.Z + MathF.CopySign(half.Z, direction.Z));
        }
        else
        {
            result = _place.Position + _solid.FarthestAlong(direction);
        }
    }

    public override void GetCenter(out JVector point) => point = _centre;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var bounds = (new RigidPose(position, orientation) * _place).Enclose(_solid.Core.Bounds).Grown(_solid.Radius);
        box = new JBoundingBox(bounds.Min, bounds.Max);
    }
}

/// <summary>One triangle of a concave collider in the solver.</summary>
internal sealed class SolverFacet(Collider collider, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IColliderPart
{
    public readonly Pairing Pairing = new(collider, compound: null);

    public Collider Collider => collider;
}
