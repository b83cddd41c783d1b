namespace Pindle.Bench;

/// <summary>What the machine was doing while a benchmark ran, for its report.</summary>
internal static class Machine
{
    /// <summary>The 1, 5 and 15 minute load averages and the processor count, as one line.</summary>
    public static string LoadAverage()
    {
        try
        {
            return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) + $" on {Environment.ProcessorCount} processors";
        }
        catch (IOException)
        {
            return "unknown";
        }
    }
}
