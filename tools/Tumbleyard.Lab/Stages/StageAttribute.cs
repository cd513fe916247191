namespace Tumbleyard.Lab.Stages;

/// <summary>
/// Marks <c>static void Build(Scene scene)</c> as a lab stage: a scene of the game's real parts that the game itself never
/// places, opened by <c>./dev lab NAME</c> and entered by tests. A new stage is a new method; nothing else lists them.
/// </summary>
public sealed class StageAttribute(string name, string description) : JobAttribute(name)
{
    public string Description => description;
}
