namespace Tumbleyard.Lab.Shots;

/// <summary>Marks <c>static void Stage(Studio studio)</c> as a shot. If it captures nothing, its last frame is kept.</summary>
public sealed class ShotAttribute(string name) : JobAttribute(name);

/// <summary>Stages each shot in a fresh run.</summary>
internal static class ShotRunner
{
    public static int Run(string[] prefixes) => JobAttribute.RunMatching<ShotAttribute, Studio>(prefixes, (name, stage) =>
    {
        using var studio = new Studio(name);
        stage(studio);
        if (studio.PicturesKept == 0) studio.Capture();
    });
}
