namespace Tumbleyard.Engine.Graphics;

/// <summary>Everything that is live and has to do with drawing, for the program that turns it into pixels.</summary>
public sealed class Stage
{
    private static readonly PerRun<Stage> s_current = new(() => new Stage());

    public static Stage Current => s_current.Value;

    public Roster<ShapeRenderer> Shapes { get; } = [];
    public Roster<IQuadSource> QuadSources { get; } = [];
    public Roster<Outline> Outlines { get; } = [];
    public Roster<Camera> Cameras { get; } = [];
    public Roster<Light> Lights { get; } = [];
    public Roster<Atmosphere> Atmospheres { get; } = [];
}
