/*
 * Checks that preferences reach the disk without being told to, and that they outlast damaged
 * files and failed writes. Each test has its own temporary folder, which Start passes to a
 * headless host as its data folder. Starting a second host on that folder plays the part of the
 * next run.
 */
namespace Tumbleyard.Engine.Tests.Storage;

public sealed class PreferenceTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tumbleyard-");

    private string Store => Path.Join(_folder.FullName, Preferences.FileName);

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Changes_reach_the_disk_within_seconds_and_at_the_end_of_the_run()
    {
        using (var first = Start())
        {
            Preferences.SetInt("count", 7);
            Assert.False(File.Exists(Store));
            first.Play(4f);
            Assert.Contains("count", File.ReadAllText(Store));

            // No time is played after these two, so only the end of the run can write them.
            Preferences.SetFloat("level", 0.3f);
            Preferences.SetString("name", "Zoë");
        }

        using var second = Start();
        Assert.Equal(7, Preferences.GetInt("count"));
        Assert.Equal(0.3f, Preferences.GetFloat("level"));
        Assert.Equal("Zoë", Preferences.GetString("name"));
    }

    /// <summary>
    /// An empty file, one cut short, valid JSON that is not an object, and a number beyond any int.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"count\": 7, \"na")]
    [InlineData("[1, 2]")]
    [InlineData("{\"count\": 1e999}")]
    public void A_damaged_store_is_set_aside(string damaged)
    {
        File.WriteAllText(Store, damaged);

        // Counting starts at 1 even where the damaged text still shows a 7: nothing is salvaged
        // from it.
        using (Start()) Assert.Equal(1, Preferences.Increment("count"));

        Assert.Equal(damaged, File.ReadAllText($"{Store}.damaged-1"));
    }

    [Fact]
    public void A_failed_write_is_reported_and_tried_again()
    {
        using var host = Start();
        var reports = 0;
        Preferences.OnWriteFailed.Add(_ => reports++);
        // A folder in the file's place makes each write fail until it is deleted.
        Directory.CreateDirectory(Store);

        Preferences.SetInt("count", 7);
        Assert.False(Preferences.Save());
        // However many tries fall into these ten seconds, the fault is reported and logged once.
        host.Play(10f);
        Assert.Equal(1, reports);
        Assert.Single(host.Log.TakeErrors("cannot be written"));
        Assert.Empty(_folder.GetFiles());

        Directory.Delete(Store);
        // Nothing is set again, so what gets written now is the change still pending from before.
        host.Play(4f);
        Assert.Contains("count", File.ReadAllText(Store));
    }

    // What a reader sees at any instant is what a killed process would leave behind.
    [Fact]
    public void A_file_is_whole_at_every_moment_of_a_write()
    {
        const int Length = 200_000;
        SafeFile.Write(Store, new string('a', Length));
        var writing = Task.Run(() =>
        {
            for (var letter = 'b'; letter <= 'z'; letter++) SafeFile.Write(Store, new string(letter, Length));
        });

        while (!writing.IsCompleted)
        {
            // Sharing for deletion lets the writer replace the file on Windows while it is open
            // here.
            using var reader =
                new StreamReader(new FileStream(Store, FileMode.Open, FileAccess.Read, FileShare.Delete | FileShare.Read));
            var text = reader.ReadToEnd();
            // Text that is short, empty or mixed from two writes has fewer than Length copies of
            // its first letter.
            Assert.Equal(Length, text.AsSpan().Count(text.FirstOrDefault()));
        }

        // A write that threw would also end the loop above, and is caught here.
        Assert.True(writing.IsCompletedSuccessfully);
    }

    private HeadlessHost Start() => new(host => host with { DataFolder = _folder.FullName });
}
