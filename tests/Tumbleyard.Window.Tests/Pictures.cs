namespace Tumbleyard.Window.Tests;

/// <summary>What the renderer's tests ask of the pictures that it draws.</summary>
internal static class Pictures
{
    /// <summary>A picture the size of the screen, to draw a frame into.</summary>
    public static Picture OfScreen() =>
        new((int)Tumbleyard.Engine.Platform.Screen.Size.X, (int)Tumbleyard.Engine.Platform.Screen.Size.Y);

    /// <returns>How many pixels of two pictures of one size differ.</returns>
    public static int Differing(Picture a, Picture b) =>
        a.Pixels.ToArray().Zip(b.Pixels.ToArray()).Count(pair => pair.First != pair.Second);
}
