using ClipKey = (float At, float X, float Y, float Z);

namespace Tumbleyard.Engine.Animation;

/// <summary>
/// Writes a clip. Times are fractions of its length, and keys are joined smoothly. Where a track has no key at 0 or 1, a
/// one-off clip is at rest there and a loop joins its ends. Several calls for one bone add up. The bone "" is the
/// animator's own object.
/// </summary>
public sealed class ClipBuilder(string name, float seconds, bool loops = false)
{
    private const float SamplesPerSecond = 40f;
    private const int FewestSteps = 16;

    private readonly List<(string Bone, Channels Channel, Func<float, Vector3> ValueAt)> _strokes = [];
    private readonly List<ClipEvent> _events = [];

    public static implicit operator Clip(ClipBuilder builder) => builder.Build();

    /// <summary>Turns a bone through Euler angles. A single key holds for the whole clip.</summary>
    public ClipBuilder Turn(string bone, params ClipKey[] keys) => Add(bone, Channels.Rotation, Through(keys));

    /// <summary>Shifts a bone, in its parent's space.</summary>
    public ClipBuilder Move(string bone, params ClipKey[] keys) => Add(bone, Channels.Position, Through(keys));

    /// <summary>Rocks a bone to either side by these angles, as a sine that starts <paramref name="phase"/> cycles in.</summary>
    public ClipBuilder Swing(string bone, float x, float y, float z, float phase = 0f, int cycles = 1) =>
        Add(bone, Channels.Rotation, Wave(new Vector3(x, y, z), phase, cycles));

    /// <summary>Shifts a bone to and fro, as <see cref="Swing"/> turns it.</summary>
    public ClipBuilder Bob(string bone, float x, float y, float z, float phase = 0f, int cycles = 1) =>
        Add(bone, Channels.Position, Wave(new Vector3(x, y, z), phase, cycles));

    /// <summary>Turns a bone steadily through these angles over the clip.</summary>
    public ClipBuilder Spin(string bone, float x, float y, float z) =>
        Add(bone, Channels.Rotation, at => new Vector3(x, y, z) * at);

    /// <summary>Writes a float parameter, which is back at the controller's default whenever no clip writes it.</summary>
    public ClipBuilder Drive(string parameter, params (float At, float Value)[] keys)
    {
        // It blends as an offset does: x is the value, and y comes out as the share of the pose that writes it.
        var curve = Curve.Smooth(keys);
        return Add(parameter, Channels.Position | Channels.Parameter, at => new Vector3(curve.Evaluate(at), 1f, 0f));
    }

    public ClipBuilder Event(float at, string eventName, int number = 0, string text = "")
    {
        _events.Add(new ClipEvent(at, eventName, number, text));
        return this;
    }

    public Clip Build()
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);

        var tracks = _strokes.Select(stroke => stroke.Bone).Distinct().Select(Bake);
        return new Clip(name, seconds, loops, [.. tracks], [.. _events.OrderBy(moment => moment.At)]);
    }

    private static Func<float, Vector3> Wave(Vector3 amplitude, float phase, int cycles) =>
        at => amplitude * MathF.Sin((at * cycles + phase) * MathF.Tau);

    private ClipBuilder Add(string bone, Channels channel, Func<float, Vector3> valueAt)
    {
        _strokes.Add((bone, channel, valueAt));
        return this;
    }

    private Func<float, Vector3> Through(ClipKey[] keys)
    {
        if (keys is [var held]) return _ => new Vector3(held.X, held.Y, held.Z);

        ClipKey[] closed = loops ? Wrapped(keys) : FromAndToRest(keys);
        var x = Curve.Smooth([.. closed.Select(key => (key.At, key.X))]);
        var y = Curve.Smooth([.. closed.Select(key => (key.At, key.Y))]);
        var z = Curve.Smooth([.. closed.Select(key => (key.At, key.Z))]);
        return at => new Vector3(x.Evaluate(at), y.Evaluate(at), z.Evaluate(at));
    }

    private static ClipKey[] Wrapped(ClipKey[] keys) => keys[^1].At - keys[0].At >= 1f
        ? keys
        : [.. keys.Select(key => key with { At = key.At - 1f }), .. keys, .. keys.Select(key => key with { At = key.At + 1f })];

    private static ClipKey[] FromAndToRest(ClipKey[] keys)
    {
        ClipKey[] start = keys[0].At > 0f ? [(0f, 0f, 0f, 0f)] : [];
        ClipKey[] end = keys[^1].At < 1f ? [(1f, 0f, 0f, 0f)] : [];
        return [.. start, .. keys, .. end];
    }

    private Track Bake(string bone)
    {
        var strokes = _strokes.FindAll(stroke => stroke.Bone == bone);
        var samples = new BonePose[Math.Max((int)(seconds * SamplesPerSecond), FewestSteps) + 1];
        for (var i = 0; i < samples.Length; i++)
        {
            var at = i / (samples.Length - 1f);
            var turn = Quaternion.Euler(Sum(Channels.Rotation, at)).AsVector4();
            samples[i] = new BonePose(Sum(Channels.Position, at), turn, 1f);
        }

        return new Track(bone, strokes.Aggregate(Channels.None, (all, stroke) => all | stroke.Channel), samples);

        Vector3 Sum(Channels channel, float at)
        {
            var sum = Vector3.Zero;
            foreach (var stroke in strokes)
            {
                if (stroke.Channel.HasFlag(channel)) sum += stroke.ValueAt(at);
            }

            return sum;
        }
    }
}
