/*
 * Runs the bench scenes whose names match the given prefixes and stores their figures in one JSON
 * file, with an entry for each scene.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tumbleyard.Lab.Benches;

/// <summary>Marks <c>static void Measure(BenchReport report)</c> as a bench scene.</summary>
public sealed class BenchAttribute(string name) : JobAttribute(name);

/// <summary>Measures scenes, and merges their figures into those of earlier runs.</summary>
internal static class BenchRunner
{
    private const string ResultsFile = "artifacts/bench.json";

    public static int Run(string[] prefixes) => JobAttribute.RunMatching<BenchAttribute, BenchReport>(prefixes, (name, measure) =>
    {
        Console.WriteLine(name);
        var report = new BenchReport();
        measure(report);

        // The file is read and written again after each scene, so figures already taken survive if
        // a later scene fails, and only the entry of this scene is replaced.
        var results = ReadResults();
        results[name] = JsonSerializer.SerializeToNode(report.Figures);
        SafeFile.Write(ResultsFile, results.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    });

    private static JsonObject ReadResults()
    {
        try
        {
            // Valid JSON that is not an object also counts as no results.
            return JsonNode.Parse(File.ReadAllText(ResultsFile)) as JsonObject ?? [];
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            return [];
        }
    }
}
