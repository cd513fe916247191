namespace Torrak;

/// <summary>A component whose first instance registers itself, and whose later ones go. It is never searched for.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private static readonly PerRun<T?> _Instance = new();

    public bool dontDestroyOnLoad;

    public static T? Instance => _Instance.Value is { Exists: true } instance ? instance : null;

    /// <summary>For a rule that cannot do its work without it: a missing one is logged once a run.</summary>
    public static T? Required => RequiredService<T>.Check(Instance);

    protected sealed override void OnCreate()
    {
        if (Instance is not null)
        {
            Enabled = false;
            DestroyComponent();
            return;
        }

        _Instance.Value = (T)this;
        if (dontDestroyOnLoad) SceneObject.KeepAcrossScenes();
        AwakeSingleton();
    }

    protected virtual void AwakeSingleton() { }
}
