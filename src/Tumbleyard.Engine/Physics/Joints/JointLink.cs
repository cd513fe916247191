using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Tumbleyard.Engine.Physics;

/// <summary>
/// The solver's constraints for one joint. They are added while the joint's own body stands in its pose of rest.
/// </summary>
internal sealed class JointLink(Jitter2.World solver, RigidBody? other, RigidBody own, Vector3 pivot, Quaternion frame)
{
    /// <summary>The widest that a limit can be: at a half turn, which way round the body went is no longer known.</summary>
    public const float Wide = 177f;

    private const float Narrow = 0.5f;
    private const float UsualMass = 5f;         // kg
    private const float UsualInertia = 0.15f;   // kg·m²

    private readonly List<Constraint> _constraints = [];
    private TwistAngle? _twist;
    private EllipticalConeLimit? _swing;
    private float _twistReach;
    private (float AboutSecond, float AboutThird) _swingReach;

    /// <summary>The impulses that held the joint together in the last substep.</summary>
    public (float Linear, float Angular) Load
    {
        get
        {
            var (linear, angular) = (0f, 0f);
            foreach (var constraint in _constraints)
            {
                linear += constraint switch
                {
                    BallSocket socket => socket.Impulse.LengthSquared(),
                    DistanceLimit spring => spring.Impulse * spring.Impulse,
                    PointOnPlane slide => slide.Impulse * slide.Impulse,
                    _ => 0f,
                };
                angular += constraint switch
                {
                    FixedAngle angle => angle.Impulse.LengthSquared(),
                    HingeAngle hinge => hinge.Impulse.LengthSquared(),
                    TwistAngle twist => twist.Impulse * twist.Impulse,
                    EllipticalConeLimit swing => swing.Impulse * swing.Impulse,
                    _ => 0f,
                };
            }

            return (MathF.Sqrt(linear), MathF.Sqrt(angular));
        }
    }

    public void HoldPivot() => Add<BallSocket>().Initialize(pivot);

    public void HoldAngle() => Add<FixedAngle>().Initialize();

    /// <summary>Keeps the pivot within a distance along one axis.</summary>
    public void LimitSlide(Vector3 axis, float reach) =>
        Add<PointOnPlane>().Initialize(Turned(axis), pivot, pivot, new(-reach, reach));

    public void Hinge(Vector3 axis, (float Min, float Max)? degrees) =>
        Add<HingeAngle>().Initialize(Turned(axis), degrees is var (min, max) ? Between(min, max) : AngularLimit.Full);

    /// <summary>
    /// The solver under-reads a wide twist while the axis is swung. A limb would slip past a far limit and be driven round for
    /// ever by the near one, so the twist is counted from the middle of its range.
    /// </summary>
    public void LimitTwist(Vector3 axis, float low, float high)
    {
        Quaternion atRest = own.Orientation;
        _twistReach = MathF.Max(high - low, 0f) / 2f;
        _twist = Add<TwistAngle>();

        own.Data.Orientation = Quaternion.About(Turned(axis), (low + high) / 2f) * atRest;
        _twist.Initialize(Turned(axis), Turned(axis), Between(-_twistReach, _twistReach));
        own.Data.Orientation = atRest;
    }

    /// <summary>Keeps an axis within a cone, whose width is given for turns about a second axis and about the third.</summary>
    public void LimitSwing(Vector3 axis, Vector3 second, float aboutSecond, float aboutThird)
    {
        _swingReach = (aboutSecond, aboutThird);
        _swing = Add<EllipticalConeLimit>();
        _swing.Initialize(Turned(axis), Turned(SquareTo(axis, second)), UpTo(aboutThird), UpTo(aboutSecond));
    }

    /// <summary>Widens the twist and the swing from their limits, at 0, to all but free, at 1.</summary>
    public void Slacken(float slack)
    {
        _twist?.Limit = Between(-Eased(_twistReach), Eased(_twistReach));
        _swing?.SetLimits(UpTo(Eased(_swingReach.AboutThird)), UpTo(Eased(_swingReach.AboutSecond)));

        float Eased(float limit) => float.Lerp(limit, Wide, slack);
    }

    public void Spring(float stiffness, float damper, float shortest, float longest)
    {
        var spring = Add<DistanceLimit>();
        spring.Initialize(pivot, pivot, new LinearLimit(shortest > 0f ? shortest : float.NegativeInfinity, longest));
        (spring.Softness, spring.Bias) = Springiness(stiffness, damper);
    }

    public void TwistSpring(Vector3 axis, float stiffness, float damper, float targetDegrees)
    {
        var spring = Add<TwistServo>();
        spring.Initialize(Turned(axis), Jitter2.LinearMath.JAngle.FromDegree(Math.Clamp(targetDegrees, -Wide, Wide)));
        spring.MaximumTorque = Maths.SaneLimit;
        (spring.Softness, spring.Bias) = Springiness(stiffness, damper);
    }

    /// <summary>
    /// The solver's constraints give by a fixed amount, which suits a forearm and leaves a titan's arm like jelly.
    /// </summary>
    public void StiffenForMass()
    {
        var linear = MathF.Min(UsualMass / own.Mass, 1f);
        var angular = MathF.Min(own.InverseInertia.Trace() / 3f * UsualInertia, 1f);
        foreach (var constraint in _constraints)
        {
            switch (constraint)
            {
                case BallSocket socket: socket.Softness *= linear; break;
                case PointOnPlane slide: slide.Softness *= linear; break;
                case FixedAngle angle: angle.Softness *= angular; break;
                case TwistAngle twist: twist.Softness *= angular; break;
                case EllipticalConeLimit swing: swing.Softness *= angular; break;
                case HingeAngle hinge:
                    hinge.Softness *= angular;
                    hinge.LimitSoftness *= angular;
                    break;
            }
        }
    }

    public void Remove()
    {
        foreach (var constraint in _constraints)
        {
            if (constraint.IsValid) solver.Remove(constraint);
        }
    }

    /// <summary>The direction nearest to a wish that is at right angles to an axis.</summary>
    public static Vector3 SquareTo(Vector3 axis, Vector3 wish)
    {
        var square = wish.ProjectOnPlane(axis);
        return square.Length() > 0.01f ? square.Normalized : Quaternion.Between(Vector3.Right, axis) * Vector3.Up;
    }

    private static AngularLimit Between(float low, float high) =>
        AngularLimit.FromDegree(Math.Clamp(low, -Wide, Wide), Math.Clamp(high, -Wide, Wide));

    private static AngularLimit UpTo(float degrees) => AngularLimit.FromDegree(0f, Math.Clamp(degrees, Narrow, Wide));

    /// <summary>A soft constraint with these settings behaves as a damped spring, and cannot blow up as a force would.</summary>
    private static (float Softness, float Bias) Springiness(float stiffness, float damper)
    {
        var pull = stiffness * Time.FixedStep / Simulation.Substeps;
        var give = 1f / MathF.Max(pull + damper, 1e-6f);

        // The solver spreads a bias over the substeps.
        return (give, pull * give * Simulation.Substeps);
    }

    private Vector3 Turned(Vector3 axis) => frame * axis.Normalized;

    private T Add<T>() where T : Constraint, new()
    {
        var constraint = solver.CreateConstraint<T>(other ?? solver.NullBody, own);
        _constraints.Add(constraint);
        return constraint;
    }
}
