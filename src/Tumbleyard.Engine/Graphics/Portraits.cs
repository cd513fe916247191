namespace Tumbleyard.Engine.Graphics;

/// <summary>Pictures of templates for menus. Each is drawn once and kept, and only a few are drawn in any frame.</summary>
public static class Portraits
{
    public const int Size = 192;    // pixels

    private const int PerFrame = 3;

    private static readonly PerRun<Dictionary<object, Picture>> s_pictures = new(() => []);
    private static readonly PerRun<PriorityQueue<Sitting, (int Age, int Place)>> s_waiting = new(() => new());

    public static bool AreWaiting => s_waiting.Value.Count > 0;

    /// <summary>A template's picture, kept under a key. It is clear until its turn comes, or for good if headless.</summary>
    public static Picture Of(object key, Func<Template?> load)
    {
        if (s_pictures.Value.TryGetValue(key, out var picture)) return picture;
        if (Services.Find<IPhotographer>() is null) return s_pictures.Value[key] = new Picture(1, 1);

        s_pictures.Value[key] = picture = new Picture(Size, Size);

        // The page that was opened last is the one on show, so it goes ahead of what is left of earlier ones.
        s_waiting.Value.Enqueue(new Sitting(load, picture), (-Time.Frame, s_pictures.Value.Count));
        return picture;
    }

    /// <summary>Called by the program once a frame.</summary>
    public static void DrawSome()
    {
        for (var drawn = 0; drawn < PerFrame && s_waiting.Value.TryDequeue(out var next, out _); drawn++)
        {
            if (next.Load() is { } template) Services.Get<IPhotographer>().Portray(template.Root, next.Picture);
        }
    }

    private sealed record Sitting(Func<Template?> Load, Picture Picture);
}
