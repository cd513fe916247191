namespace Tumbleyard.Hud;

/// <summary>A button with one face for locked and one for free.</summary>
public abstract class LockView : Component
{
    internal SceneObject _lockedIcon = null!;
    internal SceneObject _unlockedIcon = null!;

    protected void Show(bool locked)
    {
        _lockedIcon.Active = locked;
        _unlockedIcon.Active = !locked;
    }
}

/// <summary>The button that locks the carried object in place.</summary>
public sealed class LockButtonView : LockView
{
    public void LockButton(bool locked) => Show(locked);
}

/// <summary>The button that locks the carried object's rotation.</summary>
public sealed class LockRotateButtonView : LockView
{
    public void LockRotateButton(bool locked) => Show(locked);
}
