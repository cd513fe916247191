namespace Zanthor.Tarnhollow;

/// <summary>A source of control: once it is initialised, it acts each frame that it is enabled and its conditions hold.</summary>
public class GeneralInput : Component
{
    protected bool initialized;
    public bool activateInputAtStart = true;
    public bool inputEnabled = true;
    public Conditions inputUpdateConditions = new();
    public bool debugInitialization;

    public virtual bool InputEnabled => inputEnabled;

    public bool Initialized => initialized;

    public virtual void EnableInput() => inputEnabled = true;

    public virtual void DisableInput() => inputEnabled = false;

    public virtual bool Initialize() => true;

    protected override void OnCreate() => inputUpdateConditions.Initialize();

    protected override void OnFirstFrame()
    {
        if (activateInputAtStart) initialized = Initialize();
    }

    /// <summary>Whether the input takes its controls now, as on-screen buttons must ask too.</summary>
    public bool IsTakingInput => initialized && InputEnabled && inputUpdateConditions.ConditionsMet;

    protected override void OnFrame()
    {
        if (IsTakingInput) InputUpdate();
        else OnInputUpdateFailed();
    }

    protected virtual void InputUpdate() { }

    protected virtual void OnInputUpdateFailed() { }

    /// <summary>Says, when asked to, that the input found what it needs.</summary>
    protected void ReportSuccess(string text = " successfully initialized.")
    {
        if (debugInitialization) Log.Info(GetType().Name + text);
    }

    /// <summary>A component that the input cannot work without. Its lack is said, when asked to.</summary>
    /// <param name="inHierarchy">Whether it may be anywhere below the owner, and not only on it.</param>
    protected T? Needed<T>(SceneEntity owner, bool inHierarchy = false) where T : class
    {
        var found = inHierarchy ? owner.GetInChildren<T>(includeHidden: true) : owner.Get<T>();
        if (found is null && debugInitialization)
        {
            Log.Warning($"{GetType().Name} failed to initialize - the required {typeof(T).Name} component was not found on the vehicle.");
        }

        return found;
    }
}
