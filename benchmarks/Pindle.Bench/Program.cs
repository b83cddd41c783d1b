/*
 * Finds the concrete IBenchmark classes by reflection, so a new one needs only a public
 * parameterless constructor to be listed. The first argument picks one by exact, case-sensitive
 * name, and the rest are passed to its Run.
 */
using System.Reflection;
using Pindle.Bench;

var benchmarks = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name, StringComparer.Ordinal)
    .ToList();

if (args.Length == 0 || args[0] is "-h" or "--help")
{
    Console.WriteLine("Usage: ./bench NAME [ARGS]");
    foreach (var b in benchmarks)
    {
        Console.WriteLine($"  {b.Name,-12} {b.Description}");
    }

    // Asking for help exits with 0; giving no name counts as a usage error, 2.
    return args.Length == 0 && benchmarks.Count > 0 ? 2 : 0;
}

var chosen = benchmarks.FirstOrDefault(b => b.Name == args[0]);
if (chosen is null)
{
    Console.Error.WriteLine($"No benchmark named '{args[0]}'. Known: {string.Join(", ", benchmarks.Select(b => b.Name))}.");
    return 2;
}

var figure = chosen.Run(Console.Out, args[1..]);
Console.WriteLine($"{chosen.Name}: {figure}");
return 0;
