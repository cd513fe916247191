using System.Reflection;

namespace Tumbleyard.Content.Sounds;

/// <summary>The sound library: a file for each family, and a recipe of a few layers for each sound.</summary>
public static partial class Sfx
{
    public static IEnumerable<SoundClip> All => typeof(Sfx)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .SelectMany(member => member.GetValue(null) switch
        {
            SoundClip clip => [clip],
            IEnumerable<SoundClip> takes => takes,
            _ => [],
        });

    /// <summary>The sound of a name, for records that choose their own.</summary>
    public static SoundClip? Named(string name) => All.FirstOrDefault(clip => clip.Name == name);

    /// <summary>Several takes of one recipe, each given a factor near 1 to tune itself by.</summary>
    private static SoundClip[] Takes(string name, Level level, Func<float, Layer[]> recipe) =>
        [.. new[] { 1f, 0.88f, 1.13f }.Select((tuning, i) => Synth.Once(level, recipe(tuning), $"{name}{i + 1}"))];
}
