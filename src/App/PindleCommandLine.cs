/*
 * Builds the parser that Program invokes with the process arguments. The run options are declared
 * once and shared: the root action starts the game and demo starts the demo scene, both by packing
 * the parsed values into a RunOptions for GameRunner.Run. The levels tools come from LevelsCommand
 * and have actions of their own.
 */
using System.CommandLine;

namespace App;

/// <summary>The <c>pindle</c> command line: options of a run, and the tool subcommands.</summary>
public static class PindleCommandLine
{
    public static RootCommand Build()
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window, on a simulated clock at full speed." };
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for saved data (default: $XDG_DATA_HOME/pindle or ~/.local/share/pindle)." };
        // Without the option the value is 0, which OptionChecks treats as "never quit".
        var quitAfter = new Option<double>("--quit-after") { Description = "Quit after this many seconds." };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write the last frame as a PNG file before quitting." };
        var level = new Option<string?>("--level") { Description = "Open this level scene directly." };
        var input = new Option<string?>("--input") { Description = "Replay scripted pointer events from this file." };
        var configUrl = new Option<string?>("--config-url") { Description = "Base address of the configuration server (http or https); the game id and app version are added to it." };
        var dev = new Option<bool>("--dev") { Description = "Developer keys: W wins the level, F fails it, Space starts the attack." };
        var verbose = new Option<bool>("--verbose") { Description = "Write the game's diagnostic lines to the terminal (only warnings and errors otherwise)." };

        // Recursive options are also accepted after a subcommand, so "pindle demo --headless"
        // parses like "pindle --headless demo". An option missing from this list would work only
        // before the subcommand's name.
        foreach (var option in new Option[] { headless, dataDir, quitAfter, screenshot, level, input, configUrl, dev, verbose })
        {
            option.Recursive = true;
        }

        var root = new RootCommand("Pindle: wake the sleeping objects, shelter the ball, survive the attack.")
        {
            headless, dataDir, quitAfter, screenshot, level, input, configUrl, dev, verbose,
        };

        // Turns one parse result into the options of a run. Switches left out become false and
        // texts null, so a null Level means none was asked for. Values are copied unchecked;
        // OptionChecks.Problem holds the rules for them.
        RunOptions Read(ParseResult parse, bool demo) => new()
        {
            Demo = demo,
            Headless = parse.GetValue(headless),
            DataDir = parse.GetValue(dataDir),
            QuitAfterSeconds = parse.GetValue(quitAfter),
            ScreenshotPath = parse.GetValue(screenshot),
            Level = parse.GetValue(level),
            InputFile = parse.GetValue(input),
            ConfigUrl = parse.GetValue(configUrl),
            Dev = parse.GetValue(dev),
            Verbose = parse.GetValue(verbose),
        };

        var demoCommand = new Command("demo", "Show the engine's demo scene: lit planks, boxes and a ball, a panel and a button.");
        demoCommand.SetAction(parse => GameRunner.Run(Read(parse, true)));
        root.Subcommands.Add(demoCommand);
        root.Subcommands.Add(Levels.LevelsCommand.Build());

        // Runs when no subcommand is named, which makes the game itself the default.
        root.SetAction(parse => GameRunner.Run(Read(parse, false)));
        return root;
    }
}
