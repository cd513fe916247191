/*
 * Drives content pack downloads through the game's own window and menu, mostly against a
 * LoopbackServer on this machine. Answer decides how that server behaves from a fault name, which
 * tests hold in captured variables so that they can mend the server in mid-test. OpenWindow points
 * the game at the server before it opens the window; TapGet and Fetch then work on a pack's row.
 * Downloads finish on another thread, so results are awaited before they are asserted. CachedFiles
 * shows what was kept on disk.
 */
using System.Diagnostics;
using System.IO.Compression;
using System.Text;
using System.Text.RegularExpressions;
using Quenmark.AssetBundles;
using Tumbleyard.Actors;
using Tumbleyard.Downloads;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Shell;
using Tumbleyard.SpawnMenu;

namespace Tumbleyard.Game.Tests.Downloads;

public sealed class DownloadTests
{
    private const GameObjectType Pack = GameObjectType.Sun1;
    /// <summary>
    /// Serves both as the path below a server's address and as the path below a folder on disk; {0}
    /// takes Application.Version.
    /// </summary>
    private const string PackPath = "/bundles/com.tumbleyard.game/android/{0}/dlc_sun1.bundle";

    private static byte[] SoundBundle =>
        File.ReadAllBytes(AppContext.BaseDirectory + string.Format(PackPath, Application.Version));

    /// <summary>
    /// Gives an empty array while the cache folder does not exist, so a test can ask before
    /// anything was fetched.
    /// </summary>
    private static string[] CachedFiles =>
        new DirectoryInfo(Path.Join(Application.DataFolder, "AssetBundles")) is { Exists: true } cache
            ? [.. cache.GetFiles().Select(file => file.Name)]
            : [];

    [Fact]
    public void A_pack_fetched_during_play_joins_the_spawn_menu()
    {
        using var game = TestGame.OnMap(MapType.Galaxy);
        // Shows that the pack is out of reach at first, so the spawn at the end can only come from
        // the download.
        Assert.ThrowsAny<Exception>(() => game.ChooseFromMenu(Pack));

        game.OpenSpawnMenu();
        game.Tap("Get more");
        Fetch(game, Pack);
        game.Press(Key.Escape);

        Assert.NotNull(game.SpawnFromMenu(Pack).Get<CombatActorBase>());
    }

