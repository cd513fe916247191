/*
 * Runs the real program against a display and a data folder that belong to the one test, and
 * judges it from outside: by its pictures, its log, its exit code and the files it leaves. Where a
 * test has to click, the place is worked out beforehand by rehearsing the same steps on a game
 * inside the test process. Captures show when the program has reacted, and Stored reads its
 * preferences back from the data folder. Tests of a failing start expect exit code 1 and a single
 * printed line.
 */
using System.Text.Json.Nodes;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Lab.Windowing;

namespace Tumbleyard.Window.Tests;

public sealed class ProgramTests : WindowTest
{
    private string PreferencesFile => Path.Join(DataFolder, Preferences.FileName);

    [Fact]
    public void The_menu_leads_into_a_map_and_the_window_closes_cleanly()
    {
        var card = Rehearsal.PlaceOf(_ => GameDriver.Shown("Galaxy"));
        using var program = StartInMenu();
        var menu = program.Capture();
        AssertIsDrawn(menu);

        program.Click(card);
        program.AwaitScene("Galaxy");
        // More than nine pixels in ten must differ from the menu, so a menu that is still showing
        // behind a small change does not pass for the map.
        program.Await(() => ShareChanged(menu, program.Capture()) > 0.9f);
        AssertIsDrawn(program.Capture());

        AssertClosesCleanly(program);
        Assert.Equal(1, Stored("Galaxy"));
    }

    [Fact]
    public void A_setting_made_in_a_resized_window_survives_a_restart_and_a_damaged_store_stops_nothing()
    {
        // The JSON breaks off after a key, so it cannot be parsed, and the program starts on a
        // damaged store.
        File.WriteAllText(PreferencesFile, "{ \"mainVolumeSave\": ");
        var smaller = new Vector2(960f, 540f);
        var settings = Rehearsal.PlaceOf(_ => GameDriver.Shown("Settings"));
        // The slider is looked up at 960 by 540 because it is clicked after the window has been
        // resized, while the Settings button above is clicked before that and needs the starting
        // size.
        var volume = Rehearsal.PlaceOf(
            game =>
            {
                game.Tap("Settings");
                game.Play(seconds: 1f);
                return Find.All<Slider>().Single(slider => slider.SceneObject.Name == "Volume");
            },
            smaller);

        using (var first = StartInMenu())
        {
            // The player is told of the damage first.
            first.Await(() => IsSideBarDimmed(first.Capture()));
            first.Press("Escape");
            // The notice of the damage dims the side bar just as the settings do. Without waiting
            // for it to clear, the wait after the next click could be met by the notice and prove
            // nothing about the settings.
            first.Await(() => !IsSideBarDimmed(first.Capture()));

            first.Click(settings);
            first.Await(() => IsSideBarDimmed(first.Capture()));

            first.Resize(960, 540);
            // Until the store can be read and holds the key, Stored gives NaN, which lies in no
            // range, so the condition stays false until a value near a half has been written.
            first.Insist(() => first.Click(volume), () => Stored("mainVolumeSave") is > 0.4 and < 0.6);
            AssertClosesCleanly(first);
        }

        using var second = StartInMenu("--size", "960x540");
        Assert.Equal((960, 540), second.Size);
        AssertClosesCleanly(second);
        Assert.InRange(Stored("mainVolumeSave"), 0.4, 0.6);
        // Two runs have used the folder by now, yet the damage happened once, so exactly one
        // damaged copy may lie there.
        Assert.Single(Directory.GetFiles(DataFolder, "*.damaged-*"));
    }

