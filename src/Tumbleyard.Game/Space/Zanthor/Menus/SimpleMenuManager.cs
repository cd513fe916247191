namespace Zanthor.Tarnhollow;

/// <summary>A menu that shows and hides a set of objects together, and marks its first item once it is on show.</summary>
public class SimpleMenuManager : Component
{
    public readonly Signal onMenuOpened = new();
    public readonly Signal onMenuClosed = new();

    public bool deactivateMenuOnAwake = true;
    public List<SceneObject> UIObjects = [];
    public SceneObject? firstSelected;

    protected bool selectFirstUIObject = true;
    protected bool waitingForHighlight;
    protected bool menuActivated;
    protected bool menuInitialized;

    public bool MenuActivated => menuActivated;

    /// <summary>The item marked in the menu, for keys that move along it.</summary>
    public SceneObject? Selected { get; protected set; }

    /// <summary>Changing it while the menu is open marks the new choice on the next pass.</summary>
    public bool SelectFirstUIObject
    {
        get => selectFirstUIObject;
        set
        {
            selectFirstUIObject = value;
            if (!menuActivated) return;

            Selected = null;
            waitingForHighlight = true;
        }
    }

    public virtual void InitializeMenu() => menuInitialized = true;

    /// <summary>Waits in unscaled time, so that a menu asked for while the game stands still still opens.</summary>
    public virtual IEnumerator<Wait> WaitForActivation(float waitTime)
    {
        yield return Wait.RealSeconds(waitTime);
        OpenMenu();
    }

    public virtual void OpenMenuDelayed(float delay) => Run(WaitForActivation(delay));

    public virtual void OpenMenu()
    {
        if (menuInitialized) ActivateMenu();
    }

    public virtual void ActivateMenu()
    {
        foreach (var part in UIObjects) part.Active = true;
        if (selectFirstUIObject && firstSelected is not null)
        {
            Selected = null;
            waitingForHighlight = true;
        }

        menuActivated = true;
        onMenuOpened.Raise();
    }

    public virtual void CloseMenu()
    {
        if (menuActivated) DeactivateMenu();
    }

    public virtual void DeactivateMenu()
    {
        foreach (var part in UIObjects) part.Active = false;
        (waitingForHighlight, menuActivated) = (false, false);
        onMenuClosed.Raise();
    }

    /// <summary>Opens the menu if it is closed, and closes it if it is open.</summary>
    public void ToggleMenu()
    {
        if (menuActivated) CloseMenu();
        else OpenMenu();
    }

    protected override void OnCreate()
    {
        InitializeMenu();
        if (deactivateMenuOnAwake) DeactivateMenu();
    }

    /// <summary>The mark is set a pass after the menu opens, once its items are on show.</summary>
    protected override void OnLateFrame()
    {
        if (!waitingForHighlight) return;

        Selected = selectFirstUIObject ? firstSelected : null;
        waitingForHighlight = false;
    }
}
