namespace Tumbleyard.Engine.Platform;

public enum PictureQuality { VeryLow, Low, Medium, High, VeryHigh, Ultra }

/// <summary>The surface that the run is shown on. Screen points are pixels from its lower-left corner, with y up.</summary>
public static class Screen
{
    private static readonly PerRun<Vector2> s_size = new(() => new Vector2(1280f, 720f));
    private static readonly PerRun<PictureQuality?> s_quality = new();

    /// <summary>Kept up to date by the program.</summary>
    public static Vector2 Size { get => s_size.Value; set => s_size.Value = value; }

    /// <summary>Edges are smoothed from High up. Until one is chosen, the program goes by the machine.</summary>
    public static PictureQuality? Quality { get => s_quality.Value; set => s_quality.Value = value; }

    public static Vector2 Centre => Size / 2f;

    /// <summary>The corners of the area that nothing covers. A window has no notch, so it is all of it.</summary>
    public static (Vector2 Min, Vector2 Max) SafeArea => (Vector2.Zero, Size);
}
