using System.CommandLine;
using Tumbleyard.Lab;
using Tumbleyard.Lab.Benches;
using Tumbleyard.Lab.Shots;

var lab = new RootCommand("Runs the real game to picture and measure it")
{
    OverNames("shots", "Render staged pictures into artifacts/shots/", ShotRunner.Run),
    OverNames("bench", "Measure scenes against their budgets", BenchRunner.Run),
    ResaveCommand(),
};
return lab.Parse(args).Invoke();

static Command ResaveCommand()
{
    var (input, output) = (new Argument<string>("in"), new Argument<string>("out"));
    var command = new Command("resave", "Load a save, play it for a moment and save it again") { input, output };
    command.SetAction(given => Resave.Run(given.GetRequiredValue(input), given.GetRequiredValue(output)));
    return command;
}

static Command OverNames(string name, string description, Func<string[], int> run)
{
    var names = new Argument<string[]>("names") { Description = "Whole names or their beginnings; all if none is given" };
    var command = new Command(name, description) { names };
    command.SetAction(given => run(given.GetValue(names) ?? []));
    return command;
}
