namespace Tumbleyard.Engine.Widgets;

/// <summary>All shown canvases together: their layout, what lies under a point, and what there is to draw.</summary>
public static class Canvases
{
    private static readonly PerRun<List<Canvas>> s_live = new(() => []);

    private static List<Canvas> BackToFront => s_live.Value;

    /// <summary>Runs by itself before each frame is drawn. Call it to read sizes and places sooner.</summary>
    public static void LayOut()
    {
        SortStably();
        foreach (var canvas in BackToFront) canvas.LayOut();
    }

    /// <summary>The topmost widget that stops the pointer at a screen point.</summary>
    public static Widget? Raycast(Vector2 point)
    {
        for (var i = BackToFront.Count - 1; i >= 0; i--)
        {
            var shown = BackToFront[i].Shown;
            for (var j = shown.Count - 1; j >= 0; j--)
            {
                if (Stops(shown[j], point)) return shown[j];
            }
        }

        return null;
    }

    /// <summary>Refills a list with this frame's quads, from back to front.</summary>
    public static void Draw(WidgetBatch batch)
    {
        batch.Clear();
        foreach (var canvas in BackToFront)
        {
            foreach (var widget in canvas.Shown)
            {
                if (widget is { IsLive: true, Opacity: > 0f }) batch.Draw(widget);
            }
        }
    }

    internal static void Add(Canvas canvas) => BackToFront.Add(canvas);

    internal static void Remove(Canvas canvas)
    {
        BackToFront.Remove(canvas);
        canvas.Shown.Clear();
    }

    private static bool Stops(Widget widget, Vector2 point) =>
        widget is { IsLive: true, TakesPointer: true }
        && (widget.BlocksPointer || widget.Get<IPointerHandler>() is not null)
        && widget.Contains(point);

    private static void SortStably()
    {
        var canvases = BackToFront;
        for (var i = 1; i < canvases.Count; i++)
        {
            for (var j = i; j > 0 && canvases[j - 1].SortOrder > canvases[j].SortOrder; j--)
            {
                (canvases[j - 1], canvases[j]) = (canvases[j], canvases[j - 1]);
            }
        }
    }
}
