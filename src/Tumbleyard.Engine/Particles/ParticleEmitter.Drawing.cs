namespace Tumbleyard.Engine.Particles;

// Turning particles into quads.
public sealed partial class ParticleEmitter : IQuadSource
{
    public ParticleLook Look = ParticleLook.Square;
    public ParticleFacing Facing;

    /// <summary>With <see cref="ParticleFacing.Flight"/>, the seconds of flight by which a particle is drawn out.</summary>
    public float Stretch;

    /// <summary>Metres by which its particles are drawn nearer the eye: over other layers, or clear of a wall.</summary>
    public float Lift;

    /// <summary>
    /// Ground on these layers, found below the emitter when it starts, bears its particles. A big one would otherwise be cut
    /// off along a straight line.
    /// </summary>
    public LayerMask RestsOn;

    private const float RestingHeight = 0.8f;   // of a particle's radius
    private const float GroundProbeLift = 0.2f; // m, since a ray that starts on the ground would miss it

    [Transient] private float? _groundHeight;

    void IQuadSource.AddQuads(QuadBatch batch)
    {
        if (_particles.Count == 0 || !batch.Layers.Contains(SceneObject.Layer)) return;

        batch.Use(Look.Picture, Look.Additive);
        var space = LocalSpace ? Transform.Matrix : Matrix4x4.Identity;
        var scale = LocalSpace ? Transform.Scale.X : 1f;
        var lift = (batch.Eye - Transform.Position).Normalized * Lift * Transform.Scale.X;

        foreach (ref readonly var particle in Particles)
        {
            var life = particle.Age / particle.Lifetime;
            var centre = Vector3.Transform(particle.Position, space) + lift;
            var radius = particle.Size * scale * (SizeOverLife?.Evaluate(life) ?? 1f) / 2f;
            if (_groundHeight is { } ground) centre.Y = MathF.Max(centre.Y, ground + RestingHeight * radius);

            var clearance = Clearance(centre - batch.Eye, radius, batch);
            if (!(clearance > 0f && radius > 0f)) continue;

            var colour = particle.Colour * (ColourOverLife?.Evaluate(life) ?? Colour.White);
            var (right, up) = Facing == ParticleFacing.Flight
                ? AlongFlight(Vector3.TransformNormal(particle.Velocity, space), centre - batch.Eye, radius)
                : Rolled(particle.Roll, radius, batch);
            batch.Add(centre, right, up, colour with { A = colour.A * clearance }, Look.UvMin, Look.UvMax);
        }
    }

    private float? FindGround()
    {
        if (RestsOn == LayerMask.None) return null;

        var down = new Ray(Transform.Position + Vector3.Up * GroundProbeLift, Vector3.Down);
        return Probe.Ray(down, out var ground, Size.Max * Transform.Scale.X, RestsOn, triggers: false) ? ground.Point.Y : null;
    }

    /// <summary>A particle fades as it comes to fill the view, where it would blind the player and be slow to draw.</summary>
    private float Clearance(Vector3 fromEye, float radius, QuadBatch batch) =>
        Facing is ParticleFacing.Level or ParticleFacing.Emitter
            ? 1f
            : Maths.Fraction(radius, 2.5f * radius, Vector3.Dot(fromEye, batch.Forward));

    private (Vector3 Right, Vector3 Up) AlongFlight(Vector3 velocity, Vector3 fromEye, float radius)
    {
        var sight = fromEye.Normalized;
        var across = velocity.ProjectOnPlane(sight);
        var up = across.Normalized == Vector3.Zero ? Vector3.Up : across.Normalized;
        return (Vector3.Cross(up, sight) * radius, up * (radius + across.Length() * Stretch / 2f));
    }

    private (Vector3 Right, Vector3 Up) Rolled(float degrees, float radius, QuadBatch batch)
    {
        var (right, up) = Facing switch
        {
            ParticleFacing.Level => (Vector3.Right, Vector3.Forward),
            ParticleFacing.Emitter => (Transform.Right, Transform.Up),
            _ => (batch.Right, batch.Up),
        };

        var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        return ((right * cos + up * sin) * radius, (up * cos - right * sin) * radius);
    }
}
