namespace Pelarvo;

/// <summary>How a spring moves. <c>speed</c> is a factor on its time.</summary>
public readonly record struct SpringSettings(float damping, float stiffness, float mass = 1f, float speed = 1f)
{
    public static SpringSettings Default => new(15f, 150f);
}

/// <summary>An offset on a spring's target that lapses after a number of evaluations.</summary>
public readonly record struct HeldForce(Vector3 force, int frames);

/// <summary>A damped spring in three dimensions, which advances by one frame each time it is evaluated.</summary>
public sealed class Spring(float damping, float stiffness, float mass, float speed)
{
    private const float stepSize = 1f / 61f;     // s
    private const float ShortestFrame = 0.001f;     // s

    private SpringSettings settings = new(damping, stiffness, mass, speed);
    private Vector3 end;
    private Vector3 currentValue;
    private Vector3 currentVelocity;
    private Vector3 currentAcceleration;
    private HeldForce heldForce;
    private int hFrames;
    private bool isFirstEvaluate = true;

    public Spring() : this(16f, 169f, 1f, 1f) { }

    public void Adjust(SpringSettings settings) => this.settings = settings;

    public void UpdateEndValue(Vector3 end) => this.end = end;

    public void UpdateEndValue(Vector3 end, Vector3 velocity) => (this.end, currentVelocity) = (end, velocity);

    public void SetHeldForce(HeldForce force) => heldForce = force;

    public void Reset() => currentValue = currentVelocity = currentAcceleration = Vector3.Zero;

    public Vector3 Evaluate(SpringSettings settings)
    {
        Adjust(settings);
        return Evaluate();
    }

    public Vector3 Evaluate()
    {
        if (heldForce.frames >= 1 && ++hFrames >= heldForce.frames) (hFrames, heldForce) = (0, default);

        if (isFirstEvaluate) Reset();
        isFirstEvaluate = false;

        var span = Time.Delta * settings.speed;
        var step = span > stepSize ? stepSize : span - ShortestFrame;
        if (step <= 0f) return currentValue;

        // A frame barely over the shortest would otherwise be cut into millions of steps.
        step = MathF.Max(step, ShortestFrame / 10f);
        for (var left = span; left > 0f; left -= step) Integrate(MathF.Min(step, left));
        return currentValue;
    }

    // Velocity Verlet.
    private void Integrate(float step)
    {
        currentValue += currentVelocity * step + currentAcceleration * (step * step / 2f);

        var stretch = currentValue - (end + heldForce.force);
        var acceleration = (-settings.damping * currentVelocity - settings.stiffness * stretch) / settings.mass;
        currentVelocity += (currentAcceleration + acceleration) * (step / 2f);
        currentAcceleration = acceleration;
    }
}