    [Fact]
    public void A_pack_that_is_spoilt_by_the_next_run_says_so_when_chosen_and_leaves_the_earlier_choice()
    {
        var folder = Directory.CreateTempSubdirectory("tumbleyard-");
        var fault = "none";
        // The lambda reads fault at each request, so setting it later changes the answers of the
        // server already running.
        using var server = new LoopbackServer(exchange => Answer(exchange, fault));
        for (var run = 0; run < 2; run++)
        {
            using var game = TestGame.OnMap(MapType.Galaxy, host => host with { DataFolder = folder.FullName });
            ServiceSettings.Current.ContentServer = server.Address;
            if (run == 0)
            {
                game.OpenSpawnMenu();
                game.Tap("Get more");
                Fetch(game, Pack);
                // Spoils the cached copy, and the 404 from here on keeps the second run from
                // quietly fetching a good one.
                foreach (var file in Directory.GetFiles(Path.Join(Application.DataFolder, "AssetBundles"))) File.WriteAllText(file, "<html>");
                fault = "missing";
                // Leaving the loop body disposes the game, so the second run starts a new one on
                // the same data folder.
                continue;
            }

            game.ChooseFromMenu(GameObjectType.SimpleToilet);
            game.ChooseFromMenu(Pack);
            game.AwaitOtherThread(() => GameDriver.Reads("The download failed"));
            // The choice made before the failed one must still stand, both in the manager and as
            // the only framed button.
            Assert.Equal(GameObjectType.SimpleToilet, GameDriver.The<GameObjectManager>().CurrentKind?.Type);
            Assert.Equal(
                GameObjectType.SimpleToilet,
                Find.All<ChooseButton>(includeHidden: true).Single(entry => entry.FrameIsActive).GameObjectType);
        }

        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_fetched_pack_stays_fetched_when_the_program_is_reached_by_another_path_and_nothing_stale_is_kept()
    {
        var folder = Directory.CreateTempSubdirectory("tumbleyard-");
        // The link gives the program's folder a second path. The second run reads its content
        // through it, which must not make the cached pack count as another one.
        var elsewhere = Directory.CreateSymbolicLink(Path.Join(folder.FullName, "program"), AppContext.BaseDirectory).FullName;
        var data = Path.Join(folder.FullName, "data");
        using (var game = TestGame.InMenu(host => host with { DataFolder = data }))
        {
            game.Download(Pack);
            // Planted beside the real pack; the single file expected in the second run shows that
            // this one was cleared and the pack was kept.
            File.WriteAllText(Path.Join(Application.DataFolder, "AssetBundles", "fetched by an older version"), "");
        }

        using (var game = TestGame.InMenu(host => host with { DataFolder = data, ContentFolder = elsewhere }))
        {
            Assert.True(AssetBundlesTools.IsAssetDownloaded(AssetBundlesTools.BundleName(Pack)));
            Assert.Single(CachedFiles);
        }

        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_gated_pack_takes_each_of_its_ads_first()
    {
        using var game = OpenWindow(server: null);
        var row = GameDriver.PackRow(GameObjectType.TibblorPackFunBot);

        TapGet(game, row);
        game.WatchAd();
        // One ad of two moves the count but must not start the download.
        Assert.Equal(("1/2", ContentStatus.NeedToDownload), (row._adsCountText.Text, row.Status));

        TapGet(game, row);
        game.AwaitOtherThread(() => row.Status == ContentStatus.Ready);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("dropped")]
    [InlineData("stalled")]
    [InlineData("trickling")]
    [InlineData("not a zip")]
    [InlineData("another type")]
    [InlineData("names code")]
    public void A_failed_download_shows_the_popup_caches_nothing_and_can_be_tried_again(string fault)
    {
        var isMended = false;
        // Answers with the fault until isMended turns true, so one server covers both the failure
        // and the second try.
        using var server = new LoopbackServer(exchange => Answer(exchange, isMended ? "none" : fault));
        using var game = OpenWindow(server);
        // A stalled answer never ends, so the silence limit is cut to 0.3 s to reach the failure
        // soon. A trickle sends a byte every 50 ms and never falls silent for long; there the 1 s
        // limit on the whole download must end it, well before the server gives up at 3 s.
        if (fault == "stalled") WebRequest.Patience = TimeSpan.FromSeconds(0.3);
        // Patience well above the trickle's gaps, so that a busy machine cannot turn it into silence.
        if (fault == "trickling") (WebRequest.Patience, WebRequest.TimeLimit) = (TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(1));

        TapGet(game, GameDriver.PackRow(Pack));
        game.AwaitOtherThread(() => GameDriver.Reads("The download failed"));
        Assert.Empty(CachedFiles);
        // Only the trickle is reported as too slow; the other faults, a stall included, are put
        // down to the server.
        Assert.True(GameDriver.Reads(fault == "trickling" ? WebRequest.TooSlow : DLCManager.ServerTrouble));

        (isMended, WebRequest.Patience, WebRequest.TimeLimit) = (true, TimeSpan.FromSeconds(15), TimeSpan.FromMinutes(2));
        game.Tap("OK");
        Fetch(game, Pack);
        Assert.Single(CachedFiles);
    }

    [Fact]
    public void A_download_under_way_can_be_cancelled_and_tried_again()
    {
        var isMended = false;
        using var server = new LoopbackServer(exchange => Answer(exchange, isMended ? "none" : "stalled"));
        using var game = OpenWindow(server);
        var row = GameDriver.PackRow(Pack);

        TapGet(game, row);
        // Waits until the request has reached the server, so that the cancel meets a download
        // under way and not one still to start.
        game.AwaitOtherThread(() => !server.Requests.IsEmpty);
        game.Tap("Cancel download");
        game.AwaitOtherThread(() => row.Status == ContentStatus.NeedToDownload);
        // A cancel returns the row to its first state without the failure popup.
        Assert.False(GameDriver.Reads("The download failed"));

        isMended = true;
        TapGet(game, row);
        game.AwaitOtherThread(() => row.Status == ContentStatus.Ready);
    }

    [Fact]
    public void A_redirect_is_followed_only_within_the_server_of_the_settings()
    {
        using var elsewhere = new LoopbackServer(exchange => Answer(exchange, "none"));
        var target = elsewhere.Address;
        using var server = new LoopbackServer(exchange =>
        {
            // The server's own redirects come back here. The path begins with a slash, so one
            // reads /bundles/moved//bundles/..., still matches this prefix and gets the pack
            // instead of another redirect.
            if (exchange.Request.Url!.AbsolutePath.StartsWith("/bundles/moved/", StringComparison.Ordinal))
            {
                Answer(exchange, "none");
                return;
            }

            exchange.Response.RedirectLocation = target + "bundles/moved/" + exchange.Request.Url.AbsolutePath;
            LoopbackServer.Reply(exchange, [], status: 302);
        });
        using var game = OpenWindow(server);

        TapGet(game, GameDriver.PackRow(Pack));
        game.AwaitOtherThread(() => GameDriver.Reads("The download failed"));
        // The popup alone would not prove the rule: the other server would have served the pack,
        // so it must not have been asked at all.
        Assert.Empty(elsewhere.Requests);

        // The same redirect, now to the server of the settings, must be followed.
        target = server.Address;
        game.Tap("Try again");
        game.AwaitOtherThread(() => GameDriver.PackRow(Pack).Status == ContentStatus.Ready);
    }

    [Fact]
    public void A_pack_that_cannot_be_kept_blames_the_disk_and_not_the_server()
    {
        using var server = new LoopbackServer(exchange => Answer(exchange, "none"));
        using var game = OpenWindow(server);
        // A file of that name keeps the folder from being created, so the download itself succeeds
        // and only the storing fails.
        File.WriteAllText(Path.Join(Application.DataFolder, "AssetBundles"), "a file where the folder goes");

        TapGet(game, GameDriver.PackRow(Pack));
        game.AwaitOtherThread(() => GameDriver.Reads("The download failed"));

        Assert.True(GameDriver.Reads(AssetBundlesTools.NotKept));
        Assert.False(GameDriver.Reads(DLCManager.ServerTrouble));
    }

    [Fact]
    public void Overlapping_requests_share_one_download_and_the_next_run_needs_no_server()
    {
        var folder = Directory.CreateTempSubdirectory("tumbleyard-");
        using var server = new LoopbackServer(exchange => Answer(exchange, "none"));
        for (var run = 0; run < 2; run++)
        {
            using var game = TestGame.InMenu(host => host with { DataFolder = folder.FullName });
            ServiceSettings.Current.ContentServer = server.Address;
            var bundles = new List<IContentBundle>();

            for (var i = 0; i < 3; i++)
            {
                // Three calls in a row, none awaited, so the later ones come while the first may
                // still be running. They must all get the same bundle object.
                AssetBundlesTools.DownloadAssets("dlc_sun1", (got, _) => bundles.Add(got), null, null, Pack);
            }

            game.AwaitOtherThread(() => bundles.Count == 3);
            Assert.Single(bundles.Distinct());
        }

        // One request over both runs: the three calls of the first shared it, and the second run
        // was served from the data folder.
        Assert.Equal([string.Format(PackPath, Application.Version)], server.Requests);
        folder.Delete(recursive: true);
    }

    [Fact]
    public void No_mutation_of_a_bundle_does_harm()
    {
        using var zip = new ZipArchive(new MemoryStream(SoundBundle));
        var record = new StreamReader(zip.Entries[0].Open()).ReadToEnd();
        // Matches what follows a colon and a space, either a quoted string or a number; the
        // match's index and length let the value be swapped in place.
        var values = Regex.Matches(record, """(?<=: )("[^"]*"|[\d.]+)""");
        string[] junk = ["null", "1e38", "-1", "0", "999999", "[]", "true", "\"\"", "\"../../x\""];
        // Three kinds of damage: every value replaced by every piece of junk, in an archive whose
        // entry name points out of its folder; the record cut to 0 to 90 percent of its length in
        // a whole archive; and the archive's own bytes cut likewise.
        byte[][] mutations =
        [
            .. from value in values
               from other in junk
               select Zip(record.Remove(value.Index, value.Length).Insert(value.Index, other), "../../escape.json"),
            .. Enumerable.Range(0, 10).Select(tenths => Zip(record[..(record.Length * tenths / 10)])),
            .. Enumerable.Range(0, 10).Select(tenths => SoundBundle[..(SoundBundle.Length * tenths / 10)]),
        ];

        foreach (var bytes in mutations)
        {
            using var game = new TestGame();
            // The content server is the data folder itself as a file address, so the bytes written
            // below it at PackPath are what the download gets.
            ServiceSettings.Current.ContentServer = new Uri(Application.DataFolder).AbsoluteUri;
            SafeFile.Write(Application.DataFolder + string.Format(PackPath, Application.Version), bytes);

            var (template, error) = ((Template?)null, (string?)null);
            AssetBundlesTools.DownloadAssets(
                "dlc_sun1", (got, _) => template = got.Load($"{Pack}"), null, why => error = why, Pack);
            game.AwaitOtherThread(() => template is not null || error is not null);

            // Refused bytes must leave nothing in the cache, accepted ones exactly one file.
            Assert.Equal(error is null ? 1 : 0, CachedFiles.Length);
            if (template is null) continue;

            // A mutation that still loads must also stand up to use: it is cloned, registered as a
            // fighter, activated and run for half a second.
            game.EnterMap(MapType.Galaxy);
            ActorsController.Instance!.Register(template.Clone(Vector3.Zero, Quaternion.Identity).Require<CombatActorBase>());
            ActorsController.Instance.ActivateAll();
            game.Play(0.5f);
        }
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it.
    /// </summary>
    private static TestGame OpenWindow(LoopbackServer? server)
    {
        var game = TestGame.InMenu();
        ServiceSettings.Current.ContentServer = server?.Address ?? "";
        game.Tap("Content packs");
        game.Play(0.3f);
        return game;
    }

    private static void TapGet(TestGame game, DLCItem row) => game.Tap(row._downloadButton.Require<Button>());

    /// <summary>
    /// Needs the content window to be open already, and returns only when the row reports the pack
    /// as ready.
    /// </summary>
    private static void Fetch(TestGame game, GameObjectType type)
    {
        game.Play(0.3f);
        var row = GameDriver.PackRow(type);
        TapGet(game, row);
        game.AwaitOtherThread(() => row.Status == ContentStatus.Ready);
    }

    private static void Answer(System.Net.HttpListenerContext exchange, string fault)
    {
        switch (fault)
        {
            case "dropped" or "stalled":
                // Promises the full length but sends 20 bytes. Dropped then cuts the connection;
                // stalled leaves the response open, so the client goes on waiting for the rest.
                exchange.Response.ContentLength64 = SoundBundle.Length;
                exchange.Response.OutputStream.Write(SoundBundle, 0, 20);
                if (fault == "dropped") exchange.Response.Abort();
                break;
            case "trickling":
                exchange.Response.ContentLength64 = SoundBundle.Length;
                // Stops after 3 s even if bytes remain, so the server's handler ends whether or
                // not the client has given up.
                for (var (sent, time) = (0, Stopwatch.StartNew()); sent < SoundBundle.Length && time.Elapsed.TotalSeconds < 3; sent++)
                {
                    exchange.Response.OutputStream.Write(SoundBundle, sent, 1);
                    Thread.Sleep(50);
                }

                break;
            default:
                // For "missing" the body is still the good bundle, so the 404 status alone must
                // make the download fail.
                LoopbackServer.Reply(exchange, Body(fault), fault == "missing" ? 404 : 200);
                break;
        }
    }

    /// <summary>
    /// Both made-up records are well-formed archives: one describes a type other than the pack
    /// asked for, the other has the right type but names a .NET class as its builder. Names without
    /// a case here, "none" among them, get the real bundle.
    /// </summary>
    private static byte[] Body(string fault) => fault switch
    {
        "not a zip" => "<html>"u8.ToArray(),
        "another type" => Zip("""{ "records": [ { "type": "Cow", "category": "Allies", "caption": "Cow" } ] }"""),
        "names code" => Zip("""
            { "records": [ { "type": "Sun1", "category": "Allies", "caption": "X", "builder": "System.Diagnostics.Process" } ] }
            """),
        _ => SoundBundle,
    };

    private static byte[] Zip(string json, string name = "pack.json")
    {
        var bytes = new MemoryStream();
        // The archive writes its directory when it is disposed, so this block must close before
        // the bytes are taken. MemoryStream.ToArray still works after the stream is closed.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            using var file = zip.CreateEntry(name).Open();
            file.Write(Encoding.UTF8.GetBytes(json));
        }

        return bytes.ToArray();
    }
}
