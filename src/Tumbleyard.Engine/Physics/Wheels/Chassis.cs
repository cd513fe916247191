namespace Tumbleyard.Engine.Physics;

/// <summary>
/// A body and its wheels. Tyres are far too stiff for a whole step, so the step is first rehearsed in short ones on a copy of
/// the body's motion, and the solver is given the force that they add up to.
/// </summary>
internal sealed class Chassis(PhysicsWorld world, Body body)
{
    private readonly List<Tyre> _tyres = [];

    private Compound _compound = null!;
    private Vector3 _velocity;
    private Vector3 _spin;
    private Vector3 _impulse;
    private Vector3 _angularImpulse;

    public Vector3 Centre => _compound.Place.Position;

    public void Add(Tyre tyre)
    {
        _tyres.Add(tyre);
        world.Chassis.Add(this);
        body.Compound?.Wake();
    }

    public void Remove(Tyre tyre)
    {
        _tyres.Remove(tyre);
        if (_tyres.Count == 0) world.Chassis.Remove(this);
        body.Compound?.Wake();
    }

    public void Step(float step)
    {
        if (body.Compound is not { } compound) return;

        _compound = compound;
        if (_tyres.Exists(static tyre => tyre.IsRestless)) compound.Wake();

        if (compound is { IsAwake: true, IsDynamic: true }) Drive(step);
        else Park();
    }

    public bool FeelForGround(Ray ray, float reach, LayerMask layers, out RayHit hit) =>
        world.Queries.Cast(new Sweep(ray, reach), new QueryFilter(layers, triggers: false) { Vehicle = body }, out hit);

    /// <summary>The line along which a push at a point acts, with all that the rehearsal needs to know of it.</summary>
    public Lever LeverAt(Vector3 point, Vector3 direction)
    {
        var arm = Vector3.Cross(point - Centre, direction);
        var turn = _compound.SpinFrom(arm);
        return new Lever(direction, arm, turn, 1f / _compound.Mass + Vector3.Dot(arm, turn));
    }

    public float SpeedAlong(in Lever lever) => Vector3.Dot(_velocity, lever.Direction) + Vector3.Dot(_spin, lever.Arm);

    public void Push(in Lever lever, float impulse)
    {
        _velocity += lever.Direction * (impulse / _compound.Mass);
        _spin += lever.Turn * impulse;
        _impulse += lever.Direction * impulse;
        _angularImpulse += lever.Arm * impulse;
    }

    private void Park()
    {
        foreach (var tyre in _tyres) tyre.Halt();
    }

    private void Drive(float step)
    {
        (_velocity, _spin) = (_compound.VelocityAt(Centre), _compound.Spin);
        (_impulse, _angularImpulse) = (default, default);

        var fall = MathF.Max(-Vector3.Dot(_velocity, body.Transform.Up), 0f) * step;
        foreach (var tyre in _tyres) tyre.BeginStep(this, sprungMass: body.Mass / _tyres.Count, fall);

        var (threshold, below, above) = _tyres[0].Wheel.Substeps;
        var count = Math.Max(_velocity.Length() < threshold ? below : above, 1);
        for (var i = 0; i < count; i++) Rehearse(step / count, backwards: i % 2 == 1);

        foreach (var tyre in _tyres) tyre.EndStep(step);
        _compound.Support(_impulse / step, _angularImpulse / step);
    }

    // The tyres take turns at going first, or the car would pull to the side of the one that always did.
    private void Rehearse(float seconds, bool backwards)
    {
        if (body.UseGravity) _velocity += (Vector3)world.Solver.Gravity * seconds;

        foreach (var tyre in _tyres) tyre.MeasureLoad(this, seconds);
        foreach (var tyre in _tyres) tyre.Carry(this, seconds);
        for (var i = 0; i < _tyres.Count; i++) _tyres[backwards ? ^(i + 1) : i].Roll(this, seconds);
    }

    /// <param name="Arm">The torque that one newton along the direction makes.</param>
    /// <param name="Turn">The spin that one newton-second gives.</param>
    /// <param name="Give">The speed that the point gains from one newton-second.</param>
    public readonly record struct Lever(Vector3 Direction, Vector3 Arm, Vector3 Turn, float Give);
}
