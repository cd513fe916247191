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
    private const float LongestStep = 1f / 61f;     // s
    private const float ShortestFrame = 0.001f;     // s

    private SpringSettings _settings = new(damping, stiffness, mass, speed);
    private Vector3 _end;
    private Vector3 _value;
    private Vector3 _velocity;
    private Vector3 _acceleration;
    private HeldForce _heldForce;
    private int _heldFrames;
    private bool _isFirstEvaluate = true;

    public Spring() : this(16f, 169f, 1f, 1f) { }

    public void Adjust(SpringSettings settings) => _settings = settings;

    public void UpdateEndValue(Vector3 end) => _end = end;

    public void UpdateEndValue(Vector3 end, Vector3 velocity) => (_end, _velocity) = (end, velocity);

    public void SetHeldForce(HeldForce force) => _heldForce = force;

    public void Reset() => _value = _velocity = _acceleration = Vector3.Zero;

    public Vector3 Evaluate(SpringSettings settings)
    {
        Adjust(settings);
        return Evaluate();
    }

    public Vector3 Evaluate()
    {
        if (_heldForce.frames >= 1 && ++_heldFrames >= _heldForce.frames) (_heldFrames, _heldForce) = (0, default);

        if (_isFirstEvaluate) Reset();
        _isFirstEvaluate = false;

        var span = Time.Delta * _settings.speed;
        var step = span > LongestStep ? LongestStep : span - ShortestFrame;
        if (step <= 0f) return _value;

        // A frame barely over the shortest would otherwise be cut into millions of steps.
        step = MathF.Max(step, ShortestFrame / 10f);
        for (var left = span; left > 0f; left -= step) Integrate(MathF.Min(step, left));
        return _value;
    }

    // Velocity Verlet.
    private void Integrate(float step)
    {
        _value += _velocity * step + _acceleration * (step * step / 2f);

        var stretch = _value - (_end + _heldForce.force);
        var acceleration = (-_settings.damping * _velocity - _settings.stiffness * stretch) / _settings.mass;
        _velocity += (_acceleration + acceleration) * (step / 2f);
        _acceleration = acceleration;
    }
}
