using Tumbleyard.Shell;

namespace Tumbleyard.Content.Screens;

/// <summary>The first scene: it makes the services that last the whole run, and goes on to the menu.</summary>
internal static class StartUpScene
{
    public static void Build(Scene scene)
    {
        scene.Add("Loading").Add<Loading>();
    }
}
