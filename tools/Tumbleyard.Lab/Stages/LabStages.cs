using System.Reflection;
using Tumbleyard.Desktop;

namespace Tumbleyard.Lab.Stages;

/// <summary>A stage by name, with what it shows and how it is built.</summary>
public sealed record LabStage(string Name, string Description, Action<Scene> Build)
{
    /// <summary>The name of its scene, which keeps it apart from the game's own.</summary>
    public string SceneName => $"Lab {Name}";
}

/// <summary>The lab's stages, found by their attribute, and the real window to play one in.</summary>
public static class LabStages
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static IReadOnlyList<LabStage> All { get; } = [.. typeof(LabStages).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(AnyStatic))
        .SelectMany(method => method.GetCustomAttributes<StageAttribute>(), (method, stage) =>
            new LabStage(stage.Name, stage.Description, method.CreateDelegate<Action<Scene>>()))
        .OrderBy(stage => stage.Name)];

    public static LabStage Named(string name) => All.FirstOrDefault(stage => stage.Name == name)
        ?? throw new KeyNotFoundException($"There is no stage \"{name}\". There are: {string.Join(' ', All.Select(s => s.Name))}");

    /// <summary>Makes every stage loadable by its scene name, so that a doorway on one stage can lead to another.</summary>
    public static void RegisterAll()
    {
        foreach (var stage in All) SceneLoader.Register(stage.SceneName, stage.Build);
    }

    /// <summary>Lists the stages without a name, or plays one in the real window until it is closed.</summary>
    /// <returns>The exit code.</returns>
    /// <param name="dataFolder">A scratch folder of the system's, if none is given.</param>
    public static int Run(string? name, bool touch, string? dataFolder = null)
    {
        if (name is null)
        {
            foreach (var stage in All) Console.WriteLine($"{stage.Name,-10} {stage.Description}");
            return 0;
        }

        if (All.FirstOrDefault(stage => stage.Name == name) is not { } chosen)
        {
            Console.Error.WriteLine($"There is no stage \"{name}\". There are: {string.Join(' ', All.Select(stage => stage.Name))}");
            return 2;
        }

        dataFolder ??= Path.Join(Path.GetTempPath(), "tumbleyard-lab");
        return Launcher.RunScene(chosen.SceneName, scene =>
        {
            RegisterAll();
            chosen.Build(scene);
        }, dataFolder, touch);
    }
}
