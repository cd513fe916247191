namespace Tumbleyard.Engine.Particles;

// When particles are born, and what they are born with.
public sealed partial class ParticleEmitter
{
    /// <summary>A move further than this in one frame is a jump, and leaves no trail.</summary>
    private const float LongestStride = 20f;    // m

    [Transient] private Cycle _cycle;

    /// <summary>Emits from this emitter alone, at once, whether or not it is playing.</summary>
    public void Emit(int count = 1) => Emit(default, count);

    /// <inheritdoc cref="Emit(int)"/>
    public void Emit(in ParticleStart start, int count = 1)
    {
        if (!IsLive) return;

        for (var i = 0; i < count && _particles.Count < MaxParticles; i++) _particles.Add(NewParticle(start));
        Wake();
    }

    /// <summary>Emits one burst's worth at once; nothing for an emitter without bursts.</summary>
    public void EmitBurst(int index = 0)
    {
        if (index < Bursts.Length) Emit(ParticleWorld.Current.Dice.Next(Bursts[index].MinCount, Bursts[index].MaxCount + 1));
    }

    private void EmitFor(float seconds)
    {
        if (_cycle.LastPosition is null) Sound?.Play();

        var before = _cycle.Time;
        _cycle.Time += seconds;
        EmitBursts(before, _cycle.Time);
        EmitStream(seconds);
        if (_cycle.Time <= Duration) return;

        if (Loop) _cycle.Time = 0f;
        else StopEmitting();
    }

    private void EmitBursts(float from, float until)
    {
        for (var i = 0; i < Bursts.Length; i++)
        {
            if (Bursts[i].Time >= from && Bursts[i].Time < until) EmitBurst(i);
        }
    }

    /// <summary>Births are spread over the frame and the way travelled, so that a fast stream has no clumps.</summary>
    private void EmitStream(float seconds)
    {
        var position = Transform.Position;
        var stride = position - (_cycle.LastPosition ?? position);
        if (stride.Length() > LongestStride) stride = Vector3.Zero;
        _cycle.LastPosition = position;

        _cycle.Owed += Rate * seconds + RateOverDistance * stride.Length();
        var count = (int)_cycle.Owed;
        _cycle.Owed -= count;

        for (var i = 0; i < count && _particles.Count < MaxParticles; i++)
        {
            var shareAgo = (float)i / count;
            var particle = NewParticle(default);
            if (!LocalSpace) particle.Position -= stride * shareAgo;

            Fly(ref particle, shareAgo * seconds);
            if (particle.Age < particle.Lifetime) _particles.Add(particle);
        }
    }

    private Particle NewParticle(in ParticleStart start)
    {
        var dice = ParticleWorld.Current.Dice;
        var (position, direction) = Shape.Draw(dice);
        var velocity = direction * Speed.Draw(dice);
        var size = Size.Draw(dice);

        if (LocalSpace)
        {
            if (start.Position is { } point) position = Transform.ToLocalPoint(point);
            if (start.Velocity is { } motion) velocity = Transform.ToLocalDirection(motion);
        }
        else
        {
            var scale = Transform.Scale.X;
            position = start.Position ?? Transform.ToWorldPoint(position);
            velocity = start.Velocity ?? Transform.ToWorldDirection(velocity) * scale;
            size *= scale;
        }

        return new Particle
        {
            Position = position,
            Velocity = velocity,
            Size = start.Size ?? size,
            Lifetime = start.Lifetime ?? Lifetime.Draw(dice),
            Colour = start.Colour ?? StartColour * (Palette?.Evaluate(dice.NextSingle()) ?? Colour.White),
            Roll = Roll.Draw(dice),
            Spin = Spin.Draw(dice),
        };
    }

    private struct Cycle
    {
        public float Time;
        public float Owed;
        public Vector3? LastPosition;
    }
}
