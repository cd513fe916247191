using Pelarvo.Ruskwind;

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
        else _heldAt = null;
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus) PlayApplication();
        else PauseApplication();
    }

    // Hiding the player ends the wait, and wherever the player comes back is the place to be.
    protected override void OnDisable() => _heldAt = null;

    private void Release()
    {
        if (_heldAt is { } position) Transform.Position = position;
        _heldAt = null;
        Get<CharacterController>()?.Enabled = Get<Movement>()?.IsLive ?? true;
    }
}
