/*
 * Copies a body's settings at construction, and Get writes that copy into the body it is given.
 * AllyPuppet makes one before it freezes the ally's body and calls Get on release, so changes made
 * to these settings in between are lost.
 */
namespace Tumbleyard.Actors;

/// <summary>A body's settings, kept while something else has the use of it.</summary>
public sealed class RBData(Body body)
{
    private readonly AxisLocks _rigidbodyConstraints = body.Locks;
    private readonly bool _rigidbodyInterpolation = body.Interpolate;
    private readonly float _drag = body.Drag;
    private readonly float _angularDrag = body.AngularDrag;
    private readonly float _mass = body.Mass;
    private readonly bool _detectCollisions = body.DetectCollisions;
    private readonly bool _isKinematic = body.IsKinematic;
    private readonly bool _useGravity = body.UseGravity;

    /// <summary>Writes the settings back.</summary>
    public void Get(Body? into)
    {
        // The ally may have lost its body during control; then nothing is written.
        if (!into.Exists) return;

        into.Locks = _rigidbodyConstraints;
        into.Interpolate = _rigidbodyInterpolation;
        into.Drag = _drag;
        into.AngularDrag = _angularDrag;
        into.Mass = _mass;
        into.DetectCollisions = _detectCollisions;
        into.IsKinematic = _isKinematic;
        into.UseGravity = _useGravity;
    }
}
