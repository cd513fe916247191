namespace Tumbleyard.Engine.Timing;

/// <summary>Runs the routines of services that belong to no scene. They go on across scene loads.</summary>
public sealed class Background : Component
{
    private static readonly PerRun<Background> s_runner = new(() =>
    {
        var runner = new SceneObject(nameof(Background)).Add<Background>();
        runner.SceneObject.KeepAcrossScenes();
        return runner;
    });

    public static Routine Start(IEnumerator<Wait> routine) => s_runner.Value.Run(routine);

    /// <summary>Does something after a span of real time, and never before the next frame.</summary>
    public static Routine After(float realSeconds, Action action)
    {
        return Start(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.RealSeconds(realSeconds);
            action();
        }
    }
}
