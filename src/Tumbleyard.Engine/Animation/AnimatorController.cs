namespace Tumbleyard.Engine.Animation;

/// <summary>Finished layers, lowest first. It never changes, so any number of animators and runs can share it.</summary>
public sealed class AnimatorController : IShared
{
    public AnimatorController(params AnimationLayer[] layers)
    {
        foreach (var layer in layers) layer.Check();

        var clips = layers.SelectMany(layer => layer.States).SelectMany(state => state.Clips).Distinct().ToArray();
        var bones = clips.SelectMany(clip => clip.Tracks).GroupBy(track => track.Bone).ToArray();
        var names = Array.ConvertAll(bones, bone => bone.Key);

        Layers = layers;
        Bones = Array.ConvertAll(bones, bone => (bone.Key, bone.Aggregate(Channels.None, (all, track) => all | track.Channels)));
        SlotsOf = clips.ToDictionary(clip => clip, clip => Array.ConvertAll(clip.Tracks, track => names.IndexOf(track.Bone)));
        Masks = Array.ConvertAll(layers, layer => Array.ConvertAll(Bones, bone =>
            layer.Mask is null || layer.Mask.Contains(bone.Name) || bone.Channels.HasFlag(Channels.Parameter)));
    }

    /// <summary>Values of float parameters that nobody has set. Any other parameter starts at 0.</summary>
    public (string Name, float Value)[] Defaults { get; init; } = [];

    internal AnimationLayer[] Layers { get; }

    /// <summary>Every bone that a clip moves. Its place here is its slot in a pose.</summary>
    internal (string Name, Channels Channels)[] Bones { get; }

    internal Dictionary<Clip, int[]> SlotsOf { get; }

    /// <summary>By layer and slot, whether the layer may move the bone.</summary>
    internal bool[][] Masks { get; }

    internal float DefaultOf(string parameter)
    {
        foreach (var (name, value) in Defaults)
        {
            if (name == parameter) return value;
        }

        return 0f;
    }
}
