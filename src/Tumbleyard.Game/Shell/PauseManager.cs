namespace Tumbleyard.Shell;

/// <summary>Holds the player still while the game is in the background or a full-screen advertisement shows.</summary>
public sealed class PauseManager : Singleton<PauseManager>
{
    private const float ReleaseDelay = 0.2f;    // s

    private Routine? _release;
    private Vector3? _heldAt;

    public void PauseApplication()
    {
        _release?.Stop();
        _heldAt ??= Transform.Position;
        Get<CharacterController>()?.Enabled = false;
    }

    public void PlayApplication()
    {
        _release?.Stop();
        if (SceneObject.ActiveInHierarchy) _release = RunAfter(ReleaseDelay, Release);
        else Release();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus) PlayApplication();
        else PauseApplication();
    }

    // Hiding the player ends the wait, and must not leave the legs switched off.
    protected override void OnDisable() => Release();

    private void Release()
    {
        if (_heldAt is { } position && SceneObject.ActiveInHierarchy) Transform.Position = position;
        _heldAt = null;
        Get<CharacterController>()?.Enabled = true;
    }
}
