using Engine;

namespace Kelvane.Tests.Watchdog;

/// <summary>Stalls the frame loop in its first update until <see cref="Until"/> is set, for at most 10 s.</summary>
public sealed class StallingComponent : Component
{
    public ManualResetEventSlim? Until;

    /// <summary>True when the stall ended because <see cref="Until"/> was set.</summary>
    public bool Released;

    protected override void Update()
    {
        if (Until is { } until && !Released)
        {
            Released = until.Wait(TimeSpan.FromSeconds(10));
        }
    }
}
