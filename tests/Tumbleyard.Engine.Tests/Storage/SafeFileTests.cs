/*
 * Checks that of two writers racing for a file name only one gets it, and that a full disk can be
 * told from other I/O errors. Both tests use the real file system.
 */
namespace Tumbleyard.Engine.Tests.Storage;

public sealed class SafeFileTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tumbleyard-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Two_writers_that_race_for_new_names_never_take_the_same_one()
    {
        const int Rounds = 40;
        // Lets both writers into each round together. They must run on two threads at once, as one
        // alone would wait here for ever.
        var start = new Barrier(2);
        var taken = new List<string>[] { [], [] };

        Parallel.For(0, 2, writer =>
        {
            for (var round = 0; round < Rounds; round++)
            {
                start.SignalAndWait();
                // Counting from 0 each round leads both writers past the taken names to the same
                // free one, where they collide.
                for (var counter = 0; ; counter++)
                {
                    var path = Path.Join(_folder.FullName, $"save_{counter}");
                    if (!SafeFile.WriteNew(path, [(byte)writer])) continue;

                    taken[writer].Add(path);
                    break;
                }
            }
        });

        var all = taken.SelectMany(paths => paths).ToList();
        Assert.Equal(2 * Rounds, all.Distinct().Count());
        // Each file must hold the byte of the writer that was told it had won, which an
        // overwritten file would not.
        Assert.All(Enumerable.Range(0, 2), writer => Assert.All(taken[writer], path => Assert.Equal([(byte)writer], File.ReadAllBytes(path))));
        Assert.Empty(_folder.GetFiles($"*{SafeFile.TemporaryExtension}"));
    }

    [Fact]
    public void A_full_disk_is_told_from_other_faults()
    {
        Assert.SkipUnless(File.Exists("/dev/full"), "Only some systems have a device that is always full.");

        var full = Assert.ThrowsAny<IOException>(() =>
        {
            using var device = new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
            device.Write(new byte[4096]);
            // Pushes out whatever the stream still buffers, so that the error comes inside the
            // lambda.
            device.Flush();
        });
        // A missing file is an IOException as well, so the type alone cannot tell the two apart.
        var missing = Assert.ThrowsAny<IOException>(() => File.ReadAllBytes(Path.Join(_folder.FullName, "nothing")));

        Assert.True(SafeFile.IsDiskFull(full), full.Message);
        Assert.False(SafeFile.IsDiskFull(missing));
    }
}
