namespace Tumbleyard.Shell;

/// <summary>Holds the player still while the game is in the background or a full-screen advertisement shows.</summary>
public sealed class PauseManager : Singleton<PauseManager>
{
    private const float ReleaseDelay = 0.2f;    // s

    private Routine? _release;

    public void PauseApplication()
    {
        _release?.Stop();
    }

    public void PlayApplication()
    {
        _release?.Stop();
        _release = RunAfter(ReleaseDelay, () => { });
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus) PlayApplication();
        else PauseApplication();
    }
}
