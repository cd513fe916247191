using System.Reflection;

namespace Tumbleyard.Lab.Shots;

/// <summary>Marks <c>static void Stage(Studio studio)</c> as a shot. If it captures nothing, its last frame is kept.</summary>
public sealed class ShotAttribute(string name) : JobAttribute(name)
{
    /// <summary>Runs the game as on a phone.</summary>
    public bool Touch { get; init; }
}

/// <summary>Stages each shot in a fresh run.</summary>
internal static class ShotRunner
{
    public static int Run(string[] prefixes) => JobAttribute.RunMatching<ShotAttribute, Studio>(prefixes, (name, stage) =>
    {
        var touch = stage.Method.GetCustomAttributes<ShotAttribute>().Any(shot => shot.Touch);
        using var studio = new Studio(name, host => host with { Touch = touch });
        stage(studio);
        if (studio.PicturesKept == 0) studio.Capture();
    });
}
