using Engine;

namespace Platform.LocalAds;

/// <summary>
/// Work of a local stand-in that is due after some seconds of real time, run on the main thread at
/// the start of a frame in the order it falls due (then in the order it was queued). Work queued with
/// no delay runs at the start of the next frame, never inside the call that queued it, as an SDK's
/// answers come later than its requests.
/// </summary>
internal sealed class RealTimeQueue
{
    private readonly List<Item> _items = [];
    private readonly List<Item> _due = [];
    private long _queued;
    private bool _hooked;

    /// <summary>Work waiting to run.</summary>
    public int Count => _items.Count;

    /// <summary>Runs <paramref name="aAction"/> once <paramref name="aSeconds"/> of real time have passed (at the next frame at the soonest).</summary>
    public void After(double aSeconds, Action aAction)
    {
        _items.Add(new Item(Time.RealTime + Math.Max(0, aSeconds), _queued++, aAction));
        if (!_hooked)
        {
            _hooked = true;
            EngineLoop.FrameStarting += Run;
        }
    }

    /// <summary>Drops every waiting piece of work.</summary>
    public void Clear()
    {
        _items.Clear();
        Unhook();
    }

    private void Run()
    {
        var now = Time.RealTime;
        _due.Clear();
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            if (_items[i].Due <= now)
            {
                _due.Add(_items[i]);
                _items.RemoveAt(i);
            }
        }

        _due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        if (_items.Count == 0)
        {
            Unhook();
        }

        foreach (var item in _due)
        {
            try
            {
                item.Action();
            }
            catch (Exception e)
            {
                // One failing answer must not swallow the answers due after it.
                EngineErrors.Report(e, "a local advertising stand-in's answer");
            }
        }
    }

    private void Unhook()
    {
        if (_hooked)
        {
            _hooked = false;
            EngineLoop.FrameStarting -= Run;
        }
    }

    private readonly record struct Item(double Due, long Order, Action Action);
}
