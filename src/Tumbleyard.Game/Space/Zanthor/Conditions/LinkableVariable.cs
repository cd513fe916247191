namespace Zanthor.Tarnhollow;

/// <summary>A value that is either stored here, or read from a component's property each time.</summary>
public sealed class LinkableVariable
{
    public bool boolValue;

    /// <summary>The property to read in place of the stored value, from <see cref="Initialize"/> on.</summary>
    public (Component Owner, string Property)? link;

    [Transient] private Func<bool>? _boolReader;

    public bool BoolValue => _boolReader?.Invoke() ?? boolValue;

    /// <summary>Binds the link. Each clone does so for itself, since its owner is a clone too.</summary>
    public void Initialize()
    {
        if (link is not var (owner, property)) return;

        var getter = owner.GetType().GetProperty(property)?.GetMethod
            ?? throw new InvalidOperationException($"{owner.GetType().Name} has no property {property} to link to.");
        _boolReader = getter.CreateDelegate<Func<bool>>(owner);
    }
}
