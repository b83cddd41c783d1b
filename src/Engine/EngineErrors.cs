using Engine.Diagnostics;

namespace Engine;

/// <summary>
/// Exceptions thrown by hooks, routines, tweens and callbacks are caught, logged with their source and
/// counted here; the frame goes on. Tests assert that <see cref="Count"/> stayed 0.
/// </summary>
public static class EngineErrors
{
    private static int _count;

    public static int Count => _count;

    /// <summary>The last exception reported, for test messages.</summary>
    public static Exception? Last { get; private set; }

    /// <summary>The first exception reported since the last reset: usually the cause of what followed.</summary>
    public static Exception? First { get; private set; }

    /// <summary>Raised for every reported exception.</summary>
    public static event Action<Exception, object?>? Reported;

    public static void Report(Exception e, object? source)
    {
        if (Interlocked.Increment(ref _count) == 1)
        {
            First = e;
        }

        Last = e;
        Log.Error($"Unhandled exception in {source}: {e}");
        Reported?.Invoke(e, source);
    }

    [StaticReset]
    public static void Reset()
    {
        Reported = null;
        _count = 0;
        Last = null;
        First = null;
    }
}
