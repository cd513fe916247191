/*
 * Checks that saved preferences survive a process that is killed while it writes. Test and writer
 * share one assembly: BecomeTheWriterIfAsked runs when the module loads and turns the process into
 * the writer if the environment variable names a folder. StartAndKillWriter starts such a process,
 * reads a count it has saved, waits for a temporary file to appear and kills it. The test then
 * opens the same folder and compares, until two temporary files have been left behind.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Tumbleyard.Engine.Tests.Storage;

/// <summary>Starts this test program a second time, as a process that does nothing but write preferences, and kills it.</summary>
public sealed class KilledWriterTests : IDisposable
{
    private const string FolderVariable = "TUMBLEYARD_WRITER_FOLDER";

    // Long enough that the writer spends most of its time inside a write.
    private static readonly string s_ballast = new('x', 1_000_000);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tumbleyard-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Killing_the_process_in_the_middle_of_a_write_loses_no_earlier_value_and_the_next_start_sweeps_up()
    {
        const int MostKills = 30;
        // Has the extension but not a name that SafeFile gave, so the sweep must spare it.
        var someoneElses = Path.Join(_folder.FullName, "inner", $".notes{SafeFile.TemporaryExtension}");
        Directory.CreateDirectory(Path.GetDirectoryName(someoneElses)!);
        File.WriteAllText(someoneElses, "kept");

        // A write that was cut short leaves its temporary file behind.
        for (var kills = 0; _folder.GetFiles($"*{SafeFile.TemporaryExtension}").Length < 2; kills++)
        {
            // A kill may fall between two writes and leave nothing behind, so several tries are
            // allowed, but not endless ones.
            Assert.True(kills < MostKills, "No kill came in the middle of a write.");
            var lastSaved = StartAndKillWriter();

            using var host = Start(_folder.FullName);
            // The writer goes on saving after the count that was read, so the stored one may be
            // higher but never lower.
            Assert.InRange(Preferences.GetInt("count"), lastSaved, int.MaxValue);
            Assert.Equal(s_ballast, Preferences.GetString("ballast"));
        }

        var leftovers = _folder.GetFiles($".*{SafeFile.TemporaryExtension}");
        // One leftover goes a folder down, yet the sweep must still count them all, so it has to
        // look into subfolders.
        File.Move(leftovers[0].FullName, Path.Join(_folder.FullName, "inner", leftovers[0].Name));
        Assert.Equal(leftovers.Length, SafeFile.RemoveLeftovers(_folder.FullName));
        Assert.Equal([someoneElses], Directory.GetFiles(_folder.FullName, $"*{SafeFile.TemporaryExtension}", SearchOption.AllDirectories));
    }

    [ModuleInitializer]
    internal static void BecomeTheWriterIfAsked()
    {
        if (Environment.GetEnvironmentVariable(FolderVariable) is not { } folder) return;

        using var host = Start(folder);
        Preferences.SetString("ballast", s_ballast);
        // Ends the writer after a minute should nobody kill it.
        for (var life = Stopwatch.StartNew(); life.Elapsed < TimeSpan.FromMinutes(1);)
        {
            var count = Preferences.Increment("count");
            // Printed only after a successful save, so that a number read by the test is one that
            // must be found again.
            if (Preferences.Save()) Console.WriteLine(count);
        }

        // Without this the process would go on to run the tests itself.
        Environment.Exit(1);
    }

    private static HeadlessHost Start(string folder) => new(host => host with { DataFolder = folder });

    /// <returns>A count that the writer reported as saved.</returns>
    private int StartAndKillWriter()
    {
        using var writer = Process.Start(new ProcessStartInfo("dotnet", [typeof(KilledWriterTests).Assembly.Location])
        {
            RedirectStandardOutput = true,
            Environment = { [FolderVariable] = _folder.FullName },
        })!;

        using var writes = new FileSystemWatcher(_folder.FullName, $"*{SafeFile.TemporaryExtension}");
        // Blocks until the first save is done. If the writer ends without a word, the line is null
        // and Parse throws.
        var saved = int.Parse(writer.StandardOutput.ReadLine()!);
        // The result is ignored: after a timeout the kill comes anyway and the test just tries
        // again.
        writes.WaitForChanged(WatcherChangeTypes.Created, TimeSpan.FromSeconds(5));

        writer.Kill();
        writer.WaitForExit();
        return saved;
    }
}
