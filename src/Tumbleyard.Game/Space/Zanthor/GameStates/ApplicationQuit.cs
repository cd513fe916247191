namespace Zanthor.Tarnhollow;

/// <summary>Ends the program, for a quit button to call.</summary>
public class ApplicationQuit : Component
{
    public void Quit() => Application.Quit();
}
