using Pelarvo.Ruskwind;

namespace Tumbleyard.Shell;

/// <summary>Holds the player still while the game is in the background or a full-screen advertisement shows.</summary>
public sealed class PauseManager : Singleton<PauseManager>
{
    private const float ReleaseDelay = 0.2f;    // s

    private Routine? _release;

    /// <summary>Where the player is held. Null while nobody is.</summary>
    private Vector3? pos;

    private CharacterController? characterController => Get<CharacterController>();

    public void PauseApplication()
    {
        _release?.Stop();

        // A player who is driving or dead is not walking, and must not be put back where the walk ended.
        if (characterController is not { IsLive: true } controller) return;

        pos = Transform.Position;
        controller.Enabled = false;
    }

    public void PlayApplication()
    {
        _release?.Stop();
        if (pos is not null) _release = RunAfter(ReleaseDelay, Release);
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus) PlayApplication();
        else PauseApplication();
    }

    // Hiding the player ends the wait, and wherever the player comes back is the place to be.
    protected override void OnDisable() => pos = null;

    private void Release()
    {
        if (pos is { } position) Transform.Position = position;

        pos = null;
        characterController?.Enabled = Get<Movement>()?.IsLive ?? true;
    }
}
