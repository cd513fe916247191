namespace Tumbleyard.Content.Screens;

/// <summary>The main menu.</summary>
internal static class MainMenuScene
{
    public static void Build(Scene scene)
    {
    }
}
