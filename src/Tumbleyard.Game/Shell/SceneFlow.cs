using Tumbleyard.Analytics;

namespace Tumbleyard.Shell;

/// <summary>The scenes by name, and the one way into a map.</summary>
public static class SceneFlow
{
    public const string StartUp = "StartUp";
    public const string Menu = "MainMenu";

    /// <summary>What every map shares: the player, the HUD and the scene singletons.</summary>
    public const string Gameplay = "MainGameplay";

    /// <summary>Loads a map under a fresh gameplay layer, without counting it as a start.</summary>
    public static void LoadMap(string name)
    {
        SceneLoader.Load(name);
        SceneLoader.LoadAdditive(Gameplay);
    }

    /// <summary>Loads a map, and counts and reports the start.</summary>
    public static void StartMap(string name)
    {
        LoadMap(name);
        var starts = Preferences.Increment(name);
        AnalticsManager.instance?.MapStarted(name, starts);
    }
}
