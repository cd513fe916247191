namespace Tumbleyard.Engine.Audio;

/// <summary>A named group of sources with one volume. <see cref="Speakers.Group"/> gives them out.</summary>
public sealed class SoundGroup : IShared
{
    internal SoundGroup(string name) => Name = name;

    public string Name { get; }

    public float Volume { get; set => field = Maths.Clamp01(value); } = 1f;
}
