using System.Runtime.CompilerServices;

namespace Tumbleyard.Content.Sounds;

/// <summary>Turns layers into a clip, named after the field that keeps it.</summary>
public static class Synth
{
    /// <summary>A sound that lasts until its last layer has died away.</summary>
    public static SoundClip Once(Level level, Layer[] layers, [CallerMemberName] string name = "")
    {
        if (layers.Any(layer => layer.IsHeld)) throw new ArgumentException($"Every layer of {name} needs a length.");

        var seconds = layers.Max(layer => layer.End);
        return new SoundClip(name, seconds, () => Render(layers, seconds, level, loops: false));
    }

    /// <summary>A sound whose end runs into its start. Its held layers cannot slide, or be bells.</summary>
    public static SoundClip Loop(Level level, float seconds, Layer[] layers, [CallerMemberName] string name = "") =>
        new(name, seconds, () => Render(layers, seconds, level, loops: true)) { IsLoop = true };

    internal static int SamplesIn(float seconds) => (int)MathF.Round(seconds * SoundClip.SampleRate);

    private static float[] Render(Layer[] layers, float seconds, Level level, bool loops)
    {
        var samples = new float[SamplesIn(seconds)];
        for (var i = 0; i < layers.Length; i++) LayerRenderer.Add(layers[i], samples, seed: samples.Length + 100 * i);

        Mastering.Finish(samples, level, loops);
        return samples;
    }
}
