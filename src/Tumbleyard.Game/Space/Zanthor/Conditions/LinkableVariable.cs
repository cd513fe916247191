namespace Zanthor.Tarnhollow;

/// <summary>A value that is either stored here, or read from another object each time.</summary>
public sealed class LinkableVariable
{
    public bool boolValue;
    public Func<bool>? boolReader;

    public bool BoolValue => boolReader?.Invoke() ?? boolValue;
}
