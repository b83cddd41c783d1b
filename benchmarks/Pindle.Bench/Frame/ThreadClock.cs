using System.Globalization;

namespace Pindle.Bench.Frame;

/// <summary>
/// CPU time of the calling thread alone (Linux, from /proc/thread-self/stat), so the drawing driver's
/// worker threads (llvmpipe under Xvfb) do not blur the cost of the code that submits the frame.
/// </summary>
internal static class ThreadClock
{
    private const double TicksPerSecond = 100.0;

    /// <summary>Seconds of CPU the calling thread has used; NaN where the system does not tell.</summary>
    public static double Seconds
    {
        get
        {
            try
            {
                var stat = File.ReadAllText("/proc/thread-self/stat");
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');

                // After the name: state is field 3; utime and stime are fields 14 and 15.
                var user = long.Parse(fields[11], CultureInfo.InvariantCulture);
                var system = long.Parse(fields[12], CultureInfo.InvariantCulture);
                return (user + system) / TicksPerSecond;
            }
            catch (IOException)
            {
                return double.NaN;
            }
        }
    }
}
