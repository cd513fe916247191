namespace Tumbleyard.Engine.Graphics;

/// <summary>Pictures of templates for menus. Each is drawn once and kept, and only a few are drawn in any frame.</summary>
public static class Portraits
{
    public const int Size = 192;    // pixels

    private const int PerFrame = 3;
    private const float FrameShare = 0.012f;    // s, after which no further picture is begun

    private static readonly PerRun<Dictionary<object, Picture>> s_pictures = new(() => []);
    private static readonly PerRun<Queue<(Func<Template?> Load, Picture Picture)>> s_waiting = new(() => []);

    public static bool AreWaiting => s_waiting.Value.Count > 0;

    /// <summary>A template's picture, kept under a key. It is clear until its turn comes, or for good if headless.</summary>
    public static Picture Of(object key, Func<Template?> load)
    {
        if (s_pictures.Value.TryGetValue(key, out var picture)) return picture;
        if (Services.Find<IPhotographer>() is null) return s_pictures.Value[key] = new Picture(1, 1);

        s_pictures.Value[key] = picture = new Picture(Size, Size);
        s_waiting.Value.Enqueue((load, picture));
        return picture;
    }

    /// <summary>Called by the program once a frame.</summary>
    public static void DrawSome()
    {
        var deadline = Time.RealNow + FrameShare;
        for (var drawn = 0; drawn < PerFrame && s_waiting.Value.TryDequeue(out var next); drawn++)
        {
            if (next.Load() is { } template) Services.Get<IPhotographer>().Portray(template.Root, next.Picture);
            if (Time.RealNow > deadline) break;
        }
    }
}