    [Fact]
    public void A_game_comes_back_from_being_minimised_and_a_signal_ends_it_even_then_with_everything_stored()
    {
        var card = Rehearsal.PlaceOf(_ => GameDriver.Shown("Galaxy"));
        using var program = StartInMenu();
        program.SetMinimised(true);
        program.SetMinimised(false);
        program.Click(card);
        program.AwaitScene("Galaxy");

        // The program is minimised again before the signal, so it has to end and store its data
        // without its window showing.
        program.SetMinimised(true);

        Assert.Equal((0, ""), program.Signal("TERM"));
        Assert.Equal(1, Stored("Galaxy"));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_named_in_one_line()
    {
        // A plain file stands where the data folder should be, so no folder can be made or written
        // at that path.
        var inTheWay = Path.Join(DataFolder, "a file");
        File.WriteAllText(inTheWay, "");

        using var program = new RunningProgram(Display, inTheWay);
        var (exitCode, printed) = program.AwaitExit();

        Assert.Equal(1, exitCode);
        // The trailing line break is trimmed before the split, since it would otherwise count as a
        // second, empty line. Assert.Single hands back the only line for the check of its text.
        Assert.Contains($"cannot write to the data folder \"{inTheWay}\"", Assert.Single(printed.TrimEnd().Split('\n')));
    }

    [Fact]
    public void The_first_copy_shows_its_icon_names_itself_in_the_log_and_sweeps_up_and_a_second_one_on_its_folder_stops()
    {
        // A save cut off halfway, under a temporary name, which the program is expected to delete
        // as it starts.
        var cut = Path.Join(DataFolder, "Saves", $".{Guid.NewGuid():N}{SafeFile.TemporaryExtension}");
        Directory.CreateDirectory(Path.GetDirectoryName(cut)!);
        File.WriteAllText(cut, "{ \"ActorsData\": [");

        using var first = StartInMenu();
        // Drops what stands before the message, up to and including the first "] ", so that "[x]
        // Window: 1280x720" becomes "Window: 1280x720". The checks below depend on the order of
        // these five lines.
        string[] head = [.. first.Log.Split('\n').Take(5).Select(line => line[(line.IndexOf("] ", StringComparison.Ordinal) + 2)..])];
        Assert.Matches(@"^Tumbleyard \d+\.\d+\.\d+ on \.NET", head[0]);
        Assert.Matches(@"^System: .+, (X64|Arm64)$", head[1]);
        Assert.Matches(@"^Renderer: .+, OpenGL \d", head[2]);
        Assert.Equal("Window: 1280x720", head[3]);
        Assert.Equal($"Data folder: {DataFolder}", head[4]);
        Assert.False(File.Exists(cut));
        // The second set must lie within the first, so the icon needs these three sizes and may
        // have more.
        Assert.Subset(first.IconSizes.ToHashSet(), new HashSet<int> { 16, 32, 256 });

        using (var second = new RunningProgram(Display, DataFolder))
        {
            var (exitCode, printed) = second.AwaitExit();
            Assert.Equal(1, exitCode);
            Assert.Contains("another copy of the game is using the data folder", Assert.Single(printed.TrimEnd().Split('\n')));
        }

        // The first copy must still be running and close well after the second was turned away,
        // and the third start shows that the folder is free again.
        AssertClosesCleanly(first);
        using var third = StartInMenu();
        AssertClosesCleanly(third);
    }

    [Fact]
    public void A_graphics_driver_that_is_too_old_is_named_in_one_line()
    {
        Display.OpenGlVersion = "2.1";

        using var program = new RunningProgram(Display, DataFolder);
        var (exitCode, printed) = program.AwaitExit();

        Assert.Equal(1, exitCode);
        Assert.Contains("OpenGL 3.3", Assert.Single(printed.TrimEnd().Split('\n')));
    }

    /// <summary>
    /// Each answer is a regular expression that may match anywhere in the output, unless \A and \z
    /// tie it to the whole of it, as for the version.
    /// </summary>
    [Theory]
    [InlineData("--touch", 1, @"\Atumbleyard: there is no display[^\n]*\n\z")]
    [InlineData("--size=12", 1, "Give the size as WxH")]
    [InlineData("--help", 0, "--data-dir")]
    [InlineData("--version", 0, @"\A\d+\.\d+\.\d+\n\z")]
    public void Without_a_display_the_program_only_answers(string argument, int exitCode, string answer)
    {
        var result = RunningProgram.RunWithoutDisplay(argument);

        Assert.Equal(exitCode, result.ExitCode);
        Assert.Matches(answer, result.Printed);
    }

    /// <summary>The side bar's lettering is white until a window opens over the menu.</summary>
    private static bool IsSideBarDimmed(Picture picture) => Enumerable.Range(0, picture.Height)
        .All(y => Enumerable.Range(0, picture.Width / 5).All(x => picture[x, y].G < 0.8f));

    /// <summary>Not a number while the store is missing or damaged, or lacks the key.</summary>
    private double Stored(string key)
    {
        try
        {
            // A missing key gives null and so NaN. As NaN equals no number and lies in no range, a
            // value that was not stored fails the checks instead of slipping through.
            return (double?)JsonNode.Parse(File.ReadAllText(PreferencesFile))![key] ?? double.NaN;
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            return double.NaN;
        }
    }
}
