namespace Pindle.Bench;

/// <summary>One benchmark run by <c>./bench NAME</c>. It prints its figures and returns the headline figure.</summary>
public interface IBenchmark
{
    string Name { get; }

    string Description { get; }

    /// <summary>Runs the benchmark, printing its measurements; returns the figure of the last line.</summary>
    /// <param name="output">Where the measurements are printed.</param>
    /// <param name="args">The words after the benchmark's name on the command line.</param>
    string Run(TextWriter output, IReadOnlyList<string> args);
}
