namespace Tumbleyard.Hud;

/// <summary>The two faces of a button that locks the carried object's place or its rotation.</summary>
public sealed class LockButtonView : Component
{
    internal SceneObject _lockedIcon = null!;
    internal SceneObject _unlockedIcon = null!;

    public void LockButton(bool locked)
    {
        _lockedIcon.Active = locked;
        _unlockedIcon.Active = !locked;
    }
}
