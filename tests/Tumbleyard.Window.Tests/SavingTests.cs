/*
 * Kills the program while it writes a save, then starts it again on the same data folder and saves
 * once more. EnterAndSave takes each run from the menu into the map and waits for a first save. At
 * the end every JSON file in the folder, from either run, must parse and hold a screenshot that
 * decodes to a drawn picture.
 */
using System.Text.Json.Nodes;
using Tumbleyard.Desktop;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Lab.Windowing;
using Tumbleyard.Saves;

namespace Tumbleyard.Window.Tests;

public sealed class SavingTests : WindowTest
{
    private string[] Saves => Directory.GetFiles(Path.Join(DataFolder, "Saves"), "*.json");

    [Fact]
    public void Killing_the_program_as_it_saves_leaves_every_file_whole_and_saving_works_again()
    {
        var card = Rehearsal.PlaceOf(_ => GameDriver.Shown("Galaxy"));
        using (var killed = StartInMenu())
        {
            // This save is finished before the watcher exists, so the kill falls on the second
            // one.
            EnterAndSave(killed, card);

            // A new file appears as the writing begins.
            using var watcher = new FileSystemWatcher(Path.Join(DataFolder, "Saves")) { EnableRaisingEvents = true };
            watcher.Created += (_, _) => killed.Kill();

            killed.Press("k");
            killed.AwaitExit();
        }

        using var program = StartInMenu();
        EnterAndSave(program, card);
        AssertClosesCleanly(program);

        foreach (var save in Saves)
        {
            var screenshot = (string)JsonNode.Parse(File.ReadAllText(save))!["iconData"]!;
            var picture = new ImageCodec().Decode(Convert.FromBase64String(screenshot))!;
            AssertIsDrawn(picture);
            Assert.Equal(SaveFile.ScreenshotSide, Math.Max(picture.Width, picture.Height));
        }
    }

    private void EnterAndSave(RunningProgram program, Vector2 card)
    {
        program.Click(card);
        program.AwaitScene("Galaxy");

        // Counted before the key is pressed, because saves of an earlier run may already lie in
        // the folder.
        var before = Saves.Length;
        program.Press("k");
        program.Await(() => Saves.Length > before);
    }
}
