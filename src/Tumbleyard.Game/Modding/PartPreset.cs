namespace Tumbleyard.Modding;

/// <summary>One choice for one part of a character.</summary>
/// <param name="Name">Its caption, and the key of its lock.</param>
/// <param name="Id">What a character's record holds.</param>
/// <param name="Icon">Drawn when it is first asked for.</param>
/// <param name="IsAd">Whether it takes an advertisement, once in each run.</param>
public abstract record PartPreset(string Name, int Id, Func<Sprite> Icon, bool IsAd) : IShared
{
    /// <summary>The id of the empty choice.</summary>
    public const int NoPart = -1;

    /// <summary>The paint, for a choice of colour. Clear for any other.</summary>
    public Colour Color { get; init; }
}
