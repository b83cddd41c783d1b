/*
 * Declares the levels command tree and connects it to the code that does the work: LevelCheck,
 * LevelShots, LevelPlayer, DrawingLevelPlayer, Autoplay and PlayServer. Building only describes
 * the syntax; a tool runs when its action is invoked after parsing, and the number the action
 * returns becomes the exit code. The actions capture the argument and option objects and use them
 * as keys to read the parsed values. The actions of play and autoplay check their values first and
 * return 2 with a line on the error stream when one is refused.
 */
using System.CommandLine;
using LevelTools;

namespace App.Levels;

/// <summary>
/// The <c>levels</c> tools: <c>check</c>, <c>shots</c>, the hidden <c>play</c> that runs one scripted play,
/// and the hidden <c>autoplay</c> that plays the whole game by the hints.
/// </summary>
public static class LevelsCommand
{
    /// <summary>
    /// Returns a fresh tree that PindleCommandLine.Build hangs under the root command. A symbol
    /// takes effect on the command line only if it is also listed in its command's initializer, so
    /// a new option needs the declaration, the list entry and a read in the action.
    /// </summary>
    public static Command Build()
    {
        var levels = new Command("levels", "Level tools: check every level by its hint, take a screenshot of each.");

        var names = new Argument<string[]>("names") { Description = "Level scene names (default: every shipped level).", Arity = ArgumentArity.ZeroOrMore };
        var jobs = new Option<int>("--jobs") { Description = "Play processes at once (default: half the processors, at least 2)." };
        var fresh = new Option<bool>("--fresh") { Description = "Start a fresh play process for every play (slow; to compare with the long-lived ones)." };
        var listPlays = new Option<bool>("--plays") { Description = "List every play and its result under its level." };
        // Taken as one string and split in the action below, so the names must not be separated by
        // bare spaces: an unquoted second word would be read as one of the level names.
        var knownFailing = new Option<string>("--known-failing") { Description = "Comma-separated levels that may fail for now; the run fails when one of them passes." };
        var check = new Command("check", "Play every level by the puzzle rules headless: the hint wins at every pace, rushed, random and partial taps do not.")
        {
            names, jobs, fresh, listPlays, knownFailing,
        };
        // Options left out arrive as 0, false or null, and the null list is turned into an empty
        // one. Splitting drops blanks and empty parts, so "a, b,," gives just a and b.
        check.SetAction(parse => LevelCheck.Run(
            parse.GetValue(names) ?? Array.Empty<string>(),
            new LevelCheck.Options(parse.GetValue(jobs), parse.GetValue(fresh), parse.GetValue(listPlays),
                (parse.GetValue(knownFailing) ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)),
            typeof(LevelsCommand).Assembly.Location));
        levels.Subcommands.Add(check);

        var dir = new Argument<string>("dir") { Description = "Folder for the pictures (created when missing)." };
        var from = new Option<int>("--from") { Description = "First level number (1-based position in the level list).", DefaultValueFactory = _ => 1 };
        // Zero stands for "not given": LevelShots.Run then stops at the last level before the
        // first gap in the shipped list and, when --from is 1, adds the challenge levels. With
        // --from 1 --to 12 it asks for 12 pictures and no challenge levels.
        var to = new Option<int>("--to") { Description = "Last level number (default: the last shipped level).", DefaultValueFactory = _ => 0 };
        var shots = new Command("shots", "Open the window and save a picture of every level at its start, and a contact sheet of them all.")
        {
            dir, from, to,
        };
        shots.SetAction(parse => LevelShots.Run(parse.GetValue(dir)!, parse.GetValue(from), parse.GetValue(to)));
        levels.Subcommands.Add(shots);

        var level = new Argument<string>("level");
        // The defaults of order, pace and jitter are text, so they pass through the same parsers
        // as typed values and must stay valid there.
        var order = new Option<string>("--order") { DefaultValueFactory = _ => "hint" };
        var pace = new Option<string>("--pace") { Description = "rest, frames, seconds between taps (0.3) or a random range (0.15-0.5).", DefaultValueFactory = _ => "rest" };
        var jitter = new Option<string>("--jitter") { Description = "Move each tap up to this many reference pixels in x and y.", DefaultValueFactory = _ => "0" };
        var seed = new Option<int>("--seed") { Description = "Seed of the jitter and of a random pace." };
        var trace = new Option<bool>("--trace") { Description = "Write where the ball is every half second." };
        var play = new Command("play", "Play one level once by its hint steps and report how it ended.")
        {
            level, order, pace, jitter, seed, trace,
        };
        play.Hidden = true;
        play.SetAction(parse =>
        {
            // The three parsers run before anything is played, and the first value refused ends
            // the command, so one run reports one bad option.
            if (!PlayRequest.TryParseOrder(parse.GetValue(order)!, out var steps))
            {
                Console.Error.WriteLine("--order takes \"hint\" or step indices such as 1,0,2.");
                return 2;
            }

            if (!TapPace.TryParse(parse.GetValue(pace)!, out var tapPace))
            {
                Console.Error.WriteLine("--pace takes rest, frames, seconds such as 0.3 or a range such as 0.15-0.5 (0 to 60 s).");
                return 2;
            }

            if (!PlayRequest.TryParseJitter(parse.GetValue(jitter)!, out var pixels))
            {
                Console.Error.WriteLine($"--jitter takes a number of pixels from 0 to {PlayRequest.MaxJitterPixels}.");
                return 2;
            }

            // Trace is static and has to be set before Play starts; it is null when no trace was
            // asked for.
            LevelPlayer.Trace = parse.GetValue(trace) ? Console.Out : null;
            var result = LevelPlayer.Play(new PlayRequest(parse.GetValue(level)!, steps, tapPace, pixels, parse.GetValue(seed)));
            // Trace lines go to the same stream, so they are flushed out ahead of the result line.
            Console.Out.Flush();
            Console.WriteLine(result.ToLine());
            // Only a Broken outcome counts as a failed command. Any other ending returns 0, so a
            // caller learns how the play went from the printed line and not from the exit code.
            return result.Outcome == LevelOutcome.Broken ? 1 : 0;
        });
        levels.Subcommands.Add(play);

        var store = new Argument<string>("dir") { Description = "Data folder the game saves in; kept between runs." };
        // Has no default factory, so leaving it out gives 0, the value for playing until stopped.
        var minutes = new Option<double>("--minutes") { Description = "Wall-clock minutes to play (0: until stopped)." };
        var report = new Option<double>("--report-seconds") { Description = "Wall-clock seconds between memory lines.", DefaultValueFactory = _ => 10 };
        var autoplay = new Command("autoplay", "Play the whole game headless, each level by its hint, and report wins, memory and exceptions (used by the soak and kill scripts).")
        {
            store, minutes, report,
        };
        autoplay.Hidden = true;
        autoplay.SetAction(parse =>
        {
            var (m, r) = (parse.GetValue(minutes), parse.GetValue(report));
            // NaN compares false with everything and would slip past both range tests, hence the
            // IsFinite checks. Zero is accepted for the minutes but refused for the report
            // interval.
            if (!double.IsFinite(m) || m < 0 || !double.IsFinite(r) || r <= 0)
            {
                Console.Error.WriteLine("--minutes takes 0 or more, --report-seconds more than 0.");
                return 2;
            }

            // Points DataFolder at the given folder and creates it, returning null on success, so
            // this has to come before Autoplay.Run starts saving.
            if (OptionChecks.PrepareDataFolder(parse.GetValue(store)) is { } problem)
            {
                // The shared check words its message for an option, but here the folder is a plain
                // argument: "--data-dir 'x' is a file, not a folder." becomes "the data folder 'x'
                // is a file, not a folder."
                Console.Error.WriteLine(problem.Replace("--data-dir", "the data folder", StringComparison.Ordinal));
                return 2;
            }

            return Autoplay.Run(parse.GetValue(store)!, m, r, Console.Out);
        });
        levels.Subcommands.Add(autoplay);

        var serve = new Command("serve", "Play requests read from the standard input, one a line, each after a reset (used by check).") { Hidden = true };
        // Standard output carries the replies here, so stray console writes during a served play
        // would mix with them.
        serve.SetAction(_ => PlayServer.Serve(Console.In, Console.Out));
        levels.Subcommands.Add(serve);

        var drawn = new Argument<string>("level");
        var strokes = new Option<StrokeSet>("--strokes") { Description = "solution: draw the level's recorded strokes; none: draw nothing.", DefaultValueFactory = _ => StrokeSet.Solution };
        var drawTrace = new Option<bool>("--trace") { Description = "Write where each ladybug is every half second." };
        var draw = new Command("draw", "Play one drawing level once, drawing its solution or nothing, and report how it ended (used by check).")
        {
            drawn, strokes, drawTrace,
        };
        draw.Hidden = true;
        draw.SetAction(parse =>
        {
            // Drawing levels have their own player with its own static Trace, set before Play just
            // as in the play command.
            DrawingLevelPlayer.Trace = parse.GetValue(drawTrace) ? Console.Out : null;
            var result = DrawingLevelPlayer.Play(parse.GetValue(drawn)!, parse.GetValue(strokes));
            Console.Out.Flush();
            Console.WriteLine(result.ToLine());
            // Same rule as in play: 1 for Broken, 0 for any other outcome.
            return result.Outcome == LevelOutcome.Broken ? 1 : 0;
        });
        levels.Subcommands.Add(draw);
        return levels;
    }
}
