namespace Tumbleyard.Desktop.Rendering;

/// <summary>A kind of pattern, as the surface shader mixes it.</summary>
/// <param name="CellShape">Cells across and up, within the pattern's cell size.</param>
/// <param name="Stagger">The share of a cell by which each row is shifted from the last.</param>
internal readonly record struct PatternRecipe(Vector2 CellShape, float Stagger, float Checks, float Joints, float Mottle)
{
    /// <summary>What the surface shader needs to draw this kind of pattern.</summary>
    public Features Features => Features.Patterned
        | (Checks == 0f ? Features.None : Features.Checks)
        | (Joints == 0f ? Features.None : Features.Joints)
        | (Mottle == 0f ? Features.None : Features.Mottle);

    public static PatternRecipe For(PatternKind kind) => kind switch
    {
        PatternKind.Checker => new(Vector2.One, Stagger: 0f, Checks: 1f, Joints: 0f, Mottle: 0f),
        PatternKind.Grid => new(Vector2.One, Stagger: 0f, Checks: 0f, Joints: 1f, Mottle: 0.35f),
        PatternKind.Speckle => new(new Vector2(1.5f), Stagger: 0.382f, Checks: 0f, Joints: 0f, Mottle: 0.8f),
        PatternKind.Bricks => new(new Vector2(1f, 2f), Stagger: 0.5f, Checks: 0f, Joints: 1f, Mottle: 0.6f),
        PatternKind.Planks => new(new Vector2(0.2f, 1f), Stagger: 0.382f, Checks: 0f, Joints: 1f, Mottle: 0.6f),
        _ => default,
    };
}
