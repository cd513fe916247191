namespace Tumbleyard.Actors;

/// <summary>What the records of all part-built characters hold. The members are written in this order.</summary>
public abstract record CompositePreset<TChoice> : IShared where TChoice : class, new()
{
    public string? Name { get; set; }

    /// <summary>A PNG picture as Base64 text, or empty.</summary>
    public string? Icon { get; set; } = "";

    public bool IsAllies { get; set; }
    public TChoice RendererData { get; set => field = value ?? new(); } = new();
    public string? Version { get; set; } = Application.Version;
}
