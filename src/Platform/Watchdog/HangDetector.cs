namespace Platform.Watchdog;

/// <summary>
/// Decides, from a frame counter read now and then, whether the frame loop has stood still for the
/// timeout: once per stall, re-armed when the counter moves again.
/// </summary>
public sealed class HangDetector
{
    private readonly long _timeoutMs;
    private long _lastBeats = -1;
    private long _lastChangeMs;
    private bool _reported;

    public HangDetector(long aTimeoutMs)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(aTimeoutMs, 1);
        _timeoutMs = aTimeoutMs;
    }

    /// <summary>Takes the counter at <paramref name="aNowMs"/>; true exactly when a stall of at least the timeout is first seen.</summary>
    public bool Observe(long aBeats, long aNowMs)
    {
        if (aBeats != _lastBeats)
        {
            _lastBeats = aBeats;
            _lastChangeMs = aNowMs;
            _reported = false;
            return false;
        }

        if (_reported || aNowMs - _lastChangeMs < _timeoutMs)
        {
            return false;
        }

        _reported = true;
        return true;
    }
}
