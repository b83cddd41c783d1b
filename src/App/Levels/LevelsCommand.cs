using System.CommandLine;

namespace App.Levels;

/// <summary>The <c>levels</c> tools.</summary>
public static class LevelsCommand
{
    public static Command Build()
    {
        var levels = new Command("levels", "Level tools: take a screenshot of each level.");

        var dir = new Argument<string>("dir") { Description = "Folder for the pictures (created when missing)." };
        var from = new Option<int>("--from") { Description = "First level number (1-based position in the level list).", DefaultValueFactory = _ => 1 };
        var to = new Option<int>("--to") { Description = "Last level number (default: the last shipped level).", DefaultValueFactory = _ => 0 };
        var shots = new Command("shots", "Open the window and save a picture of every level at its start, and a contact sheet of them all.")
        {
            dir, from, to,
        };
        shots.SetAction(parse => LevelShots.Run(parse.GetValue(dir)!, parse.GetValue(from), parse.GetValue(to)));
        levels.Subcommands.Add(shots);

        return levels;
    }
}
