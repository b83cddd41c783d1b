using System.Diagnostics;
using Engine;

namespace Platform.Watchdog;

/// <summary>
/// The desktop hang watchdog: a background thread that notices when the engine's frame loop has not
/// finished a frame for longer than the timeout, and says so once per stall. It reports hangs as
/// they happen, so nothing is on record when it starts.
/// </summary>
public sealed class FrameLoopWatchdog : IHangWatchdog
{
    private readonly object _gate = new();
    private long _beats;
    private Thread? _thread;
    private ManualResetEventSlim? _stop;

    public bool Initialize(int aTimeoutMs, Action aOnHang)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(aTimeoutMs, 1);
        ArgumentNullException.ThrowIfNull(aOnHang);
        lock (_gate)
        {
            if (_thread is not null)
            {
                throw new InvalidOperationException("the watchdog is already running");
            }

            var detector = new HangDetector(aTimeoutMs);
            var stop = new ManualResetEventSlim();

            // Look a few times per timeout, so a stall is noticed soon after the timeout has passed.
            var interval = Math.Clamp(aTimeoutMs / 4, 5, 1000);
            EngineLoop.FrameCompleted += Beat;
            _stop = stop;
            _thread = new Thread(() => Watch(detector, stop, interval, aOnHang)) { IsBackground = true, Name = "Hang watchdog" };
            _thread.Start();
        }

        return false;
    }

    public void Stop()
    {
        Thread? thread;
        lock (_gate)
        {
            thread = _thread;
            _thread = null;
            EngineLoop.FrameCompleted -= Beat;
            _stop?.Set();
            _stop = null;
        }

        thread?.Join();
    }

    private void Beat() => Interlocked.Increment(ref _beats);

    private void Watch(HangDetector aDetector, ManualResetEventSlim aStop, int aIntervalMs, Action aOnHang)
    {
        var clock = Stopwatch.StartNew();
        while (!aStop.Wait(aIntervalMs))
        {
            if (aDetector.Observe(Interlocked.Read(ref _beats), clock.ElapsedMilliseconds))
            {
                aOnHang();
            }
        }

        aStop.Dispose();
    }
}
