namespace Tumbleyard.Engine.Animation;

/// <summary>A named moment of a clip, at a fraction of its length.</summary>
public readonly record struct ClipEvent(float At, string Name, int Number = 0, string Text = "");

/// <summary>A component that hears the clip events of the animator on its own object.</summary>
public interface IClipListener
{
    void OnClipEvent(ClipEvent moment);
}

/// <summary>A parameter's track borrows a pose: the value is the offset's x, and how far it holds is the growth's x.</summary>
[Flags]
internal enum Channels { None = 0, Position = 1, Rotation = 2, Parameter = 4 }

/// <summary>One bone's poses at even steps from the start of a clip to its end.</summary>
internal sealed record Track(string Bone, Channels Channels, BonePose[] Samples);

/// <summary>
/// Movement of named bones, relative to their rest poses, so that one clip fits bodies of any proportions. Made by
/// <see cref="ClipBuilder"/>.
/// </summary>
public sealed class Clip : IShared
{
    internal Clip(string name, float length, bool loops, Track[] tracks, ClipEvent[] events) =>
        (Name, Length, Loops, Tracks, Events) = (name, length, loops, tracks, events);

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public bool Loops { get; }

    internal Track[] Tracks { get; }
    internal ClipEvent[] Events { get; }

    internal void AddPose(float progress, float weight, int[] slots, Span<BonePose> pose)
    {
        if (Tracks.Length == 0) return;

        var steps = Tracks[0].Samples.Length - 1;
        var place = (Loops ? Maths.Repeat(progress, 1f) : Maths.Clamp01(progress)) * steps;
        var step = Math.Min((int)place, steps - 1);
        var beyond = place - step;

        for (var i = 0; i < Tracks.Length; i++)
        {
            var samples = Tracks[i].Samples;
            var sample = BonePose.Mix(samples[step], 1f - beyond, samples[step + 1], beyond);
            pose[slots[i]] = BonePose.Mix(pose[slots[i]], 1f, sample, weight);
        }
    }

    /// <summary>Lists the events after <paramref name="from"/>, up to and including <paramref name="to"/>.</summary>
    internal void CollectEvents(float from, float to, List<ClipEvent> passed)
    {
        if (Events.Length == 0) return;

        var (firstLap, lastLap) = Loops ? (Math.Max((int)from, 0), (int)to) : (0, 0);
        for (var lap = firstLap; lap <= lastLap; lap++)
        {
            foreach (var moment in Events)
            {
                if (lap + moment.At > from && lap + moment.At <= to) passed.Add(moment);
            }
        }
    }
}
