namespace Tumbleyard.Engine.Particles;

/// <summary>
/// Lets out particles along its object's forward axis, and moves them in game time. Playing, stopping and clearing reach the
/// emitters below it too. Its object's scale scales the whole effect.
/// </summary>
public sealed partial class ParticleEmitter : Component
{
    public bool PlayOnEnable = true;
    public bool Loop;
    public float Duration = 1f;     // s that one cycle emits for
    public float Rate;              // a second
    public float RateOverDistance;  // a metre travelled
    public Burst[] Bursts = [];
    public int MaxParticles = 256;
    public EmitShape Shape = EmitShape.Sphere();

    public Spread Lifetime = 1f;    // s
    public Spread Speed;            // m/s
    public Spread Size = 1f;        // m across
    public Spread Roll;             // degrees
    public Spread Spin;             // degrees/s
    public Colour StartColour = Colour.White;

    /// <summary>When set, each particle takes a colour picked from it, times <see cref="StartColour"/>.</summary>
    public Gradient? Palette;

    public Gradient? ColourOverLife;
    public Curve? SizeOverLife;

    public float Gravity;           // 1 falls like a stone; below 0 rises
    public float Drag;              // 1/s

    /// <summary>Particles move with the emitter, instead of being left behind in the world.</summary>
    public bool LocalSpace;

    /// <summary>Destroys the object once this emitter and all below it have played out.</summary>
    public bool DestroyWhenDone;

    /// <summary>Starts when the emitter does and, if it loops, stops with it.</summary>
    public SoundSource? Sound;

    private const float EarthGravity = 9.81f;

    [Transient] private ParticleBuffer _particles;
    [Transient] private bool _isEmitting;

    public bool IsEmitting => _isEmitting;

    /// <summary>True while this emitter or one below it emits or still has particles.</summary>
    public bool IsPlaying => AnyPlaying(Transform);

    public ReadOnlySpan<Particle> Particles => _particles.Live;

    private bool IsBusy => _isEmitting || _particles.Count > 0;

    /// <summary>Starts a cycle. A looping emitter that is already at it carries on undisturbed.</summary>
    public void Play() => ForFamily(Transform, static emitter => emitter.Start());

    /// <summary>Stops emitting. The particles that are out live on.</summary>
    public void Stop() => ForFamily(Transform, static emitter => emitter.StopEmitting());

    /// <summary>
    /// Carries what is out in the world along with a move of the whole scene, so that no spark is left behind and the move
    /// is no stride that a stream would fill.
    /// </summary>
    public void Shift(Vector3 offset)
    {
        if (_cycle.LastPosition is { } last) _cycle.LastPosition = last + offset;
        if (_groundHeight is { } ground) _groundHeight = ground + offset.Y;
        if (LocalSpace) return;

        foreach (ref var particle in _particles.Live) particle.Position += offset;
    }

    internal void Step(float seconds)
    {
        MoveParticles(seconds);
        if (_isEmitting) EmitFor(seconds);
        ReportHits();
        if (IsBusy || (DestroyWhenDone && IsPlaying)) return;

        Rest();
        if (DestroyWhenDone) SceneObject.Destroy();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Start();
    }

    protected override void OnDisable()
    {
        StopEmitting();
        Rest();
    }

    private static void ForFamily(Transform root, Action<ParticleEmitter> act)
    {
        if (root.TryGet<ParticleEmitter>(out var emitter)) act(emitter);
        foreach (var child in root.Children) ForFamily(child, act);
    }

    private static bool AnyPlaying(Transform root)
    {
        if (root.Get<ParticleEmitter>() is { IsBusy: true }) return true;

        foreach (var child in root.Children)
        {
            if (AnyPlaying(child)) return true;
        }

        return false;
    }

    private void Start()
    {
        if (!IsLive || (_isEmitting && Loop)) return;

        _isEmitting = true;
        _cycle = default;
        _groundHeight = FindGround();
        Wake();
    }

    private void StopEmitting()
    {
        _isEmitting = false;
        if (Sound is { Loop: true }) Sound.Stop();
    }

    private void Wake()
    {
        if (ParticleWorld.Current.Busy.Add(this)) Stage.Current.QuadSources.Add(this);
    }

    private void Rest()
    {
        _particles.Release();
        if (ParticleWorld.Current.Busy.Remove(this)) Stage.Current.QuadSources.Remove(this);
    }

    private void MoveParticles(float seconds)
    {
        if (_particles.Count == 0) return;

        var down = LocalSpace ? Transform.ToLocalDirection(Vector3.Down) : Vector3.Down;
        var fall = down * (Gravity * EarthGravity * seconds);
        var keptSpeed = MathF.Exp(-Drag * seconds);

        var particles = _particles.Live;
        for (var i = particles.Length - 1; i >= 0; i--)
        {
            ref var particle = ref particles[i];
            particle.Age += seconds;
            particle.Roll += particle.Spin * seconds;
            particle.Velocity = (particle.Velocity + fall) * keptSpeed;

            Fly(ref particle, seconds);
            if (particle.Age >= particle.Lifetime) _particles.RemoveAt(i);
        }
    }

    private void Fly(ref Particle particle, float seconds)
    {
        var from = particle.Position;
        particle.Position += particle.Velocity * seconds;
        if (Collides) Collide(ref particle, from);
    }
}
