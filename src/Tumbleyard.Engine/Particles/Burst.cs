namespace Tumbleyard.Engine.Particles;

/// <summary>A number of particles let out at once, <paramref name="Time"/> seconds into each cycle.</summary>
public readonly record struct Burst(int MinCount, int MaxCount, float Time = 0f)
{
    public Burst(int count) : this(count, count) { }
}
