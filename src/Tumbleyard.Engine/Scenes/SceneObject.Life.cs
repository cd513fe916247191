namespace Tumbleyard.Engine.Scenes;

// Joining a scene, showing and hiding, and destruction.
public sealed partial class SceneObject
{
    /// <summary>
    /// Lists of the components that a switch changed, one for each switch under way: a hook may flip another. Kept, since
    /// a HUD shows and hides things every frame.
    /// </summary>
    private static readonly PerRun<Stack<List<Component>>> s_changeLists = new(() => []);

    /// <summary>The scene that the object is in; none for a draft or a template.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The object's own switch. It is shown only while its ancestors are too.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            RefreshActivity();
        }
    } = true;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Whether the object will be gone at the end of this frame.</summary>
    public bool IsDoomed { get; private set; }

    /// <summary>Brings a draft to life, under a parent or at the root of the active scene.</summary>
    public SceneObject Spawn(Transform? parent = null)
    {
        if (parent is null) SceneLoader.Active.Add(this);
        else parent.SceneObject.AddChild(this);
        return this;
    }

    /// <summary>Makes the object a root that outlives every scene load.</summary>
    public void KeepAcrossScenes() => World.Current.Scenes.Persistent.Add(this);

    /// <summary>Destroys the object and its children at the end of the frame, or of the frame in which the delay ends.</summary>
    public void Destroy(float afterSeconds = 0f)
    {
        IsDoomed |= afterSeconds <= 0f;
        World.Current.Graveyard.Add(this, afterSeconds);
    }

    /// <summary>Destroys without waiting. Meant for drafts and staging: a rule calls <see cref="Destroy"/>.</summary>
    public void DestroyNow()
    {
        if (IsDestroyed) return;

        Active = false;
        foreach (var component in GetAllInChildren<Component>(includeHidden: true)) component.SayFarewell();

        Scene?.RemoveRoot(this);
        Transform.Unlink();
        Dismantle();
    }

    /// <summary>Follows a change of parent or scene.</summary>
    internal void Settle(Scene? scene)
    {
        Scene?.RemoveRoot(this);
        if (Transform.Parent is null) scene?.AddRoot(this);
        MoveTo(scene);
        RefreshActivity();
    }

    internal void RefreshActivity()
    {
        var parentShown = Transform.Parent?.SceneObject.ActiveInHierarchy ?? Scene is { IsLive: true };
        if ((Active && parentShown) == ActiveInHierarchy) return;

        var spare = s_changeLists.Value;
        var changed = spare.Count > 0 ? spare.Pop() : [];
        try
        {
            MarkActivity(!ActiveInHierarchy, changed);
            Component.RefreshAll(changed, ActiveInHierarchy);
        }
        finally
        {
            changed.Clear();
            spare.Push(changed);
        }
    }

    /// <summary>Sets the flags of a whole branch before any hook can look at them.</summary>
    internal void MarkActivity(bool shown, List<Component> changed)
    {
        ActiveInHierarchy = shown;
        changed.AddRange(_components);
        foreach (var child in Transform.Children)
        {
            var below = child.SceneObject;
            if (below.ActiveInHierarchy != (shown && below.Active)) below.MarkActivity(shown, changed);
        }
    }

    private void MoveTo(Scene? scene)
    {
        if (scene == Scene) return;

        if (Scene is null) World.Current.Index.Enter(this);
        else if (scene is null) World.Current.Index.Leave(this);

        Scene = scene;
        foreach (var child in Transform.Children) child.SceneObject.MoveTo(scene);
    }

    private void Dismantle()
    {
        if (Scene is not null) World.Current.Index.Leave(this);

        Scene = null;
        IsDestroyed = true;
        Transform.MarkDestroyed();
        foreach (var component in _components) component.MarkDestroyed();
        foreach (var child in Transform.Children) child.SceneObject.Dismantle();
    }
}
