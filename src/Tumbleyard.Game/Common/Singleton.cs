namespace Tumbleyard.Common;

/// <summary>A component of which the loaded scenes hold one, found on demand even while it is hidden.</summary>
public abstract class Singleton<T> : Component where T : Component
{
    private static readonly PerRun<T?> s_instance = new();

    /// <summary>Null while no loaded scene has one. Cheap enough to read every frame.</summary>
    public static T? Instance
    {
        get
        {
            ref var instance = ref s_instance.Value;
            if (!instance.Exists) instance = Find.First<T>(includeHidden: true);
            return instance;
        }
    }

    /// <summary>
    /// For a rule that cannot do its work without the service: where no loaded scene has one, that is logged once a run,
    /// and the rule is skipped.
    /// </summary>
    public static T? Required => RequiredService<T>.Check(Instance);

    /// <summary>For a service that lasts the whole run: the first stays across scene loads, and a later copy goes.</summary>
    /// <returns>Whether this is the one that stays.</returns>
    protected bool StayForTheRun()
    {
        var isFirst = ReferenceEquals(Instance, this);
        if (isFirst) SceneObject.KeepAcrossScenes();
        else SceneObject.Destroy();
        return isFirst;
    }
}
