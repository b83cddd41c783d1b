namespace Pindle.Bench;

/// <summary>One benchmark run by <c>./bench NAME</c>. It prints its figures and returns the headline figure.</summary>
public interface IBenchmark
{
    string Name { get; }

    string Description { get; }

    /// <summary>Runs the benchmark, printing its measurements; returns the figure of the last line.</summary>
    string Run(TextWriter output);
}
