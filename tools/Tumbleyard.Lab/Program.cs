/*
 * Defines the lab's command line and hands each subcommand to the class that does its work. The
 * root command gathers what the local functions build, and parsing picks one and invokes its
 * action. Each action reads its parsed values, fills in what was left out and passes on the
 * runner's result, which becomes the process's exit code.
 */
using System.CommandLine;
using Tumbleyard.Lab;
using Tumbleyard.Lab.Benches;
using Tumbleyard.Lab.Shots;
using Tumbleyard.Lab.Soaking;
using Tumbleyard.Lab.Stages;
using Tumbleyard.Lab.Windowing;

var lab = new RootCommand("Runs the real game to picture and measure it")
{
    OverNames("shots", "Render staged pictures into artifacts/shots/", ShotRunner.Run),
    BenchCommand(),
    SoakCommand(),
    ResaveCommand(),
    LabCommand(),
    IconCommand(),
};
// Input that does not parse is reported with a non-zero code, and no subcommand's action runs.
return lab.Parse(args).Invoke();

static Command BenchCommand()
{
    var names = new Argument<string[]>("names") { Description = "Whole names or their beginnings; all if none is given" };
    var program = new Option<string?>("--program")
    {
        Description = "A published copy of the game to measure in the window, as players run it; the build's own if none is given",
        HelpName = "PATH",
    };
    var lab = new Option<string?>("--lab")
    {
        Description = "A copy of the lab compiled as the published game is, to play its stages in the window; the build's own if none is given",
        HelpName = "PATH",
    };
    var command = new Command("bench", "Measure scenes against their budgets") { names, program, lab };
    command.SetAction(given =>
    {
        // Both paths go into static properties, as BenchRunner.Run takes names alone. They must be
        // set before it starts; null stands for an option that was not given.
        RunningProgram.Published = given.GetValue(program);
        RunningProgram.PublishedLab = given.GetValue(lab);
        // No names become an empty array, which means all benches.
        return BenchRunner.Run(given.GetValue(names) ?? []);
    });
    return command;
}

static Command SoakCommand()
{
    // The factory supplies 5 when the option is absent, so the action needs no fallback of its
    // own.
    var minutes =
        new Option<double>("--minutes") { Description = "How long to play, on the game's clock", DefaultValueFactory = _ => 5 };
    var seed = new Option<int?>("--seed") { Description = "The run to repeat; a new one if none is given" };
    var command = new Command("soak", "Let a random player look for faults") { minutes, seed };
    // Without a seed one is drawn from 0 to 999,999. Giving a seed, even 0, bypasses the draw,
    // which is what lets a run be repeated.
    command.SetAction(given => Soak.Run(given.GetValue(minutes), given.GetValue(seed) ?? Random.Shared.Next(1_000_000)));
    return command;
}

static Command ResaveCommand()
{
    // Both are positional and required: the first path is read and the second written.
    var (input, output) = (new Argument<string>("in"), new Argument<string>("out"));
    var command = new Command("resave", "Load a save, play it for a moment and save it again") { input, output };
    command.SetAction(given => Resave.Run(given.GetRequiredValue(input), given.GetRequiredValue(output)));
    return command;
}

static Command LabCommand()
{
    // The arity lets the stage be left out, and it then reaches LabStages.Run as null, which asks
    // for the list.
    var stage = new Argument<string?>("stage") { Description = "The stage to play; all are listed if none is given", Arity = ArgumentArity.ZeroOrOne };
    var touch = new Option<bool>("--touch") { Description = "Play as on a phone, with the mouse as the finger" };
    var dataFolder = new Option<string?>("--data-dir") { Description = "Where the run keeps its log and preferences", HelpName = "DIR" };
    var command = new Command("lab", "Play a lab stage in the real window") { stage, touch, dataFolder };
    command.SetAction(given => LabStages.Run(given.GetValue(stage), given.GetValue(touch), given.GetValue(dataFolder)));
    return command;
}

static Command IconCommand()
{
    // Required, so the command line is refused before IconFiles.Write could receive a null folder.
    var folder = new Argument<string>("folder");
    var command = new Command("icon", "Write the program's icon as PNG and ICO files") { folder };
    command.SetAction(given => IconFiles.Write(given.GetRequiredValue(folder)));
    return command;
}

// Builds a command whose one input is a list of names, leaving the work to the given function.
// That function must take an empty array as a request for all, and its return value is the exit
// code.
static Command OverNames(string name, string description, Func<string[], int> run)
{
    var names = new Argument<string[]>("names") { Description = "Whole names or their beginnings; all if none is given" };
    var command = new Command(name, description) { names };
    command.SetAction(given => run(given.GetValue(names) ?? []));
    return command;
}
