namespace Dravo;

/// <summary>The sounds of a step on some kinds of ground, each known by its picture.</summary>
public sealed class StepData : IShared
{
    public required string name;
    public Picture?[] textures = [];
    public SoundClip[] stepSFX = [];
    public int previousStepIndex;

    private HashSet<Picture>? _textureHashSet;

    /// <summary>The non-empty pictures, gathered once.</summary>
    public HashSet<Picture> TextureHashSet => _textureHashSet ??= [.. textures.OfType<Picture>()];

    /// <summary>A clip other than the last one, so that two alternate; with fewer than two, the only one or none.</summary>
    public SoundClip? GetStepSFX()
    {
        if (stepSFX.Length < 2) return stepSFX.FirstOrDefault();

        int index;
        do index = Rand.Range(0, stepSFX.Length);
        while (index == previousStepIndex);

        previousStepIndex = index;
        return stepSFX[index];
    }

    /// <summary>Says of each pair of step data that share a picture that they do, since only the first would ever sound.</summary>
    public static void CheckForRepeats(IReadOnlyList<StepData> all)
    {
        for (var i = 0; i < all.Count; i++)
        {
            for (var j = i + 1; j < all.Count; j++)
            {
                if (all[i].TextureHashSet.Overlaps(all[j].TextureHashSet))
                {
                    Log.Warning("In (" + all[i].name + " => " + all[j].name + ") repeating textures");
                }
            }
        }
    }
}
