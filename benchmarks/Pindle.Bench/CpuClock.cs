using System.Runtime.InteropServices;

namespace Pindle.Bench;

/// <summary>
/// CPU time from the system's clocks (Linux): of the whole process (the drawing driver's worker threads
/// included) and of the calling thread. Unlike wall time it does not grow when other programs share the
/// machine, so it tells the work a frame costs. Reading it allocates nothing.
/// </summary>
internal static partial class CpuClock
{
    private const int ProcessClock = 2;
    private const int ThreadClock = 3;

    /// <summary>Seconds of CPU the process has used, all threads together; NaN where the system does not tell.</summary>
    public static double Process => Read(ProcessClock);

    /// <summary>Seconds of CPU the calling thread has used; NaN where the system does not tell.</summary>
    public static double Thread => Read(ThreadClock);

    private static double Read(int aClock) => clock_gettime(aClock, out var t) == 0 ? t.Seconds + (t.Nanoseconds * 1e-9) : double.NaN;

    [LibraryImport("libc", SetLastError = false)]
    private static partial int clock_gettime(int aClock, out TimeSpec aTime);

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct TimeSpec
    {
        public readonly long Seconds;
        public readonly long Nanoseconds;
    }
}
