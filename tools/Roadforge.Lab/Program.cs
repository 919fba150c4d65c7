/*
 * Turns the command line into one run of a developer tool and its exit code. Each factory below
 * builds a command with its own options and an action that reads them from the parse result and
 * hands them to the class that does the work. Nothing runs until the root command has parsed the
 * arguments and invoked the chosen action, whose integer becomes the exit code. The commands that
 * open the real game go through Launcher.Play, with a callback that builds the scene.
 */
using System.CommandLine;
using Roadforge.Desktop;
using Roadforge.Lab;

var lab = new RootCommand("Roadforge's developer tools.")
{
    Shots(), PlayCampaign(), LetMonkeyPlay(), Kill(), Benchmark(), WatchTraffic(), Probe(), AimAt(),
};
try
{
    // With the library's own handler on, a StartException would be dealt with inside Invoke and
    // never reach the catch below. Exceptions of other types are not caught here and end the
    // process.
    return lab.Parse(args).Invoke(new() { EnableDefaultExceptionHandler = false });
}
catch (StartException failure)
{
    Console.Error.WriteLine(failure.Message);
    return Launcher.Failed;
}

// Makes a new option on each call, so every command that takes a seed owns its instance and reads
// the value through it.
static Option<int> Seed() => new("--seed") { DefaultValueFactory = _ => 1, HelpName = "N" };

static Command Shots()
{
    var folder = new Argument<string>("DIR") { Description = "Where the PNG files go" };
    var language = new Option<QZ_Config.Lang>("--lang") { DefaultValueFactory = _ => QZ_Config.Lang.English };
    var only = new Option<string>("--only") { Description = "Just the sets with this word in their name", HelpName = "WORD" };
    var command = new Command("shots", "Takes a picture of every screen and audits its texts.") { folder, language, only };
    // Without --only the value is null, and an empty word goes to the studio instead.
    command.SetAction(parsed =>
        Studio.Run(parsed.GetRequiredValue(folder), parsed.GetValue(language), parsed.GetValue(only) ?? ""));
    return command;
}

static Command PlayCampaign()
{
    var seed = Seed();
    var style = new Option<string>("--style") { DefaultValueFactory = _ => Style.NoAdverts.Name };
    // Names outside the list are refused while parsing, so Single in the action finds its style as
    // long as no two styles share a name.
    style.AcceptOnlyFromAmong([.. Style.All.Select(each => each.Name)]);
    var command = new Command("campaign", "Lets a bot play day after day, and judges the game's balance.") { seed, style };
    command.SetAction(parsed =>
        Campaign.Run(Style.All.Single(each => each.Name == parsed.GetValue(style)), parsed.GetValue(seed)));
    return command;
}

static Command Benchmark()
{
    // The default has to be set: an enum's own default of 0 holds no flag, and Bench would then
    // measure no group.
    var only = new Option<BenchGroups>("--only") { Description = "Just one group", DefaultValueFactory = _ => BenchGroups.All };
    var command = new Command("bench", "Measures speed and memory against their limits. Run it on a quiet machine.") { only };
    command.SetAction(parsed => Bench.Run(parsed.GetValue(only)));
    return command;
}

static Command LetMonkeyPlay()
{
    var seed = Seed();
    var seeds = new Option<int>("--seeds") { DefaultValueFactory = _ => 1, Description = "How many seeds in a row to play" };
    var minutes = new Option<int>("--minutes") { DefaultValueFactory = _ => 30, Description = "Of game time, for each seed" };
    var command = new Command("monkey", "Plays at random and reports what breaks.") { seed, seeds, minutes };
    // The minutes count per seed, so --seeds 4 with the default 30 asks for 120 minutes of game
    // time.
    command.SetAction(parsed => Soak.Run(parsed.GetValue(seed), parsed.GetValue(seeds), parsed.GetValue(minutes)));
    return command;
}

static Option<string> Plant() => new("--plant")
{
    Description = "A fault for the books to find",
    DefaultValueFactory = _ => "",
    HelpName = "gold-twice|gold-never|jewels-twice|jewels-never",
};

static Command Kill()
{
    var (seed, plant) = (Seed(), Plant());
    var times = new Option<int>("--times") { DefaultValueFactory = _ => 50, HelpName = "N" };
    // Nullable, unlike the option of the same name in AimAt: leaving it out passes null, which
    // names no single window.
    var only = new Option<KillWindow?>("--window") { Description = "Just this window" };
    var command = new Command("kill",
        "Kills the real program inside the windows in which something is earned, and checks what it pays.")
    {
        seed, times, only, plant,
    };
    command.SetAction(parsed =>
        KillTrial.Run(parsed.GetValue(seed), parsed.GetValue(times), parsed.GetValue(only), parsed.GetValue(plant)!));
    return command;
}

static Command AimAt()
{
    // Shares its seed and plant options with Kill, so both commands spell them alike and have the
    // same defaults.
    var (seed, plant) = (Seed(), Plant());
    var dataDirectory = new Option<string>("--data-dir") { Required = true, HelpName = "DIR" };
    var window = new Option<KillWindow>("--window") { Required = true };
    var late = new Option<bool>("--late");
    var command = new Command("aim", "Plays the real game into a window and kills it there; the kill trial runs it.")
    {
        dataDirectory, window, seed, plant, late,
    };
    command.Hidden = true;
    command.SetAction(parsed =>
    {
        var folder = parsed.GetRequiredValue(dataDirectory);
        return Launcher.Play(folder, settings =>
        {
            // The game's scene is built first and the aim after it, within the same callback; the
            // aim's log lies in the data folder that the game runs on.
            GameScene.Build(settings);
            Aim.Build(parsed.GetValue(window), parsed.GetValue(seed), Path.Combine(folder, Aim.LogName),
                parsed.GetValue(plant)!, parsed.GetValue(late));
        });
    });
    return command;
}

static Command WatchTraffic()
{
    var seed = Seed();
    var command = new Command("traffic", "Plays every level and counts the frames that show two enemies on top of each other.")
    {
        seed,
    };
    command.SetAction(parsed => Traffic.Run(parsed.GetValue(seed)));
    return command;
}

static Command Probe()
{
    var dataDirectory = new Option<string>("--data-dir") { Required = true, HelpName = "DIR" };
    var failsToPaint = new Option<bool>("--fails-to-paint") { Description = "A picture in the scene throws as it is painted" };
    var command = new Command("probe", "Opens the real window on a scene that tests the host.") { dataDirectory, failsToPaint };
    // The callback ignores the launcher's settings and builds the probe's scene alone, without the
    // game's.
    command.SetAction(parsed =>
        Launcher.Play(parsed.GetRequiredValue(dataDirectory), _ => ProbeScene.Build(parsed.GetValue(failsToPaint))));
    return command;
}
