namespace Game.Games.Pindle;

/// <summary>
/// Counts consecutive quiet checks of the scene before the attack. The count is kept across
/// activations on purpose: only a moving body resets it.
/// </summary>
public sealed class RestCounter
{
    public RestCounter(int aQuietChecksNeeded) => QuietChecksNeeded = aQuietChecksNeeded;

    /// <summary>Consecutive quiet checks needed before the scene counts as at rest.</summary>
    public int QuietChecksNeeded { get; set; }

    /// <summary>Consecutive quiet checks so far.</summary>
    public int QuietChecks { get; private set; }

    /// <summary>Records one check; returns whether a body moved (and resets the count when one did).</summary>
    public bool Record(bool aSomethingMoves)
    {
        if (aSomethingMoves)
        {
            QuietChecks = 0;
            return true;
        }

        QuietChecks++;
        return false;
    }

    /// <summary>One tick of the rest test: still moving unless the check was quiet and enough quiet checks are behind.</summary>
    public bool StillMoving(bool aSomethingMoves) => Record(aSomethingMoves) || QuietChecks < QuietChecksNeeded;
}
