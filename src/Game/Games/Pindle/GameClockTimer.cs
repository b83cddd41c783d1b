using Engine;

namespace Game.Games.Pindle;

/// <summary>
/// One pending call on the game clock, checked by its owner's frame hook. The eyes, the upright test
/// and the hops repeat every fraction of a second for the whole level; a timer of their own keeps
/// those repeats from allocating a routine each time.
/// </summary>
public struct GameClockTimer
{
    private double _at;
    private bool _pending;

    public readonly bool IsPending => _pending;

    /// <summary>Makes the call due <paramref name="aSeconds"/> of game time from now, replacing a pending one.</summary>
    public void Schedule(float aSeconds)
    {
        _at = Time.GameTime + aSeconds;
        _pending = true;
    }

    public void Cancel() => _pending = false;

    /// <summary>True once, in the first frame at or after the due time; the timer is then idle.</summary>
    public bool Fire()
    {
        if (!_pending || Time.GameTime < _at)
        {
            return false;
        }

        _pending = false;
        return true;
    }
}
