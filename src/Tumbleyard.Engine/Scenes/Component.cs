namespace Tumbleyard.Engine.Scenes;

/// <summary>One behaviour of a scene object. It overrides the hooks it needs, and pays for no others.</summary>
public abstract partial class Component : SceneEntity
{
    private bool _enabled = true;
    private bool _created;
    private bool _hadFirstFrame;
    private bool _deafToStays;

    protected Component() => Kind = ComponentKind.Of(GetType());

    /// <summary>The component's own switch. Its routines go on while it is off.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (SceneObject is not null) Refresh();
        }
    }

    /// <summary>True from <see cref="OnEnable"/> until <see cref="OnDisable"/>.</summary>
    public bool IsLive { get; private set; }

    internal ComponentKind Kind { get; }

    /// <summary>A routine lives only as long as this stays what it was when the routine began.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>Runs a routine at once, up to its first wait. On a hidden object it does not start.</summary>
    public Routine Run(IEnumerator<Wait> routine) => World.Current.Routines.Start(routine, this);

    /// <summary>Does something after a span of game time, as a routine of this component.</summary>
    public Routine RunAfter(float seconds, Action action) => Run(After(seconds, action));

    public void StopRoutines() => RoutineEpoch++;

    /// <summary>Removes this component alone, at the end of the frame.</summary>
    public void DestroyComponent() => World.Current.Graveyard.Add(this, afterSeconds: 0f);

    /// <summary>Removes this component without waiting. Meant for drafts and staging.</summary>
    public void DestroyComponentNow()
    {
        if (IsDestroyed) return;

        SayFarewell();
        SceneObject.Remove(this);
        MarkDestroyed();
    }

    public override string ToString() => $"{SceneObject} ({GetType().Name})";

    /// <summary>Once, when the object is first shown, even if the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, at the start of the first frame in which the component is enabled.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnFocusChanged(bool hasFocus) { }

    protected virtual void OnDisable() { }

    /// <summary>Once, if <see cref="OnCreate"/> has run.</summary>
    protected virtual void OnDestroy() { }

    internal virtual void LayerChanged() { }

    /// <summary>Part of putting a hidden copy back as its template has it. The first-frame hook runs again once it is shown.</summary>
    internal virtual void RestoreFrom(Component original) => _hadFirstFrame = false;

    /// <summary>The engine's components wake first and rest last, so a rule's hooks find bodies and animators ready.</summary>
    internal static void RefreshAll(List<Component> components, bool shown)
    {
        foreach (var component in components)
        {
            if (component.Kind.BelongsToEngine == shown) component.Refresh();
        }

        foreach (var component in components)
        {
            if (component.Kind.BelongsToEngine != shown) component.Refresh();
        }
    }

    /// <summary>Runs the hooks that bring the component in line with its switches. Any of them may flip a switch again.</summary>
    internal void Refresh()
    {
        if (IsDestroyed) return;
        if (!SceneObject.ActiveInHierarchy) StopRoutines();

        if (!_created && SceneObject.ActiveInHierarchy)
        {
            _created = true;
            Call(Hook.Create);
        }

        var live = _enabled && SceneObject.ActiveInHierarchy && !IsDestroyed;
        if (live == IsLive) return;

        IsLive = live;
        if (live) World.Current.Hooks.Join(this, awaitsFirstFrame: !_hadFirstFrame && Kind.Has(Hook.FirstFrame));
        else World.Current.Hooks.Leave(this);
        Call(live ? Hook.Enable : Hook.Disable);
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.FixedStep: OnFixedStep(); break;
                case Hook.Frame: OnFrame(); break;
                case Hook.LateFrame: OnLateFrame(); break;
                case Hook.FocusChanged: OnFocusChanged(Application.HasFocus); break;
                case Hook.FirstFrame: _hadFirstFrame = true; OnFirstFrame(); break;
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Fault(exception, this);
        }
    }

    internal void SayFarewell()
    {
        Enabled = false;
        if (!_created) return;

        _created = false;
        Call(Hook.Destroy);
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        StopRoutines();
    }

    /// <summary>A field-by-field copy that has not lived yet.</summary>
    internal Component ShallowCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy._created = copy._hadFirstFrame = copy.IsLive = copy._deafToStays = false;
        return copy;
    }

    private static IEnumerator<Wait> After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
