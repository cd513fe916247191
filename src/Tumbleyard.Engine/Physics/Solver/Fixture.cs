/*
 * Stands one collider in the solver as a static rigid body, built with its shapes and then moved
 * in place until Remove.
 */
using Jitter2.Dynamics;

namespace Tumbleyard.Engine.Physics;

/// <summary>A collider that the solver takes as part of the landscape: one without a body, or a concave one.</summary>
internal sealed class Fixture
{
    private readonly PhysicsWorld _world;
    private readonly RigidBody _rigid;
    private RigidPose _place;

    public Fixture(PhysicsWorld world, Collider collider)
    {
        (_world, _place) = (world, collider.Shape.Place);
        _rigid = world.CreateRigid(_place, MotionType.Static);

        if (collider.Shape.Triangles?.ForSolver(collider.Shape.Scale) is { } mesh)
        {
            // Each facet carries the same collider, so ContactReader can merge their contacts with
            // another collider into one pair.
            for (var i = 0; i < mesh.Indices.Length; i++) world.AddShape(_rigid, new SolverFacet(collider, mesh, i));
        }
        else
        {
            // At the origin, since the rigid body itself stands at the collider's place.
            world.AddShape(_rigid, new SolverPart(collider, RigidPose.Origin, compound: null));
        }
    }

    public void MoveTo(in RigidPose place)
    {
        if (!place.IsAt(_place)) _rigid.Position = place.Position;
        if (!place.IsTurnedAs(_place)) _rigid.Orientation = place.Rotation;
        // Read back, so the next move is compared with what the solver holds.
        _place = new RigidPose(_rigid.Position, _rigid.Orientation);
    }

    public void Remove() => _world.RemoveRigid(_rigid);
}
