using Tumbleyard.Lab.Driving;

namespace Tumbleyard.Lab.Windowing;

/// <summary>Finds where to click in the real window, by going the same way in a run without one.</summary>
public static class Rehearsal
{
    /// <param name="reach">Starts in the main menu, and gives the widget to be clicked.</param>
    public static Vector2 PlaceOf(Func<GameDriver, SceneEntity> reach, Vector2? screenSize = null)
    {
        using var game = new GameDriver();
        Screen.Size = screenSize ?? Screen.Size;
        game.StartUp();
        game.Play(seconds: 1f);
        return reach(game).Widget.ScreenArea.Centre;
    }
}
