namespace Tumbleyard.Engine.Particles;

/// <summary>One live particle, in the world or in its emitter's space. Size and colour are those it was born with.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Colour Colour;
    public float Size;          // m across
    public float Age;           // s
    public float Lifetime;      // s
    public float Roll;          // degrees
    public float Spin;          // degrees/s
}

/// <summary>What to set on particles emitted by hand; the rest comes from the emitter. Vectors are in the world.</summary>
public readonly record struct ParticleStart(
    Vector3? Position = null, Vector3? Velocity = null, float? Size = null, float? Lifetime = null, Colour? Colour = null);
