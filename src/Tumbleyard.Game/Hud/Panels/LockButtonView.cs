namespace Tumbleyard.Hud;

/// <summary>The two faces of a button that locks the carried object in place.</summary>
public class LockButtonView : Component
{
    internal SceneObject _lockedIcon = null!;
    internal SceneObject _unlockedIcon = null!;

    public void LockButton(bool locked)
    {
        _lockedIcon.Active = locked;
        _unlockedIcon.Active = !locked;
    }
}

/// <summary>The same for the button that locks its rotation.</summary>
public sealed class LockRotateButtonView : LockButtonView;
