/*
 * Prints the fingerprint after 500 steps unless the first argument parses as an integer.
 */
using PhysicsReplay;

var steps = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 500;
Console.WriteLine(StackedScene.Run(steps));
