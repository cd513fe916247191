namespace Tumbleyard.Engine.Particles;

/// <summary>Steps the emitters that have something to do. An idle emitter costs nothing.</summary>
internal sealed class ParticleWorld
{
    private static readonly PerRun<ParticleWorld> s_current = new(() => new ParticleWorld());

    public static ParticleWorld Current => s_current.Value;

    public Roster<ParticleEmitter> Busy { get; } = [];

    /// <summary>The hits of the emitter that is being stepped.</summary>
    public List<ParticleHit> Hits { get; } = [];

    /// <summary>A generator of its own, so that adding an effect never changes what the rules roll.</summary>
    public Random Dice { get; } = new(World.Current.Host.Seed);

    public void Step(float seconds)
    {
        if (seconds <= 0f) return;

        foreach (var emitter in Busy) emitter.Step(seconds);
    }
}
