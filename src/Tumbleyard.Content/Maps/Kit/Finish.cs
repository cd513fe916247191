namespace Tumbleyard.Content.Maps;

/// <summary>What a stretch of scenery is made of: how it is drawn, and what a bullet finds there.</summary>
public sealed record Finish(Material Material, string Tag)
{
    public static readonly Finish Plain = new(Material.Default, Tags.Concrete);
    public static readonly Finish Metal = new(Material.Default, Tags.Metal);
    public static readonly Finish Lawn = Patterned(Tags.Dirt, new(PatternKind.Checker, CellSize: 4f, Strength: 0.07f));
    public static readonly Finish Soil = Patterned(Tags.Dirt, new(PatternKind.Speckle, CellSize: 1.5f, Strength: 0.1f));
    public static readonly Finish Paving = Patterned(Tags.Concrete, new(PatternKind.Grid, CellSize: 2f, Strength: 0.14f));
    public static readonly Finish Masonry = Patterned(Tags.Concrete, new(PatternKind.Bricks, CellSize: 1f, Strength: 0.12f));

    /// <summary>Land beyond the field of play. The player may fly there, but no fighter finds a way.</summary>
    public static readonly Finish Outskirts = Soil with { IsWalkable = false };

    /// <summary>Planets and the like: clear of the haze, and no part of the shadows.</summary>
    public static readonly Finish Heavens = new(Material.Default with { Hazy = false }, Tags.Untagged) { HasShadows = false };

    public bool IsWalkable { get; init; } = true;
    public bool HasShadows { get; init; } = true;

    private static Finish Patterned(string tag, Pattern pattern) => new(Material.Default with { Pattern = pattern }, tag);
}
