namespace Tumbleyard.Engine.Platform;

/// <summary>The running program, as the game sees it.</summary>
public static class Application
{
    private static readonly PerRun<bool> s_hasFocus = new(() => true);
    private static readonly PerRun<bool> s_quitRequested = new();

    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);

    public static string DataFolder => World.Current.Host.DataFolder;
    public static string ContentFolder => World.Current.Host.ContentFolder;
    public static bool IsTouch => World.Current.Host.Touch;
    public static bool QuitRequested => s_quitRequested.Value;

    /// <summary>Kept up to date by the program. A change reaches each enabled component's focus hook.</summary>
    public static bool HasFocus
    {
        get => s_hasFocus.Value;
        set
        {
            if (value == HasFocus) return;
            s_hasFocus.Value = value;
            World.Current.Hooks.Run(Hook.FocusChanged);
        }
    }

    public static void Quit() => s_quitRequested.Value = true;
}
