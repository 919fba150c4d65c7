using System.CommandLine;
using Roadforge.Desktop;
using Roadforge.Lab;

var lab = new RootCommand("Roadforge's developer tools.") { Shots(), PlayCampaign(), Benchmark(), Probe() };
try
{
    return lab.Parse(args).Invoke(new() { EnableDefaultExceptionHandler = false });
}
catch (StartException failure)
{
    Console.Error.WriteLine(failure.Message);
    return Launcher.Failed;
}

static Command Shots()
{
    var folder = new Argument<string>("DIR") { Description = "Where the PNG files go" };
    var language = new Option<QZ_Config.Lang>("--lang") { DefaultValueFactory = _ => QZ_Config.Lang.English };
    var only = new Option<string>("--only") { Description = "Just the sets with this word in their name", HelpName = "WORD" };
    var command = new Command("shots", "Takes a picture of every screen and audits its texts.") { folder, language, only };
    command.SetAction(parsed =>
        Studio.Run(parsed.GetRequiredValue(folder), parsed.GetValue(language), parsed.GetValue(only) ?? ""));
    return command;
}

static Command PlayCampaign()
{
    var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1, HelpName = "N" };
    var style = new Option<string>("--style") { DefaultValueFactory = _ => Style.NoAdverts.Name };
    style.AcceptOnlyFromAmong([.. Style.All.Select(each => each.Name)]);
    var command = new Command("campaign", "Lets a bot play day after day, and judges the game's balance.") { seed, style };
    command.SetAction(parsed =>
        Campaign.Run(Style.All.Single(each => each.Name == parsed.GetValue(style)), parsed.GetValue(seed)));
    return command;
}

static Command Benchmark()
{
    var only = new Option<BenchGroups>("--only") { Description = "Just one group", DefaultValueFactory = _ => BenchGroups.All };
    var command = new Command("bench", "Measures speed and memory against their limits. Run it on a quiet machine.") { only };
    command.SetAction(parsed => Bench.Run(parsed.GetValue(only)));
    return command;
}

static Command Probe()
{
    var command = new Command("probe", "Opens the real window on a scene that tests the host.");
    var dataDirectory = new Option<string>("--data-dir") { Required = true, HelpName = "DIR" };
    command.Add(dataDirectory);
    command.SetAction(parsed => Launcher.Play(parsed.GetRequiredValue(dataDirectory), _ => ProbeScene.Build()));
    return command;
}
